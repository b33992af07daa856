namespace Corvane.Game.Core;

/// <summary>The seasonal events the game can dress up for.</summary>
public enum EventOptions
{
    Halloween = 0,
    Xmas = 1,
    None = 2,
    AprilFools = 3,
    BirthDay = 4,
}
