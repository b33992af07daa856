namespace Corvane.Game.Heroes;

/// <summary>One pulse of a turret's aura: a moment of haste, with the turret's own haste on top.</summary>
public sealed class ArtificerHasteEffect : BuffEffect
{
    private const float Seconds = 0.5f;

    /// <summary>Percent.</summary>
    [Authored] public float baseHaste = 30f;

    /// <summary>Without one the buff shows no icon.</summary>
    [Authored] public Sprite? buffSprite;

    private AttributeValue loadedValue;

    public override void LoadAttributes(AttributeController attributeController) =>
        loadedValue = new AttributeValue(0f, baseHaste) + attributeController.GetAttribute(AttributeConstants.Cooldown);

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        var haste = new GenericAttributeBuff
        {
            Id = "ArtificerHaste",
            AttributeKey = AttributeConstants.Cooldown,
            AttributeValue = loadedValue,
            Duration = Seconds,
            Sprite = buffSprite,
        };
        buffs.ReceiveBuff(haste, owner);
    }
}
