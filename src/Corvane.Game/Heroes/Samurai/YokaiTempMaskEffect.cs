namespace Corvane.Game.Heroes;

/// <summary>Has the target wear its other mask for a while.</summary>
public sealed class YokaiTempMaskEffect : EffectBase
{
    /// <summary>Seconds.</summary>
    [Authored] public float duration = 12f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && target.GetComponentPlugged<YokaiMaskController>() is { } masks)
        {
            masks.TurnOnMask(duration);
        }
    }
}
