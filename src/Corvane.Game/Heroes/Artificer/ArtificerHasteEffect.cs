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
        // A turret's aura pulses on every ally near it, and most pulses only stack.
        var haste = SpareBuffs.Take<GenericAttributeBuff>();
        (haste.Id, haste.AttributeKey, haste.AttributeValue, haste.Duration, haste.Sprite) = ("ArtificerHaste", AttributeConstants.Cooldown, loadedValue, Seconds, buffSprite);
        buffs.ReceiveBuff(haste, owner);
    }
}
