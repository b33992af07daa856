namespace Corvane.Game.Heroes;

/// <summary>Gives the unit a bonus that lasts for a few uses of another skill. Casting it again refills the uses.</summary>
public sealed class HopliteLimitedStatus : UnitSkill
{
    /// <summary>The id of the buff that counts the uses.</summary>
    [Authored] public string buffKey = "hopliteCDR";

    /// <summary>Its icon.</summary>
    [Authored] public Sprite? buffSprite;

    /// <summary>The attribute changed. A gate that lists it among its scales reads it as seconds.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string attributeKey = "hopliteCDR";

    /// <summary>What is added to it.</summary>
    [Authored] public AttributeValue attributeValue = new(-0.25f, 0f);

    /// <summary>The skill whose uses are counted.</summary>
    [Authored] public BaseSkill consumingSkill = null!;

    /// <summary>How many uses the bonus lasts.</summary>
    [Authored] public int usesCounter = 3;

    private BuffController buffController = null!;
    private GenericCounterBuff? buffRef;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (buffController.Counter(buffKey) is { } uses)
        {
            uses.SetValue(usesCounter, jiggleworthy: true);
        }
        else
        {
            RegisterBuff();
        }

        return true;
    }

    protected override void Created()
    {
        base.Created();
        buffController = this.RequirePlugged<BuffController>();
    }

    protected override void Started()
    {
        base.Started();
        consumingSkill.OnSkillActivated += OnUse;
    }

    protected override void Disabled() => buffRef?.OnDeactivate -= OnRemove;

    private void RegisterBuff()
    {
        buffRef = new GenericCounterBuff(usesCounter, buffKey, buffSprite) { OnDeactivate = OnRemove };
        attributeController.AddAttributeValue(attributeKey, attributeValue);
        buffController.ReceiveBuff(buffRef);
    }

    private void OnUse() => buffRef?.AddValue(-1);

    private void OnRemove()
    {
        attributeController.RemoveAttributeValue(attributeKey, attributeValue);
        buffRef = null;
    }
}
