namespace Corvane.Game.Combat;

/// <summary>Adds a value to one attribute while it lasts.</summary>
public sealed class GenericAttributeBuff : TimedBuff
{
    private AttributeController? attributeController;

    private const string PlainId = "GenericAttribute";
    private const string NoKey = "Nothing!";

    public GenericAttributeBuff() => Id = PlainId;

    public string AttributeKey { get; set; } = NoKey;

    /// <summary>Once the buff is on a unit, change it through <see cref="ChangeAttribute"/>.</summary>
    public AttributeValue AttributeValue { get; set; }

    /// <summary>Seconds; with 0 or less the buff lasts until it is removed.</summary>
    public float Duration { get; set; }

    public bool ShowNumber { get; set; }

    /// <summary>Whether a later application replaces the value, rather than each part keeping its maximum.</summary>
    public bool AlwaysReplace { get; set; }

    public override void Stack(BuffBase newInstance)
    {
        RefreshDuration();
        var arriving = ((GenericAttributeBuff)newInstance).AttributeValue;
        var strongest = new AttributeValue(MathF.Max(AttributeValue.Flat, arriving.Flat), MathF.Max(AttributeValue.Mult, arriving.Mult));
        if (AlwaysReplace || strongest != AttributeValue)
        {
            ChangeAttribute(AlwaysReplace ? arriving : strongest);
        }
    }

    public void ChangeAttribute(AttributeValue newAtt)
    {
        End();
        AttributeValue = newAtt;
        attributeController.OrNull()?.AddAttributeValue(AttributeKey, newAtt);
        ShowValue();
    }

    public void RefreshDuration() => RestartTimer(Duration);

    protected override bool Begin(EntityController? owner)
    {
        attributeController = controller.Get<AttributeController>();
        attributeController.OrNull()?.AddAttributeValue(AttributeKey, AttributeValue);
        if (AttributeKey is AttributeConstants.MovementSpeed or AttributeConstants.MovementSlow
            && (AttributeValue.Flat < 0f || AttributeValue.Mult < 0f))
        {
            Log.Info($"DEPRECATED VALUE. DON'T USE NEGATIVES! AT {controller.SceneObject.Name} - {Id}");
        }

        StartTimer(Duration, blinks: Duration > 1f);
        ShowIcon();
        ShowValue();
        return true;
    }

    /// <summary>A spare is as a new one, so that whoever takes it sets only what they would set on a new one.</summary>
    internal override void Clear()
    {
        base.Clear();
        (Id, AttributeKey, AttributeValue, Duration, ShowNumber, AlwaysReplace) = (PlainId, NoKey, default, 0f, false, false);
        attributeController = null;
    }

    protected override void End() => attributeController.OrNull()?.RemoveAttributeValue(AttributeKey, AttributeValue);

    private void ShowValue()
    {
        if (ShowNumber)
        {
            Icon.OrNull()?.SetCounter(AttributeValue.Value == 0f ? AttributeValue.Mult : AttributeValue.Value, jiggleworthy: true);
        }
    }
}
