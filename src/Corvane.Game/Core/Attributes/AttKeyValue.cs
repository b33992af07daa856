namespace Corvane.Game.Core;

/// <summary>An attribute key with its value: the form in which templates, buffs, items and saves carry attributes.</summary>
public sealed class AttKeyValue : IChecked
{
    /// <summary>The attribute, usually one of <see cref="AttributeConstants"/>.</summary>
    [Authored] public string Key = "";

    /// <summary>Its flat part and percentage.</summary>
    [Authored] public AttributeValue Value;

    public AttKeyValue()
    {
    }

    public AttKeyValue(string key, AttributeValue value)
    {
        Key = key;
        Value = value;
    }

    public AttKeyValue(AttKeyValue other)
        : this(other.Key, other.Value)
    {
    }

    /// <summary>Reads the form content uses: "ad 5", "cdr 20%", "hp 10 50%", or a key alone.</summary>
    public static AttKeyValue Parse(string text)
    {
        string[] words = text.Trim().Split(' ', 2);
        return new AttKeyValue(words[0], words.Length > 1 ? AttributeValue.Parse(words[1]) : default);
    }

    public override string ToString() => $"{Key}: {Value}";

    public void Check(ContentCheck check) => check.NeedsName<AttributeKey>(Key, nameof(Key));
}
