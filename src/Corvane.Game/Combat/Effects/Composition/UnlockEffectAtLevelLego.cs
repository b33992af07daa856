namespace Corvane.Game.Combat;

/// <summary>Effects that work only from a level on. Once unlocked they stay so.</summary>
public sealed class UnlockEffectAtLevelLego : EffectBase, IReusable
{
    /// <summary>The lowest level that has the effects, counted from 1.</summary>
    [Authored] public int unlockLevel = 3;

    /// <summary>What that level adds.</summary>
    [Authored] public List<EffectBase> effectsToUnlock = [];

    private bool active;

    public void Reuse(Component template) => (unlockLevel, active) = (((UnlockEffectAtLevelLego)template).unlockLevel, false);

    public override void LoadAttributes(AttributeController attributeController)
    {
        if (attributeController.HasReachedLevel(unlockLevel))
        {
            active = true;
            effectsToUnlock.Load(attributeController);
        }
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (active)
        {
            effectsToUnlock.Activate(target, owner, activator);
        }
    }
}
