namespace Corvane.Game.Run;

/// <summary>Where anybody dies a bubble of air rises, and lingers for a few seconds.</summary>
public sealed class OxygenSpawnOnDeath : DeathTrigger
{
    private const float Lifetime = 8f;

    [Authored] public DummyProjectile bubble = null!;

    /// <summary>The bubble left by a monster.</summary>
    [Authored] public List<EffectBase> effects = [];

    /// <summary>The bubble left by a hero.</summary>
    [Authored] public List<EffectBase> effectsHero = [];

    private EntityController entityController = null!;

    public override void Activate(Health dyingHealth)
    {
        if (dyingHealth.GetComponentPlugged<EntityController>() is not { } dying || dying.IsOfTag(UnitTags.Pet))
        {
            return;
        }

        var copy = World.SpawnInactive(bubble.SceneObject, dyingHealth.Transform.Position).Require<DummyProjectile>();
        copy.SceneObject.SetActive(true);
        copy.Get<ProjectileExpirationTimer>()?.SetUp(Lifetime);
        copy.Launch(Vector2.Zero, entityController, dying.IsOfTag(UnitTags.Hero) ? effectsHero : effects, new NoMove());
    }

    protected override void Created() => entityController = this.RequirePlugged<EntityController>();
}
