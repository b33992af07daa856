namespace Corvane.Game.Combat;

/// <summary>Makes an enemy stronger the further along the map, and the more loops into the run, it is met.</summary>
public sealed class SpawnerScale : Component
{
    /// <summary>The one difficulty on which the bonuses count, or -1 for all.</summary>
    [Authored] public int difficultyScale = -1;

    /// <summary>The level to give the unit, counted from 0, or -1 to leave it.</summary>
    [Authored] public int levelOverride = -1;

    /// <summary>The attributes to raise; the unit's own when not set.</summary>
    [Authored] public AttributeController? attributeController;

    /// <summary>Added up to layer 2.</summary>
    [Authored] public List<AttKeyValue> tier1Attributes = [];

    /// <summary>Added on layers 3 to 5.</summary>
    [Authored] public List<AttKeyValue> tier2Attributes = [];

    /// <summary>Added on layers 6 to 8.</summary>
    [Authored] public List<AttKeyValue> tier3Attributes = [];

    /// <summary>Added from layer 9 on.</summary>
    [Authored] public List<AttKeyValue> tier4Attributes = [];

    /// <summary>Added once for each loop of the run.</summary>
    [Authored]
    public List<AttKeyValue> loopAttributes =
    [
        new(AttributeConstants.Armor, new AttributeValue(1f, 0f)),
        new(AttributeConstants.MaxHealth, new AttributeValue(10f, 0f)),
        new(AttributeConstants.MagicDamage, new AttributeValue(3f, 0f)),
        new(AttributeConstants.AttackDamage, new AttributeValue(3f, 0f)),
    ];

    protected override void Created()
    {
        attributeController = attributeController.OrNull() ?? this.GetComponentPlugged<AttributeController>();
        if (levelOverride != -1)
        {
            attributeController.OrNull()?.SetLevel(levelOverride);
        }
    }

    protected override void Started()
    {
        if (!attributeController.Exists() || (difficultyScale != -1 && difficultyScale != RunScaling.Difficulty))
        {
            return;
        }

        RunScaling.ForCurrentTier(tier1Attributes, tier2Attributes, tier3Attributes, tier4Attributes).ForEach(attributeController.AddAttributeValue);
        for (int loop = 0; loop < RunScaling.Loops; loop++)
        {
            loopAttributes.ForEach(attributeController.AddAttributeValue);
        }
    }
}
