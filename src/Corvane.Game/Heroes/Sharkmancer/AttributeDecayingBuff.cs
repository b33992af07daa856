namespace Corvane.Game.Heroes;

/// <summary>A percentage on one attribute that falls to nothing in steps. A new application brings it back to full.</summary>
public sealed class AttributeDecayingBuff : TimedBuff
{
    private const float SecondsPerStep = 0.5f;

    private AttributeController? attributeController;
    private AttributeValue currentAttribute;
    private Routine? clockCoroutine;

    public string AttributeKey { get; set; } = AttributeConstants.Cooldown;

    /// <summary>Seconds; with 0 or less the full bonus stays until it is removed.</summary>
    public float Duration { get; set; } = 6f;

    /// <summary>The percentage at full strength.</summary>
    public float StartingFactor { get; set; } = 2f;

    public override void Stack(BuffBase newInstance)
    {
        RestartTimer(Duration);
        UpdateValue(1f);
    }

    public void UpdateValue(float scale)
    {
        attributeController.OrNull()?.RemoveAttributeValue(AttributeKey, currentAttribute);
        currentAttribute = new AttributeValue(0f, StartingFactor * scale);
        attributeController.OrNull()?.AddAttributeValue(AttributeKey, currentAttribute);
    }

    protected override bool Begin(EntityController? owner)
    {
        attributeController = controller.Get<AttributeController>();
        UpdateValue(1f);
        ShowIcon();
        StartTimer(Duration);
        clockCoroutine = IsTimed ? controller.StartRoutine(Clock()) : null;
        return true;
    }

    protected override void End()
    {
        clockCoroutine?.Stop();
        attributeController.OrNull()?.RemoveAttributeValue(AttributeKey, currentAttribute);
    }

    private IEnumerator<Wait> Clock()
    {
        while (true)
        {
            yield return Wait.Seconds(SecondsPerStep);
            UpdateValue(Maths.Clamp01(SecondsLeft / Duration));
        }
    }
}
