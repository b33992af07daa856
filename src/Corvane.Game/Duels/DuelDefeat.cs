namespace Corvane.Game.Duels;

/// <summary>What a lost duel fight means for the run.</summary>
public enum DuelDefeat
{
    LifeLost,
    NoLifeLeft,
    FinalTurnLost,
}
