namespace Corvane.Game.Core;

/// <summary>One tier of a synergy that grants attributes.</summary>
public sealed class AttributeBonusInfo : ThresholdObject
{
    /// <summary>Added to the attribute that the synergy names.</summary>
    [Authored] public AttributeValue Bonus;

    /// <summary>Further attributes granted by the same tier.</summary>
    [Authored] public List<AttributeBonusInfoAux> ExtraBonuses = [];
}
