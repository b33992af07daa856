/*
 * Arms itself at start unless the fight is a tutorial or a boss fight, then checks the wave count
 * whenever a wave ends.
 */
namespace Corvane.Game.Core;

/// <summary>Sends in the winter goblin as the last wave of an ordinary fight comes.</summary>
public sealed class XmasGoblinSpawner : Component
{
    [Authored] public bool autoDeploy = true;
    [Authored] public EntityController? xmasGoblin;

    public static XmasGoblinSpawner? Instance { get; private set; }

    public static EntityController? GetGoblinReference() => Instance.OrNull()?.xmasGoblin;

    protected override void Created() => Instance = this;

    protected override void Started()
    {
        if (BrumelSaveManager.CurrentGameMode != GameModeKeys.Tutorial && autoDeploy && CombatManager.Instance.OrNull()?.Difficulty != CombatDifficulties.Boss)
        {
            // The spawner is looked up a frame later, not during this start.
            StartRoutine(BrumelExtensions.Wait1Frame(() => CombatSpawner.Instance.OrNull()?.OnEndWave += OnWaveEnd));
        }
    }

    protected override void Destroyed() => CombatSpawner.Instance.OrNull()?.OnEndWave -= OnWaveEnd;

    private void OnWaveEnd()
    {
        var (cleared, waves) = CombatSpawner.Instance.GetWaveProgress();
        // With 5 waves, this holds when the fourth has been cleared, and not after the fifth.
        if (waves == cleared + 1 && xmasGoblin.Exists())
        {
            World.Spawn(xmasGoblin, Vector2.Zero, 0);
        }
    }
}
