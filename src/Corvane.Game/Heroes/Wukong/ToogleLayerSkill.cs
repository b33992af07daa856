namespace Corvane.Game.Heroes;

/// <summary>Puts the unit on another collision layer for a while.</summary>
public sealed class ToogleLayerSkill : BaseSkill
{
    /// <summary>-1 takes the layer that the unit starts on.</summary>
    [Authored] public int layerOriginal = -1;

    [Authored] public int layerNew;

    /// <summary>Seconds until it goes back; 0 or less never.</summary>
    [Authored] public float duration = 6f;

    private EntityController entityController = null!;
    private Routine? switchBack;

    public override bool TrySkill(out float cooldown)
    {
        entityController.SceneObject.Layer = layerNew;
        StopRoutine(switchBack);
        if (duration > 0f)
        {
            switchBack = StartRoutine(BrumelExtensions.WaitXSeconds(() => entityController.SceneObject.Layer = layerOriginal, duration));
        }

        cooldown = 0f;
        return true;
    }

    protected override void Created() => entityController = this.RequirePlugged<EntityController>();

    protected override void Started()
    {
        base.Started();
        if (layerOriginal == -1)
        {
            StartRoutine(BrumelExtensions.Wait1Frame(() => layerOriginal = entityController.SceneObject.Layer));
        }
    }
}
