namespace Corvane.Game.Heroes;

/// <summary>
/// The Cyclops keeps no magic of his own: every point of it goes into the pool that his aura shares out. His strength
/// lengthens his throw and, once he is of level 3, thickens his hide.
/// </summary>
public sealed class CyclopsAttConverter : Component
{
    public const string AuraPool = "cyclopAuraInt";
    private const int Level3Index = 2;

    /// <summary>Percent of each strength gained that comes as hit points at level 3.</summary>
    [Authored] public float strToHPScale = 150f;

    /// <summary>Range of the throw added per point of strength.</summary>
    [Authored] public float boulderRangeScale = 0.2f;

    /// <summary>Tried once at the start when he has any magic to share.</summary>
    [Authored] public BaseSkill? intShineSkill;

    [Authored] public HoldForEnemyInRangeSkill? throwBoulderRange;

    /// <summary>Percent of magic moved into the pool.</summary>
    [Authored] public float intScale = 100f;

    private AttributeController attributeController = null!;
    private bool lockFlag;
    private float previousStrValue;
    private float rangeBase;

    protected override void Created()
    {
        attributeController = this.RequirePlugged<AttributeController>();
        rangeBase = throwBoulderRange.OrNull()?.GetRange() ?? 0f;
    }

    protected override void Enabled() => attributeController.OnAttributeChange += UpdateAttributes;

    protected override void Disabled() => attributeController.OnAttributeChange -= UpdateAttributes;

    protected override void Started()
    {
        if (attributeController.GetAttribute(AttributeConstants.MagicDamage).Value > 0f || attributeController.GetAttribute(AuraPool).Value > 0f)
        {
            intShineSkill.OrNull()?.TrySkill(out _);
        }

        UpdateAttributes(AttributeConstants.MagicDamage);
        UpdateAttributes(AttributeConstants.AttackDamage);
    }

    public void UpdateAttributes(string attKey)
    {
        if (lockFlag)
        {
            return;
        }

        lockFlag = true;
        try
        {
            if (attKey == AttributeConstants.MagicDamage)
            {
                UpdateInt();
            }
            else if (attKey == AttributeConstants.AttackDamage)
            {
                UpdateStrToRange();
                if (attributeController.GetLevel() == Level3Index)
                {
                    UpdateStrToHP();
                }
            }
        }
        finally
        {
            lockFlag = false;
        }
    }

    /// <summary>Moves whatever magic has arrived, or left, since the last time into the pool.</summary>
    public void UpdateInt()
    {
        var magic = attributeController.GetAttribute(AttributeConstants.MagicDamage);
        attributeController.AddAttributeValue(AuraPool, magic * (intScale / 100f));
        attributeController.SetAttribute(AttributeConstants.MagicDamage, default);
    }

    public void UpdateStrToRange() =>
        throwBoulderRange.OrNull()?.SetRange(rangeBase + (attributeController.GetAttribute(AttributeConstants.AttackDamage).Value * boulderRangeScale));

    public void UpdateStrToHP()
    {
        float strength = attributeController.GetAttribute(AttributeConstants.AttackDamage).Value;
        attributeController.AddAttributeValue(AttributeConstants.MaxHealth, (strength - previousStrValue) * strToHPScale / 100f);
        previousStrValue = strength;
    }

    public void AddInt() => attributeController.AddAttributeValue(AttributeConstants.MagicDamage, 1f);

    public void SubInt() => attributeController.RemoveAttributeValue(AttributeConstants.MagicDamage, new AttributeValue(1f, 0f));

    public void AddStr() => attributeController.AddAttributeValue(AttributeConstants.AttackDamage, 1f);

    public void SubStr() => attributeController.RemoveAttributeValue(AttributeConstants.AttackDamage, new AttributeValue(1f, 0f));
}
