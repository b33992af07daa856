namespace Corvane.Game.Fights;

/// <summary>Makes a dark copy of a hero, two steps from it on the owner's side, fighting for the owner.</summary>
public sealed class SoulCloneEffect : EffectBase
{
    private const float Offset = 2f;

    /// <summary>Run on the copy, with it as the target.</summary>
    [Authored] public List<EffectBase> effectsOnSummon = [];

    private int level;

    public override void LoadAttributes(AttributeController controller)
    {
        level = controller.GetLevel();
        effectsOnSummon.Load(controller);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || !owner.Exists() || target.Get<HeroDataRef>()?.ShadowHeroEntity is not { } shadow)
        {
            return;
        }

        var away = (owner.Transform.Position - target.Transform.Position).Normalised();
        var clone = World.SpawnInactive(shadow, target.Transform.Position + (away * Offset));
        clone.LinkTeam(owner);
        clone.Get<AttributeController>()?.SetLevel(level);
        clone.SceneObject.SetActive(true);
        clone.Get<Health>()?.IsHero = false;
        Log.Info("Soul Clone Effect");
        effectsOnSummon.Activate(clone, owner, activator);
    }
}
