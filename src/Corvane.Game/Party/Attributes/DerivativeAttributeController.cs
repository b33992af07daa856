/*
 * Answers each read by asking the owner's table at that moment and scaling the result, so these
 * overrides keep no copy that could fall out of step.
 */
namespace Corvane.Game.Party;

/// <summary>An attribute table that mirrors its owner's at a factor.</summary>
public sealed class DerivativeAttributeController : AttributeController
{
    [Authored] public float factor = 0.5f;

    private AttributeController Mirrored => ownerAttributeController.OrNull() ?? throw new InvalidOperationException($"{this} has no owner to mirror.");

    public override List<AttKeyValue> GetStartingKeyValues() =>
        Mirrored.GetStartingKeyValues().ConvertAll(pair => new AttKeyValue(pair.Key, pair.Value * factor));

    public override Dictionary<string, AttributeValue> GetAttributeValues() =>
        Mirrored.GetAttributeValues().ToDictionary(entry => entry.Key, entry => Scaled(entry.Value));

    /// <summary>
    /// With a factor of 0.5, flat 10 and mult 0.2 become 5 and 0.2; with flat 0, the mult becomes
    /// 0.1.
    /// </summary>
    public override AttributeValue GetAttribute(string key) => Scaled(Mirrored.GetAttribute(key));

    /// <summary>Scaling both parts would apply the factor twice.</summary>
    private AttributeValue Scaled(AttributeValue value) =>
        value.Flat != 0 ? new AttributeValue(value.Flat * factor, value.Mult) : new AttributeValue(0, value.Mult * factor);
}
