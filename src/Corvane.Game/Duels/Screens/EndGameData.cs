namespace Corvane.Game.Duels;

/// <summary>A panel of a run's figures; the screen's own texts fill it.</summary>
public sealed class EndGameData : Component
{
    [Authored] public Label? EnemiesSlain;
    [Authored] public Label? StoryInteractions;
    [Authored] public Label? Bosses;
    [Authored] public Label? Quests;
    [Authored] public Label? HeroFirstRun;
    [Authored] public Label? Score;
    [Authored] public Label? ExpCurrent;
    [Authored] public Label? ExpNeeded;

    /// <summary>Nothing to compute: the texts are the screen's.</summary>
    public void UpdateUI()
    {
    }
}
