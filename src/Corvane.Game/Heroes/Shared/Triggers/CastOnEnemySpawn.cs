namespace Corvane.Game.Heroes;

/// <summary>Runs its effects on each enemy as it enters the fight.</summary>
public sealed class CastOnEnemySpawn : UnitComponent
{
    /// <summary>What happens to each of them.</summary>
    [Authored] public List<EffectBase> effects = [];

    private DuelSpawner? opponents;

    protected override void Enabled()
    {
        if (!DuelProgressManager.IsGameModeDuel)
        {
            CombatSpawner.OnEnemySpawn += Cast;
        }
    }

    protected override void Started()
    {
        if (!DuelProgressManager.IsGameModeDuel)
        {
            return;
        }

        // Both parties of a duel appear together, so some opponents are already there.
        opponents = DuelSpawnerHub.GetDuelSpawner(isPlayer: entity.OriginalTeam != Teams.Player);
        if (opponents.Exists())
        {
            foreach (var unit in opponents.spawnedHeroesList.ToList())
            {
                Cast(unit);
            }

            opponents.OnUnitSpawn += Cast;
        }
    }

    protected override void Disabled()
    {
        CombatSpawner.OnEnemySpawn -= Cast;
        opponents.OrNull()?.OnUnitSpawn -= Cast;
    }

    private void Cast(EntityController? spawned)
    {
        if (spawned.Exists())
        {
            RunEffects(effects, spawned);
        }
    }
}
