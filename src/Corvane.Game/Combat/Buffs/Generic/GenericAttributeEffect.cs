namespace Corvane.Game.Combat;

/// <summary>Raises or lowers one attribute of the target, for a time or for good.</summary>
public sealed class GenericAttributeEffect : BuffEffect, IReusable
{
    /// <summary>Applications with the same id stack into one buff.</summary>
    [Authored] public string buffId = "Change Me";

    /// <summary>Without one the buff shows no icon.</summary>
    [Authored] public Sprite? buffIcon;

    /// <summary>Whether the icon shows the value.</summary>
    [Authored] public bool buffShowValue;

    /// <summary>The attribute changed.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string attributeKey = "Nothing!";

    /// <summary>What is added to it at the first level.</summary>
    [Authored] public AttributeValue attributeValue = new(0f, 50f);

    /// <summary>Added for each further level of the caster.</summary>
    [Authored] public AttributeValue attributeValueLevel;

    /// <summary>Added for each loop of the run.</summary>
    [Authored] public AttributeValue attributeValueLoop;

    /// <summary>Added on top; items and kits change it as they grow.</summary>
    [Authored] public AttributeValue BonusValue;

    /// <summary>Seconds; -1 lasts until removed.</summary>
    [Authored] public float duration = -1f;

    /// <summary>Whether a later application replaces the value even when it is weaker.</summary>
    [Authored] public bool alwaysReplaceAttValue;

    private AttributeValue? attributeValueTotal;

    public static int LoopValue => RunScaling.Loops;

    /// <summary>What items and kits added goes back to what the template has.</summary>
    public void Reuse(Component template) => (BonusValue, attributeValueTotal) = (((GenericAttributeEffect)template).BonusValue, null);

    private AttributeValue BaseValue => attributeValue + (attributeValueLoop * LoopValue);

    public override void LoadAttributes(AttributeController attributeController) =>
        attributeValueTotal = BaseValue + BonusValue + (attributeValueLevel * attributeController.GetLevel());

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        var buff = SpareBuffs.Take<GenericAttributeBuff>();
        (buff.Id, buff.Sprite, buff.AttributeKey, buff.AttributeValue) = (buffId, buffIcon, attributeKey, attributeValueTotal ?? BaseValue);
        (buff.Duration, buff.ShowNumber, buff.AlwaysReplace) = (duration, buffShowValue, alwaysReplaceAttValue);
        buffs.ReceiveBuff(buff, owner);
    }
}
