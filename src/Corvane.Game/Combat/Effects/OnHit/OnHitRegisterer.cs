namespace Corvane.Game.Combat;

/// <summary>Lends effects to its unit's <see cref="OnHitController"/> for as long as it is enabled.</summary>
public sealed class OnHitRegisterer : Component
{
    /// <summary>What every hit of the unit also does.</summary>
    [Authored] public List<EffectBase> effectList = [];

    private OnHitController? onHitController;

    protected override void Created() => onHitController = this.GetComponentPlugged<OnHitController>();

    protected override void Enabled()
    {
        if (onHitController.Exists())
        {
            effectList.ForEach(onHitController.AddEffect);
        }
    }

    protected override void Disabled()
    {
        if (onHitController.Exists())
        {
            effectList.ForEach(onHitController.RemoveEffect);
        }
    }
}
