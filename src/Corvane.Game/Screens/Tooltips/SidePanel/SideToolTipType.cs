namespace Corvane.Game.Screens;

/// <summary>Where in the side panel a text goes.</summary>
public enum SideToolTipType
{
    DEFAULTTYPE,
    ATRIBUTES,
    SKILL,
    SYNERGIES,
    DONTSHOW,
    PETS,
    SHRINE,
    DREEKSKILL,
    ITEMSKILL,
}
