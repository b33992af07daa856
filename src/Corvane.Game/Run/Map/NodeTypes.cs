namespace Corvane.Game.Run;

/// <summary>What waits at a node of the map. Saved by number.</summary>
public enum NodeTypes
{
    Combat,
    Elite,
    Shop,
    Boss,
    Mystery,
    Treasure,
    EventNode,
    None,
}
