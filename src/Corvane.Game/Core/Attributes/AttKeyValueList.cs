namespace Corvane.Game.Core;

/// <summary>An attribute key with one value per level.</summary>
public sealed class AttKeyValueList
{
    /// <summary>The attribute, usually one of <see cref="AttributeConstants"/>.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string Key = "";

    /// <summary>The value at each level index; higher levels keep the last one.</summary>
    [Authored] public List<AttributeValue> Values = [];

    public AttKeyValueList()
    {
    }

    public AttKeyValueList(string key, List<AttributeValue> values)
    {
        Key = key;
        Values = values;
    }

    public AttKeyValueList(string key, int[] flatValues)
        : this(key, flatValues.Select(flat => new AttributeValue(flat, 0f)).ToList())
    {
    }

    /// <summary>Reads the form content uses: "hp 10/20/30" or "cdr 10%/20%/30%".</summary>
    public static AttKeyValueList Parse(string text)
    {
        if (text.Trim().Split(' ', 2) is not [string key, string levels])
        {
            throw new FormatException($"'{text}' is not a key with a value per level, such as 'hp 10/20/30'.");
        }

        return new AttKeyValueList(key, levels.Split('/').Select(AttributeValue.Parse).ToList());
    }

    public AttKeyValue GetAttKeyLevel(int level) => new(Key, Values.SafeIndex(level));
}
