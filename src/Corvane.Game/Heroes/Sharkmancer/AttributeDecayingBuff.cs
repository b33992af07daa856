namespace Corvane.Game.Heroes;

/// <summary>A percentage on one attribute that falls to nothing in steps. A new application brings it back to full.</summary>
public sealed class AttributeDecayingBuff : TimedBuff
{
    private const float SecondsPerStep = 0.5f;

    private AttributeController? attributeController;
    private readonly Decaying decaying;
    private AttributeValue currentAttribute;

    // Made with the buff, which waits among the spares between casts.
    public AttributeDecayingBuff() => decaying = new Decaying(this);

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
        if (IsTimed)
        {
            decaying.Run(controller);
        }

        return true;
    }

    protected override void End()
    {
        decaying.Stop();
        attributeController.OrNull()?.RemoveAttributeValue(AttributeKey, currentAttribute);
    }

    internal override void Clear()
    {
        base.Clear();
        (attributeController, currentAttribute) = (null, default);
        (AttributeKey, Duration, StartingFactor) = (AttributeConstants.Cooldown, 6f, 2f);
    }

    /// <summary>Lowers the share a step at a time, for as long as the buff lasts.</summary>
    private sealed class Decaying(AttributeDecayingBuff buff) : RoutineSteps
    {
        private bool hasWaited;

        protected override void Begin() => hasWaited = false;

        protected override bool Next(out Wait wait)
        {
            if (hasWaited)
            {
                buff.UpdateValue(Maths.Clamp01(buff.SecondsLeft / buff.Duration));
            }

            hasWaited = true;
            wait = Wait.Seconds(SecondsPerStep);
            return true;
        }
    }
}
