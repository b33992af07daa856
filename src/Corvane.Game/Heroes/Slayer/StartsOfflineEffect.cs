namespace Corvane.Game.Heroes;

/// <summary>Effects that do nothing until some time after their first use.</summary>
public sealed class StartsOfflineEffect : CompositeEffect, IReusable
{
    /// <summary>Seconds from the first use until they work; negative for never.</summary>
    [Authored] public float autoTurnOnTime = -1f;

    /// <summary>Whether they work already.</summary>
    [Authored] public bool active;

    private Routine? warmUp;

    /// <summary>A copy taken again waits from its own first use; its wait went when it was switched off.</summary>
    public void Reuse(Component template) => (active, warmUp) = (((StartsOfflineEffect)template).active, null);

    public override void LoadAttributes(AttributeController attributeController)
    {
        base.LoadAttributes(attributeController);
        if (!active && autoTurnOnTime >= 0f && warmUp is not { IsDone: false })
        {
            warmUp = StartRoutine(BrumelExtensions.WaitXSeconds(() => active = true, autoTurnOnTime));
        }
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (active)
        {
            effects.Activate(target, owner, activator);
        }
    }
}
