namespace Corvane.Game.Items;

/// <summary>Keeps one rune ready, and makes the next a while after it has flown; at the end of a wave, at once.</summary>
public sealed class ArcaneRuneProjectileSpawner : UnitComponent
{
    private const float QuickReload = 0.2f;

    [Authored] public SmartAutoLaucher orbProjectile = null!;

    /// <summary>Seconds from a shot to the next rune.</summary>
    [Authored] public float orbSpawnDelay = 3;

    private Routine? reloadRoutine;
    private bool isLoaded;

    protected override void Enabled() => CombatSpawner.Instance.OrNull()?.OnEndWave += ReloadAtOnce;

    protected override void Started() => ReloadAtOnce();

    protected override void Disabled() => CombatSpawner.Instance.OrNull()?.OnEndWave -= ReloadAtOnce;

    private void ReloadAtOnce() => ResetReload(QuickReload);

    private void ResetReload(float seconds)
    {
        StopRoutine(reloadRoutine);
        reloadRoutine = isLoaded ? null : StartRoutine(BrumelExtensions.WaitXSeconds(CreateOrb, seconds));
    }

    private void CreateOrb()
    {
        var orb = World.SpawnInactive(orbProjectile, SceneObject);
        orb.OnProjectileFire += ProjectileFired;
        orb.Require<EntityController>().LinkTeam(entity);
        orb.Require<AttributeController>().SetNewOwner(attributeController);
        isLoaded = true;
        orb.SceneObject.SetActive(true);
    }

    private void ProjectileFired(SmartProjectile smartProjectile)
    {
        isLoaded = false;
        ResetReload(orbSpawnDelay);
    }
}
