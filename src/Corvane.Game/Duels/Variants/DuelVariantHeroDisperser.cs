namespace Corvane.Game.Duels;

/// <summary>Hangs the season's modifier under every hero of both sides as it is spawned; minions get none.</summary>
public sealed class DuelVariantHeroDisperser : Component
{
    [Authored] public SceneObject variantModifier = null!;

    private DuelSpawner? allySpawner;
    private DuelSpawner? enemySpawner;

    public void HeroSpawn(EntityController hero) => World.Spawn(variantModifier, hero.SceneObject).SetActive(true);

    protected override void Created() => (allySpawner, enemySpawner) = (DuelSpawnerHub.GetDuelSpawner(true), DuelSpawnerHub.GetDuelSpawner(false));

    protected override void Enabled()
    {
        allySpawner.OrNull()?.OnUnitSpawn += HeroSpawn;
        enemySpawner.OrNull()?.OnUnitSpawn += HeroSpawn;
    }

    protected override void Disabled()
    {
        allySpawner.OrNull()?.OnUnitSpawn -= HeroSpawn;
        enemySpawner.OrNull()?.OnUnitSpawn -= HeroSpawn;
    }
}
