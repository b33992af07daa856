namespace Corvane.Game.Fights;

/// <summary>
/// For trying waves in a scene of one's own: when it starts, it reads the enemy keys afresh and has the scene's wave
/// runner play its own waves, whatever fight was prepared.
/// </summary>
public sealed class SpawnerTest : Component
{
    /// <summary>The waves to try, written in <see cref="StageSpawnInfo.DebugList"/>.</summary>
    [Authored] public StageSpawnInfo spawnInfo = new();
    [Authored] public CombatSpawner? combatSpawner;

    protected override void Started()
    {
        combatSpawner = CombatSpawner.Instance;
        if (!combatSpawner.Exists())
        {
            Log.Warning($"{SceneObject.Name} has no wave runner in its scene to try its waves with.");
            return;
        }

        CombatManager.Instance.ForceBuildEnemyDictionary();
        combatSpawner.StartRoutine(combatSpawner.StartNextWave(spawnInfo));
    }
}
