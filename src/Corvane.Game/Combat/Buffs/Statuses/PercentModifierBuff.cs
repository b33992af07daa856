/*
 * Begin adds the percentage to the attribute under attributeKey and End takes it off again, while
 * the timer sets how long it lasts. Subclasses choose the attribute and may adjust Strength to the
 * unit.
 */
namespace Corvane.Game.Combat;

/// <summary>Adds a percentage to one attribute for a while. A later application renews the time but keeps the first strength.</summary>
public abstract class PercentModifierBuff : TimedBuff
{
    private readonly string attributeKey;
    private AttributeValue applied;

    protected PercentModifierBuff(string attributeKey, float factor, float duration, Sprite? sprite, string id)
    {
        this.attributeKey = attributeKey;
        Factor = factor;
        Duration = duration;
        Sprite = sprite;
        Id = id;
    }

    public float Factor { get; }

    public float Duration { get; }

    protected virtual float Strength => Factor;

    public override void Stack(BuffBase newInstance) => RestartTimer(Duration);

    protected override bool Begin(EntityController? owner)
    {
        // Strength is read once and the value kept, so End removes exactly what was added, even if
        // Strength would give another number by then.
        applied = new AttributeValue(0f, Strength);
        controller.Get<AttributeController>()?.AddAttributeValue(attributeKey, applied);
        StartTimer(Duration);
        ShowIcon();
        return true;
    }

    protected override void End() => controller.Get<AttributeController>()?.RemoveAttributeValue(attributeKey, applied);
}
