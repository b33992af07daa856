namespace Corvane.Game.Shop;

/// <summary>Lays a hand in a corner as the fight starts, and after each wave.</summary>
public sealed class HotHandSpawner : MonoSingleton<HotHandSpawner>
{
    /// <summary>The hand.</summary>
    [Authored] public DummyProjectile hotHandTemplate = null!;

    /// <summary>Whose side may pick it up.</summary>
    [Authored] public EntityController entity = null!;

    /// <summary>What it does.</summary>
    [Authored] public HotHandEffect hotHandEffect = null!;

    protected override void Started()
    {
        CombatSpawner.Instance.OrNull()?.OnEndWave += SpawnHand;
        SpawnHand();
    }

    protected override void Disabled() => CombatSpawner.Instance.OrNull()?.OnEndWave -= SpawnHand;

    private void SpawnHand() => FieldPickUps.Lay(hotHandTemplate, FieldPickUps.RandomCorner(), entity, [hotHandEffect]);
}
