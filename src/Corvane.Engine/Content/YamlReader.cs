using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Corvane.Engine;

/// <summary>Turns the text of one file into nodes.</summary>
internal sealed class YamlReader(string file, string text)
{
    /// <summary>
    /// Lists and mappings inside each other at the most. Real content nests under twenty deep; each level is a call
    /// here and in every later step, so a file far deeper would end the process for want of stack, naming nothing.
    /// </summary>
    public const int DeepestNesting = 64;

    private readonly Parser parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, YamlNode> anchors = [];
    private int depth;

    public YamlNode Read()
    {
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
            {
                return new YamlMap(new Origin(file, 1), null, []);
            }

            var root = ReadNode();
            parser.Consume<DocumentEnd>();
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            var mark = (exception as YamlException)?.Start ?? parser.Current?.End ?? Mark.Empty;
            // The parser gives up without a word of its own when the file ends inside a list or a mapping.
            string problem = exception is YamlException ? exception.Message : "the file ends before every [ and { is closed";
            throw new ContentException($"Broken YAML: {problem}", new Origin(file, (int)mark.Line));
        }
    }

    private YamlNode ReadNode()
    {
        var origin = new Origin(file, (int)parser.Current!.Start.Line);
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value) ?? throw new ContentException($"Unknown anchor '{alias.Value}'.", origin);
        }

        var start = parser.Consume<NodeEvent>();
        var tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!');
        if (start is MappingStart or SequenceStart && ++depth > DeepestNesting)
        {
            throw new ContentException($"Lists and mappings are nested more than {DeepestNesting} deep here.", origin);
        }

        YamlNode node = start switch
        {
            Scalar { Value: "" } when tag is not null => new YamlMap(origin, tag, []),
            MappingStart => ReadMap(origin, tag),
            _ when tag is not null => throw new ContentException($"!{tag} takes a mapping of fields.", origin),
            Scalar scalar => new YamlScalar(origin, scalar.Value, scalar.Style == ScalarStyle.Plain),
            _ => ReadList(origin),
        };

        if (start is MappingStart or SequenceStart)
        {
            depth--;
        }

        if (!start.Anchor.IsEmpty)
        {
            anchors[start.Anchor] = node;
        }

        return node;
    }

    private YamlList ReadList(Origin origin)
    {
        List<YamlNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return new YamlList(origin, items);
    }

    private YamlMap ReadMap(Origin origin, string? tag)
    {
        List<(YamlScalar Key, YamlNode Node)> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode() as YamlScalar ?? throw new ContentException("A key must be plain text.", origin);
            if (entries.Exists(entry => entry.Key.Text == key.Text))
            {
                throw new ContentException($"'{key.Text}' is written twice.", key.Origin);
            }

            entries.Add((key, ReadNode()));
        }

        return new YamlMap(origin, tag, entries);
    }
}
