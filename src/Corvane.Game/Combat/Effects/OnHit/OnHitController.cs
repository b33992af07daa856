namespace Corvane.Game.Combat;

/// <summary>The effects that come with every hit of a unit. A projectile's controller defers to its shooter's.</summary>
public sealed class OnHitController : Component, IReusable
{
    /// <summary>The controller whose effects count instead of this one's.</summary>
    [Authored] public OnHitController? ownerOnHitController;

    /// <summary>This controller's own on-hit effects.</summary>
    [Authored] public List<EffectBase> effects = [];

    private OnHitController? firstOwner;
    private EffectBase[] firstEffects = [];

    /// <summary>The live list at the end of the owner chain.</summary>
    public List<EffectBase> GetEffects() => ownerOnHitController.Exists() ? ownerOnHitController.GetEffects() : effects;

    public void CopyEffects(OnHitController? owner, bool setOwner)
    {
        if (!owner.Exists())
        {
            return;
        }

        // In place, so that a shot fired again and again leaves no garbage.
        if (owner.GetEffects() is var theirs && theirs != effects)
        {
            effects.Clear();
            effects.AddRange(theirs);
        }

        if (setOwner && owner != this)
        {
            ownerOnHitController = owner;
        }
    }

    public void AddEffect(EffectBase effect) => effects.Add(effect);

    public void RemoveEffect(EffectBase effect) => effects.Remove(effect);

    public void Reuse(Component template)
    {
        ownerOnHitController = firstOwner;
        effects.Clear();
        effects.AddRange(firstEffects);
    }

    protected override void Created()
    {
        if (ownerOnHitController.Exists())
        {
            effects.AddRange(ownerOnHitController.effects);
        }

        firstOwner = ownerOnHitController;
        firstEffects = effects.Count == 0 ? [] : [.. effects];
    }
}
