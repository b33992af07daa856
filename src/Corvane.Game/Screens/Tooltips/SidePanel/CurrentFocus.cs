namespace Corvane.Game.Screens;

/// <summary>The kind of subject that the side panel shows.</summary>
public enum CurrentFocus
{
    HERO,
    SHOP_HERO,
    ITEM,
    DESCRIPTION,
}
