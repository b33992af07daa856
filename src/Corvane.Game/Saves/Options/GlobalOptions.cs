namespace Corvane.Game.Saves;

/// <summary>The player's options that fights and screens read.</summary>
public static class GlobalOptions
{
    public static bool DamageNumbers { get; set; } = true;

    public static bool CombatZoom { get; set; } = true;

    /// <summary>Nothing reads it, and no option sets it.</summary>
    public static bool Positivity { get; set; }

    public static bool Screenshake { get; set; } = true;

    /// <summary>A fight pauses when the window loses the focus.</summary>
    public static bool PauseOutFocus { get; set; } = true;
}
