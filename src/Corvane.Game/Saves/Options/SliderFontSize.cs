namespace Corvane.Game.Saves;

/// <summary>The player's text size.</summary>
public sealed class SliderFontSize : Component
{
    /// <summary>From 0, the size as authored, to 1.</summary>
    public static float currentValue { get; set; }
}
