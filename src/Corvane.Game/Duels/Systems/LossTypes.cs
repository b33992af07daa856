namespace Corvane.Game.Duels;

/// <summary>What a lost duel fight means for the run.</summary>
public enum LossTypes
{
    /// <summary>A life was lost; the run goes on at the next turn.</summary>
    Alive = 0,

    /// <summary>No life was left: the run is over.</summary>
    Dead = 1,

    /// <summary>The tenth turn was lost, which ends the run whatever the lives.</summary>
    DeadFinal = 2,
}
