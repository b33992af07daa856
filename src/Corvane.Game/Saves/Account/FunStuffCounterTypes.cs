namespace Corvane.Game.Saves;

/// <summary>The lifetime counters. Saves hold them by name.</summary>
public enum FunStuffCounterTypes
{
    NormalRuns = 0,
    DuelsRuns = 1,
    QuestCompletes = 2,
    HighestLoop = 3,
    TutorialRuns = 4,
}
