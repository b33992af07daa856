namespace Corvane.Game.Shop;

/// <summary>Gives whoever picked up a hand its haste.</summary>
public sealed class HotHandEffect : BuffEffect
{
    /// <summary>The picture behind the number of hands.</summary>
    [Authored] public Sprite? buffIcon;

    /// <summary>Played at the pick-up.</summary>
    [Authored] public SoundClip? sfx;

    /// <summary>Added to "cdr".</summary>
    [Authored] public AttributeValue Factor = new(1.3f, 0f);

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        buffs.ReceiveBuff(new HotHandBuff(Factor, buffIcon), owner);
        Feedback.Play(sfx);
    }
}
