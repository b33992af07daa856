namespace Corvane.Game.Duels;

/// <summary>The client of the duel service.</summary>
public static class DuelServerComs
{
    /// <summary>A player id to use instead of the signed-in one; empty for none.</summary>
    public static string GoogleIDBypass { get; set; } = "";

    /// <summary>Whether the player has accepted the terms of playing online.</summary>
    public static bool TermSigned { get; set; }
}
