namespace Corvane.Game.Screens;

/// <summary>The kinds of cell; each has its own template.</summary>
public enum TooltipType
{
    basic,
    hero,
    skillLocked,
    skill,
    buff,
    item,
    pet,
}
