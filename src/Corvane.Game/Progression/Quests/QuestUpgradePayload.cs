namespace Corvane.Game.Progression;

/// <summary>What quests are told when a hero gains a level.</summary>
public sealed class QuestUpgradePayload
{
    public int LevelOld { get; init; }

    public int LevelNew { get; init; }
}
