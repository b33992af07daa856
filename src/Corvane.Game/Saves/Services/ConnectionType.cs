namespace Corvane.Game.Saves;

/// <summary>The kind of platform behind the connections. The duel service knows these by name and by number.</summary>
public enum ConnectionType
{
    Steam = 0,
    Google = 1,
    Undefined = 2,
}
