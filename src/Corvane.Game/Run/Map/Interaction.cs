namespace Corvane.Game.Run;

/// <summary>What the mystery scene shows. Saved by number.</summary>
public enum Interaction
{
    Noone,
    Default,
    Treasure,
}
