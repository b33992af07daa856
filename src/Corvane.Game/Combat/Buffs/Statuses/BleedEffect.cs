namespace Corvane.Game.Combat;

/// <summary>Makes the target bleed: three ticks over six seconds, whatever the caster's attributes.</summary>
public sealed class BleedEffect : BuffEffect, IReusable
{
    private const float TickSeconds = 2f;
    private const float Seconds = 6f;

    /// <summary>Without one the bleed shows no icon.</summary>
    [Authored] public Sprite? buffSprite;

    /// <summary>Per tick.</summary>
    [Authored] public float damage = 2f;

    /// <summary>Those that are an <see cref="IEffect"/> get this effect on <see cref="Attach"/>.</summary>
    [Authored] public List<Component> effectReceivers = [];

    public void Reuse(Component template) => damage = ((BleedEffect)template).damage;

    public void Attach()
    {
        foreach (var receiver in effectReceivers.OfType<IEffect>())
        {
            receiver.ReceiveEffect(this);
        }
    }

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) =>
        buffs.ReceiveBuff(new DoTBuff(damage, buffSprite, nameof(BuffId.Bleed), TickSeconds, Seconds, stackable: false, owner), owner);
}
