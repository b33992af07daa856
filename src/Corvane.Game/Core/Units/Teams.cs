namespace Corvane.Game.Core;

/// <summary>The two usual sides. Some skills hand out further numbers to set a unit against everyone.</summary>
public static class Teams
{
    public const int Player = 1;
    public const int Enemy = 2;
}
