namespace Corvane.Game.Run;

public enum ZoneStates
{
    Locked,
    Unlocked,
    Beaten,
}

/// <summary>How far the player has come with one zone.</summary>
public sealed class Zone(ZoneStates status)
{
    public ZoneStates Status { get; set; } = status;
}
