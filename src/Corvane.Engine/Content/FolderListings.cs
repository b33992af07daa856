namespace Corvane.Engine;

/// <summary>
/// Lists in content that must name every folder of a kind, such as every item: a folder that a list leaves out is
/// never seen by the game. The content check holds content to them.
/// </summary>
public sealed class FolderListings : Asset, IChecked
{
    public List<FolderListing> Rules { get; set; } = [];

    public void Check(ContentCheck check) => Rules.ForEach(rule => rule.Check(check));
}

/// <summary>One list, or several of which any may name a folder, that must name every folder of a kind.</summary>
public sealed class FolderListing
{
    /// <summary>The folder whose subfolders are the kind, such as <c>items</c>.</summary>
    public string Folders { get; set; } = "";

    /// <summary>The file that makes a subfolder one of the kind, such as <c>item.yaml</c>.</summary>
    public string Holding { get; set; } = "";

    /// <summary>The file of the list, such as <c>managers/items</c>.</summary>
    public string File { get; set; } = "";

    /// <summary>Where in that file: names of keys, or the type of a component, with dots between, such as <c>ItemManager.itemList</c>.</summary>
    public List<string> Lists { get; set; } = [];

    /// <summary>Folders that need not be listed.</summary>
    public List<string> Except { get; set; } = [];

    /// <summary>The lists hold nothing but names of such folders; otherwise they may hold other things too.</summary>
    public bool Only { get; set; } = true;

    internal void Check(ContentCheck check)
    {
        var file = $"{File}.yaml";
        if (!Content.Has(file))
        {
            check.Error($"There is no file '{File}'.", nameof(File));
            return;
        }

        var kinds = Content.Files
            .Where(path => path.StartsWith($"{Folders}/", StringComparison.Ordinal) && path.EndsWith($"/{Holding}", StringComparison.Ordinal))
            .Select(path => path[(Folders.Length + 1)..^(Holding.Length + 1)])
            .Where(folder => !folder.Contains('/'))
            .ToHashSet(StringComparer.Ordinal);
        List<(string Text, Origin Origin)> entries = [];
        foreach (var path in Lists)
        {
            if (Find(Content.Document(file), path.Split('.')) is not { } list)
            {
                check.Error($"'{File}' has no list '{path}'.", nameof(Lists));
                continue;
            }

            entries.AddRange(Entries(list));
        }

        var named = entries.Select(entry => (entry.Text, entry.Origin, Folder: FolderOf(entry.Text))).ToList();
        foreach (var folder in kinds.Except(Except).Where(folder => !named.Exists(entry => entry.Folder == folder)).Order(StringComparer.Ordinal))
        {
            check.Error($"{Folders}/{folder} is missing from {string.Join(" or ", Lists)} in {File}.", nameof(Lists));
        }

        foreach (var (text, origin, folder) in named.Where(entry => Only && (entry.Folder is null || !kinds.Contains(entry.Folder))))
        {
            check.ErrorAt(origin, $"'{text}' names no folder of {Folders} that holds {Holding}.");
        }
    }

    /// <summary>A key of a mapping, or the type of a component in the list under <c>components</c>.</summary>
    private static YamlNode? Find(YamlNode node, string[] path)
    {
        foreach (var name in path)
        {
            var map = node as YamlMap;
            node = map?.Entries.Find(entry => entry.Key.Text == name).Node
                ?? (map?.Entries.Find(entry => entry.Key.Text == "components").Node as YamlList)?.Items.Find(item => item is YamlMap { Tag: var tag } && tag == name)!;
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>The items of a list, with every text inside a mapping item; or the keys of a mapping.</summary>
    private static IEnumerable<(string Text, Origin Origin)> Entries(YamlNode list) => list switch
    {
        YamlList items => items.Items.SelectMany(item => item switch
        {
            YamlScalar scalar => [(scalar.Text, scalar.Origin)],
            YamlMap map => map.Entries.Select(entry => entry.Node).OfType<YamlScalar>().Select(scalar => (scalar.Text, scalar.Origin)).Take(1),
            _ => [],
        }),
        YamlMap map => map.Entries.Select(entry => (entry.Key.Text, entry.Key.Origin)),
        _ => [],
    };

    /// <summary>"knight", or a path into it such as "heroes/knight/hero".</summary>
    private string? FolderOf(string text) =>
        !text.Contains('/') ? text
        : text.StartsWith($"{Folders}/", StringComparison.Ordinal) ? text[(Folders.Length + 1)..].Split('/')[0]
        : null;
}
