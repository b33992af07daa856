namespace Corvane.Game.Heroes;

/// <summary>Takes the target off the field, unharmed and unharming, and brings it back after a while.</summary>
public sealed class HideAwayEffect : EffectBase
{
    /// <summary>Seconds away; 0 or less until something removes it.</summary>
    [Authored] public float Duration = 3f;

    /// <summary>Where it comes back, if not where it was.</summary>
    [Authored] public Transform? replacePosition;

    public void OverrideReplacePosition(Transform? newPosition) => replacePosition = newPosition;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || target.Get<BuffController>() is not { } buffs)
        {
            return;
        }

        var buff = new HideAwayBuff { Duration = Duration };
        if (replacePosition.Exists())
        {
            buff.ReturnPosition = replacePosition.Position;
            buff.OverrideReturn = true;
        }

        buffs.ReceiveBuff(buff, owner);
    }
}
