namespace Corvane.Game.Items;

/// <summary>
/// Makes a rune a while after the last one has flown, and another soon after each wave ends, so that one held back
/// through a wave's end flies with a second at the next.
/// </summary>
public sealed class ArcaneRuneProjectileSpawner : UnitComponent
{
    private const float QuickReload = 0.2f;

    [Authored] public SmartAutoLaucher orbProjectile = null!;

    /// <summary>Seconds from a shot to the next rune.</summary>
    [Authored] public float orbSpawnDelay = 3;

    private Routine? reloadRoutine;

    protected override void Enabled() => CombatSpawner.Instance.OrNull()?.OnEndWave += ReloadAtOnce;

    protected override void Started() => ReloadAtOnce();

    protected override void Disabled() => CombatSpawner.Instance.OrNull()?.OnEndWave -= ReloadAtOnce;

    private void ReloadAtOnce() => ResetReload(QuickReload);

    private void ResetReload(float seconds)
    {
        StopRoutine(reloadRoutine);
        reloadRoutine = StartRoutine(BrumelExtensions.WaitXSeconds(CreateOrb, seconds));
    }

    private void CreateOrb()
    {
        var orb = World.SpawnInactive(orbProjectile, SceneObject);
        orb.OnProjectileFire += ProjectileFired;
        orb.Require<EntityController>().LinkTeam(entity);
        orb.Require<AttributeController>().SetNewOwner(attributeController);
        orb.SceneObject.SetActive(true);
    }

    private void ProjectileFired(SmartProjectile smartProjectile) => ResetReload(orbSpawnDelay);
}
