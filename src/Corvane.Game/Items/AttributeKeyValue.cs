namespace Corvane.Game.Items;

/// <summary>The attribute that one effect of an item changes, and by how much.</summary>
public sealed class AttributeKeyValue
{
    /// <summary>The attribute, usually one of <see cref="AttributeConstants"/>.</summary>
    public string Key = "";
    public AttributeValue Value;

    public AttributeKeyValue()
    {
    }

    public AttributeKeyValue(string key, AttributeValue value)
    {
        Key = key;
        Value = value;
    }

    public override string ToString() => $"{Key}: ({Value})";
}
