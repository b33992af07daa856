namespace Corvane.Game.Duels;

/// <summary>How far the duel service is reachable: game services signed in, the service answering, the player known to it.</summary>
public enum ConnectionState
{
    ThirdPartyDisconnected = 0,
    ServerDisconnected = 1,
    Connected = 2,
}
