namespace Corvane.Game.Screens;

/// <summary>The looks of a warning's button, in the order of the pop-up's sprites.</summary>
public enum ButtonColor
{
    /// <summary>Keeps the look that the button has.</summary>
    None = -1,
    Green,
    Red,
    Purple,
    Grey,
    Yellow,
}
