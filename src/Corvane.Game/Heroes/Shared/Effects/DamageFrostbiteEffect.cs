namespace Corvane.Game.Heroes;

/// <summary>
/// An older damage effect that grows with the owner's level and breaks frozen targets for extra damage. Kits now build
/// this from frostbite and its branch; each copy says in the log where it is still used.
/// </summary>
public sealed class DamageFrostbiteEffect : EffectBase
{
    [Authored] public float damage;
    [Authored] public float damagePerLevel;
    [Authored] public SoundClip? sfxStandard;
    [Authored] public float sfxStandardVolume = 1f;
    [Authored] public SoundClip? sfxBreak;
    [Authored] public float sfxBreakVolume = 1f;

    /// <summary>The factor of the first hit on a frozen target.</summary>
    [Authored] public float damageBreak = 2.5f;

    /// <summary>The factor of later hits while the broken frost lasts.</summary>
    [Authored] public float damageAfterBreak = 1.25f;

    private AttributeValue damageAttribute;

    public override void LoadAttributes(AttributeController attributeController) =>
        damageAttribute = new AttributeValue(damage + (damagePerLevel * attributeController.GetLevel()), 0f) + attributeController.GetAttribute(AttributeConstants.Damage);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        var buffs = target.Part<BuffController>();
        if (!target.Exists() || !buffs.Exists())
        {
            return;
        }

        float value = damageAttribute.Value;
        if (buffs.GetBuff<FrostbiteBuff>(nameof(BuffId.Frostbite)) is { Active: true } frost)
        {
            if (frost.Broken)
            {
                value *= damageAfterBreak;
            }
            else
            {
                value *= damageBreak;
                frost.SetBroken();
            }

            Feedback.Play(sfxBreak, sfxBreakVolume);
        }
        else
        {
            Feedback.Play(sfxStandard, sfxStandardVolume);
        }

        target.Hurt(value, owner);
    }

    protected override void Created()
    {
        Log.Warning($"DEPRECATED DAMAGE AT: {SceneObject.Name} - {Topmost().Name}");
        damageAttribute = new AttributeValue(damage, 0f);
    }

    private SceneObject Topmost()
    {
        var top = SceneObject;
        while (top.Parent.OrNull() is { } parent)
        {
            top = parent;
        }

        return top;
    }
}
