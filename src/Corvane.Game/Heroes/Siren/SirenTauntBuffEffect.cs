namespace Corvane.Game.Heroes;

/// <summary>Lures a unit that is not a boss towards whatever cast the lure: the Siren, her water clone, or a note in flight.</summary>
public sealed class SirenTauntBuffEffect : EffectBase
{
    [Authored] public Sprite? buffIcon;

    /// <summary>Seconds; the caster's "duration" adds to it.</summary>
    [Authored] public float duration = -1f;

    [Authored] public SirenTauntMovement tauntMovement = null!;

    private float durationFinal;

    protected override void Created() => durationFinal = duration;

    public override void LoadAttributes(AttributeController attributeController)
    {
        var extra = attributeController.GetAttribute(AttributeConstants.Duration);
        durationFinal = (duration + extra.Flat) * (extra.Mult + 100f) / 100f;
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || target.IsOfTag(UnitTags.Boss) || target.Get<BuffController>() is not { } buffs)
        {
            return;
        }

        var from = activator.Exists() ? activator.Transform.Position : owner.OrNull()?.Transform.Position ?? Transform.Position;
        // Every note of the song lures whoever it passes, and most lures only move the point.
        var lure = SpareBuffs.Take<SirenTauntBuff>();
        (lure.Sprite, lure.Duration, lure.TauntMovementRef, lure.TauntPosition) = (buffIcon, durationFinal, tauntMovement, from);
        buffs.ReceiveBuff(lure, owner);
    }
}
