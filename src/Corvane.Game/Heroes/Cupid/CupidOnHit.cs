namespace Corvane.Game.Heroes;

/// <summary>
/// Cupid's arrows loaded onto the hero opposite him: each stack adds to its damage, and its next hit spends them all at
/// once, with some effects on the unit hit. Runs as one of its carrier's on-hit effects.
/// </summary>
public sealed class CupidOnHit : EffectBase
{
    public const string CounterId = "CupidArrowCounter";

    [Authored] public Sprite? buffSprite;

    /// <summary>Run on the unit hit when the stacks are spent.</summary>
    [Authored] public List<EffectBase> effects = [];

    [Authored] public int capStacks = 6;

    private AttributeController? attributeController;
    private BuffController? buffController;
    private Health? health;
    private AttributeValue extraDamage;
    private GenericCounterBuff? counterBuff;
    private bool singleFrame = true;

    public int currentStacks { get; private set; }

    /// <summary>What the stacks add to the carrier's damage now.</summary>
    public AttributeValue Bonus => extraDamage * currentStacks;

    public void GainStacks(int stackNum)
    {
        if (currentStacks >= capStacks)
        {
            return;
        }

        TakeBonusOff();
        currentStacks = Math.Min(currentStacks + stackNum, capStacks);
        PutBonusOn();
        UpdateCounter();
    }

    public void SetExtraDamage(AttributeValue newDamage)
    {
        TakeBonusOff();
        extraDamage = newDamage;
        PutBonusOn();
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || currentStacks <= 0)
        {
            return;
        }

        effects.Activate(target, owner, activator);

        // A hit in the same frame, such as the rest of a cleave, shares the spending hit's bonus.
        if (singleFrame)
        {
            StartRoutine(ReloadNextFrame());
            TakeBonusOff();
            currentStacks = 0;
            UpdateCounter();
        }
    }

    public override void LoadAttributes(AttributeController attributeController) => effects.Load(attributeController);

    protected override void Created()
    {
        attributeController = this.GetComponentPlugged<AttributeController>();
        buffController = this.GetComponentPlugged<BuffController>();
        health = this.GetComponentPlugged<Health>();
    }

    protected override void Enabled() => health.OrNull()?.OnDiedEvent += CarrierDied;

    protected override void Disabled() => health.OrNull()?.OnDiedEvent -= CarrierDied;

    private void CarrierDied(Health _) => TakeBonusOff();

    private void TakeBonusOff()
    {
        if (currentStacks > 0)
        {
            attributeController.OrNull()?.RemoveAttributeValue(AttributeConstants.Damage, Bonus);
        }
    }

    private void PutBonusOn()
    {
        if (currentStacks > 0)
        {
            attributeController.OrNull()?.AddAttributeValue(AttributeConstants.Damage, Bonus);
        }
    }

    private void UpdateCounter()
    {
        if (buffController.OrNull()?.GetBuff<GenericCounterBuff>(CounterId) is { } held)
        {
            held.SetValue(currentStacks, jiggleworthy: true);
        }
        else if (buffController.Exists() && currentStacks > 0)
        {
            counterBuff = new GenericCounterBuff(currentStacks, CounterId, buffSprite);
            buffController.ReceiveBuff(counterBuff);
        }
    }

    private IEnumerator<Wait> ReloadNextFrame()
    {
        singleFrame = false;
        yield return Wait.Frame;
        singleFrame = true;
    }
}
