/*
 * Turns the biomass its owner gains into stacks, up to a cap taken from the owner's capacity.
 * Created finds the owner, Enabled and Disabled tie and untie its events, and Started records the
 * base size and mass that growth is measured from. Gain banks each amount and calls GainStack for
 * every stack it pays for, then RefreshMeter updates the bar and wakes the extra skills when full.
 * Size and mass are worked out afresh from the stack count, while power is added on top of what is
 * already there.
 */
namespace Corvane.Game.Heroes;

/// <summary>
/// Grows the Krasis with every bit of biomass offered to its owner: bigger, heavier, tougher and stronger a stack at a
/// time, until at full growth its extra skills wake. What it grows it keeps for the fight.
/// </summary>
public sealed class KrasisGrowSkill : Component
{
    [Authored] public float minBiomassToTrigger = 1f;
    [Authored] public float powerIncreaseBase = 1f;

    /// <summary>Percent of the owner's magic added to each stack.</summary>
    [Authored] public float apScale = 25f;

    /// <summary>Switched on at full growth.</summary>
    [Authored] public List<SceneObject> maxPowerSkills = [];

    [Authored] public float sizeMaxFactor = 1.5f;

    private AttributeController attributeController = null!;
    private MovementController? movementController;
    private CastingBar? castingBar;
    private BiomassController? ownerBiomass;
    private AttributeController? ownerAttributes;
    private float accumulatedBiomass;
    private float sizeBase;
    private float massBase;
    private float sizeMax;
    private float massMax;

    public int currentStacks { get; private set; }

    public int maxStacks { get; private set; } = 1;

    public float powerIncrease { get; private set; } = 1f;

    /// <summary>One step of size and power, without counting a stack.</summary>
    public void GainStack()
    {
        // Gain raises currentStacks before it calls this, because SizeStep reads the new count.
        SizeStep();
        PowerStep();
    }

    protected override void Created()
    {
        attributeController = this.RequirePlugged<AttributeController>();
        movementController = this.GetComponentPlugged<MovementController>();
        castingBar = this.GetComponentPlugged<CastingBar>();
        // The owner is looked up only here. Without one, no biomass is heard of, maxStacks stays 1
        // and powerIncrease keeps its starting value.
        if (this.GetComponentPlugged<EntityController>()?.GetOwner() is { } owner && owner.Exists())
        {
            ownerBiomass = owner.Get<BiomassController>();
            ownerAttributes = owner.Get<AttributeController>();
            if (ownerBiomass.Exists())
            {
                UpdateCapacity(ownerBiomass.GetMaxBiomass());
            }
        }
    }

    protected override void Enabled()
    {
        if (ownerBiomass.Exists())
        {
            ownerBiomass.OnBiomassGain += Gain;
            ownerBiomass.OnBiomassMaxUpdate += UpdateCapacity;
        }

        ownerAttributes.OrNull()?.OnAttributeChange += OwnerChanged;
    }

    protected override void Disabled()
    {
        if (ownerBiomass.Exists())
        {
            ownerBiomass.OnBiomassGain -= Gain;
            ownerBiomass.OnBiomassMaxUpdate -= UpdateCapacity;
        }

        ownerAttributes.OrNull()?.OnAttributeChange -= OwnerChanged;
    }

    protected override void Started()
    {
        sizeBase = Transform.Scale.X;
        massBase = movementController.OrNull()?.OriginalMass ?? 0f;
        sizeMax = sizeBase * sizeMaxFactor;
        massMax = massBase * sizeMaxFactor;
        castingBar.OrNull()?.SetValue(0f);
        RefreshPower();
    }

    /// <summary>
    /// Rounded up, so a last partial portion has a stack of its own: a capacity of 10 at 3 a stack
    /// gives 4. Stacks already gained are not taken back when the capacity changes.
    /// </summary>
    private void UpdateCapacity(float capacity) => maxStacks = (int)MathF.Ceiling(capacity / minBiomassToTrigger);

    private void OwnerChanged(string key)
    {
        if (key == AttributeConstants.MagicDamage)
        {
            RefreshPower();
        }
    }

    private void RefreshPower()
    {
        if (ownerAttributes.Exists())
        {
            // With a base of 1, 40 magic and a scale of 25, this is 1 + 40 * 25 / 100 = 11. A
            // change counts for later stacks only, as those already gained are in the multiplier.
            powerIncrease = powerIncreaseBase + (ownerAttributes.GetAttribute(AttributeConstants.MagicDamage).Value * apScale / 100f);
        }
    }

    private void Gain(float amount)
    {
        if (currentStacks >= maxStacks)
        {
            return;
        }

        accumulatedBiomass += amount;
        // The comparison is strict. At 1 a stack, a gain of exactly 1 stays in the bank; a further
        // 1.5 makes 2.5, which pays for two stacks and leaves 0.5. One large gain can so give
        // several stacks, but none above the cap.
        while (accumulatedBiomass > minBiomassToTrigger && currentStacks < maxStacks)
        {
            currentStacks++;
            accumulatedBiomass -= minBiomassToTrigger;
            GainStack();
        }

        RefreshMeter();
    }

    private void SizeStep()
    {
        // A sizeBase of 0 means there is no recorded scale to grow from, as is the case before
        // Started has run.
        if (sizeBase == 0f || Transform.Scale.X >= sizeMax)
        {
            return;
        }

        // The cast keeps the division from being a whole-number one. With 3 stacks of 4, a base of
        // 1 and a maximum of 1.5, the scale becomes 1 + 0.5 * 0.75 = 1.375.
        float grown = Math.Clamp(currentStacks / (float)maxStacks, 0f, 1f);
        Transform.Scale = new Vector2(sizeBase + ((sizeMax - sizeBase) * grown));
        if (movementController.Exists())
        {
            movementController.OriginalMass = massBase + ((massMax - massBase) * grown);
            movementController.UpdateSpeed();
        }
    }

    private void PowerStep()
    {
        foreach (var key in (ReadOnlySpan<string>)[AttributeConstants.MaxHealth, AttributeConstants.AttackDamage])
        {
            var value = attributeController.GetAttribute(key);
            // Adds to the multiplier and leaves the rest of the value as it was: two stacks at 11
            // raise it by 22.
            attributeController.SetAttribute(key, value with { Mult = value.Mult + powerIncrease });
        }
    }

    private void RefreshMeter()
    {
        castingBar.OrNull()?.SetValue(currentStacks / (float)maxStacks);
        // Gain turns back once the cap is reached, so this normally runs with the gain that fills
        // the last stack.
        if (currentStacks >= maxStacks)
        {
            castingBar.OrNull()?.SetColor(new Colour(0f, 1f, 0f, 1f));
            maxPowerSkills.SetAllActive(true);
        }
    }
}
