namespace Corvane.Game.Core;

/// <summary>A further attribute granted by a synergy tier.</summary>
public sealed class AttributeBonusInfoAux
{
    /// <summary>The attribute's key.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string AttributeType = "";

    /// <summary>What is added to it.</summary>
    [Authored] public AttributeValue Value;

    /// <summary>Reads the same form as <see cref="AttKeyValue.Parse"/>.</summary>
    public static AttributeBonusInfoAux Parse(string text)
    {
        AttKeyValue pair = AttKeyValue.Parse(text);
        return new AttributeBonusInfoAux { AttributeType = pair.Key, Value = pair.Value };
    }
}
