using System.Text.RegularExpressions;

namespace Corvane.Engine;

/// <summary>A YAML node together with the scope it was written in, with parameters filled in as it is read.</summary>
internal readonly partial record struct Value(YamlNode Node, Scope Scope)
{
    /// <summary>Where it was written; paths in it are looked up from there.</summary>
    public Origin Origin => Node.Origin;

    /// <summary>Where a mistake in it is reported.</summary>
    public Origin Blame => Node.Blame;

    public bool IsNull => Node is YamlScalar { IsNull: true };

    public bool IsText => Node is YamlScalar;

    public bool IsList => Node is YamlList;

    public bool IsMap => Node is YamlMap;

    public string? Tag => (Node as YamlMap)?.Tag;

    /// <summary>A template written in place of a reference to one.</summary>
    public bool IsTemplate => IsMap && Tag is null && (this["extends"] ?? this["components"] ?? this["children"]) is not null;

    public string Text => Node is YamlScalar scalar ? scalar.Text : throw Error("Expected a single value here.");

    /// <summary>A lone value counts as a list of one. A parameter without a value leaves no item behind.</summary>
    public List<Value> Items
    {
        get
        {
            if (Node is not YamlList list)
            {
                return IsNull ? [] : [this];
            }

            var items = new List<Value>(list.Items.Count);
            foreach (var node in list.Items)
            {
                if (Read(node) is { } item)
                {
                    items.Add(item);
                }
            }

            return items;
        }
    }

    /// <summary>A parameter without a value leaves no entry behind.</summary>
    public List<(YamlScalar Key, Value Value)> Entries
    {
        get
        {
            var raw = RawEntries;
            List<(YamlScalar, Value)> entries = new(raw.Count);
            foreach (var (key, node) in raw)
            {
                if (Read(node) is { } value)
                {
                    entries.Add((key, value));
                }
            }

            return entries;
        }
    }

    private List<(YamlScalar Key, YamlNode Node)> RawEntries =>
        IsNull ? [] : (Node as YamlMap)?.Entries ?? throw Error("Expected a mapping here.");

    public Value? this[string key]
    {
        get
        {
            foreach (var entry in RawEntries)
            {
                if (entry.Key.Text == key)
                {
                    return Read(entry.Node);
                }
            }

            return null;
        }
    }

    public ContentException Error(string problem) => new(problem, Blame);

    /// <summary>Mappings of one type merge field by field; anything else is replaced.</summary>
    public Value OverriddenBy(Value newer)
    {
        if (!IsMap || !newer.IsMap || newer.IsTemplate || (newer.Tag is not null && newer.Tag != Tag))
        {
            return newer;
        }

        var entries = Entries;
        foreach (var (key, value) in newer.Entries)
        {
            var at = entries.FindIndex(entry => entry.Key.Text.Equals(key.Text, StringComparison.OrdinalIgnoreCase));
            if (at < 0)
            {
                entries.Add((key, value));
            }
            else
            {
                entries[at] = (key, entries[at].Value.OverriddenBy(value));
            }
        }

        return new Value(new YamlMap(newer.Origin, Tag, entries.ConvertAll(entry => (entry.Key, (YamlNode)new YamlBorrowed(entry.Value)))), newer.Scope);
    }

    [GeneratedRegex(@"^\$([A-Za-z]\w*)$")]
    private static partial Regex WholeParameter();

    /// <summary>The common case of a whole parameter, such as <c>$id</c>, told without the expression and its garbage.</summary>
    private static bool IsPlainParameter(string text)
    {
        if (text.Length < 2 || text[0] != '$' || !char.IsAsciiLetter(text[1]))
        {
            return false;
        }

        foreach (var letter in text.AsSpan(2))
        {
            if (!char.IsAsciiLetterOrDigit(letter) && letter != '_')
            {
                return false;
            }
        }

        return true;
    }

    [GeneratedRegex(@"\$([A-Za-z]\w*)|\$\(([A-Za-z]\w*)\)")]
    private static partial Regex InnerParameter();

    private Value? Read(YamlNode node) => node switch
    {
        YamlBorrowed borrowed => borrowed.Value,
        YamlScalar scalar when scalar.Text.Contains('$') => Substitute(scalar, Scope),
        _ => new Value(node, Scope),
    };

    private static Value? Substitute(YamlScalar scalar, Scope scope)
    {
        if ((IsPlainParameter(scalar.Text) ? scalar.Text[1..] : WholeParameter().Match(scalar.Text) is { Success: true } whole ? whole.Groups[1].Value : null) is { } name)
        {
            var value = scope.Parameter(name, scalar.Origin);
            return value.IsNull ? null : value;
        }

        return Fill(scalar, scope);
    }

    /// <summary>Parameters inside a longer text, such as <c>heroes/$id/body</c>.</summary>
    private static Value Fill(YamlScalar scalar, Scope scope)
    {
        // The path stays where it was put together, but a wrong one is the fault of whoever gave the parameter.
        Origin? given = null;
        var text = InnerParameter().Replace(scalar.Text, match =>
        {
            var value = scope.Parameter(match.Groups[1].Value + match.Groups[2].Value, scalar.Origin);
            given ??= value.Blame;
            return value.Text;
        });
        return new Value(new YamlScalar(scalar.Origin, text, isPlain: true, given), scope);
    }
}
