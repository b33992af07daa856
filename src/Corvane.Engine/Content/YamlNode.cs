namespace Corvane.Engine;

/// <summary>A parsed piece of YAML that remembers where it was written.</summary>
internal abstract class YamlNode(Origin origin)
{
    public Origin Origin { get; } = origin;

    /// <summary>Where a mistake in it is reported: where it was written, or for text put together from parameters, where the parameter was given.</summary>
    public virtual Origin Blame => Origin;
}

internal sealed class YamlScalar(Origin origin, string text, bool isPlain, Origin? blame = null) : YamlNode(origin)
{
    public override Origin Blame => blame ?? Origin;

    public string Text { get; } = text;

    public bool IsNull => isPlain && (Text is "" or "~" or "null");
}

internal sealed class YamlList(Origin origin, List<YamlNode> items) : YamlNode(origin)
{
    public List<YamlNode> Items { get; } = items;
}

internal sealed class YamlMap(Origin origin, string? tag, List<(YamlScalar Key, YamlNode Node)> entries) : YamlNode(origin)
{
    /// <summary>The type's name, without the "!".</summary>
    public string? Tag { get; } = tag;

    public List<(YamlScalar Key, YamlNode Node)> Entries { get; } = entries;
}

/// <summary>A value from another file or scope, as it stands in a merged mapping.</summary>
internal sealed class YamlBorrowed(Value value) : YamlNode(value.Origin)
{
    public Value Value { get; } = value;
}
