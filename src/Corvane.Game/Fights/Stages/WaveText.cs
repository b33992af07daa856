using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Game.Fights;

/// <summary>
/// One wave as a designer writes it: a line for each cluster, then three rows of three cells that say where each may appear.
/// <code>
/// +A: 1@ &amp; 2mn
/// *B: 3cn
/// A / . / .
/// . / B / .
/// . / . / A
/// </code>
/// "+" makes the first hero a miniboss, "*" hides the markers, "@" is the shadow of the fight's theme hero.
/// </summary>
public sealed partial class WaveText
{
    public const string ThemeKey = "@";

    private const int GridSize = 3;

    /// <summary>Far more of one kind than a cluster of a real wave holds; a typo of more would stall the fight building them.</summary>
    private const int MostOfAKind = 99;

    private readonly List<Header> headers = [];

    /// <summary>The letters of each cell, row by row.</summary>
    private readonly List<string[]> rows = [];

    public IEnumerable<string> EnemyKeys => headers.SelectMany(header => header.Groups).SelectMany(group => group.Keys).Where(key => key != ThemeKey);

    /// <summary>
    /// Every wave read, by its text. A wave never changes once read, so all the games of a process share it: the tests
    /// run a game each, and each game read the waves of every stage again.
    /// </summary>
    [Kept]
    private static readonly ConcurrentDictionary<string, WaveText> Known = [];

    /// <exception cref="FormatException">
    /// The grid has not three rows, or a cluster has no name or one named twice, is never placed or holds more than
    /// <see cref="MostOfAKind"/> of a kind.
    /// </exception>
    public static WaveText Parse(string text) => Known.TryGetValue(text, out var known) ? known : Known.GetOrAdd(text, FromText(text));

    private static WaveText FromText(string text)
    {
        var wave = new WaveText();
        var lines = text.Split('\n');
        wave.headers.AddRange(lines.Select(line => line.Split(':')).TakeWhile(parts => parts.Length == 2).Select(parts => ReadHeader(parts[0], parts[1])));
        var rows = lines.Skip(wave.headers.Count).Select(line => line.Split('/')).Where(cells => cells.Length == GridSize).ToList();
        if (rows.Count != GridSize || wave.headers.DistinctBy(header => header.Name).Count() != wave.headers.Count)
        {
            throw new FormatException("A wave needs differently named clusters, then exactly three rows of three cells.");
        }

        wave.rows.AddRange(rows.Select(cells => Array.ConvertAll(cells, Letters)));
        if (wave.headers.Exists(header => header.Name.Length == 0))
        {
            // An empty cell has no letters either, and names no cluster: one without a name would never be placed.
            throw new FormatException("A cluster needs a name of letters, such as A.");
        }

        return wave.headers.Find(header => !wave.rows.Exists(cells => cells.Contains(header.Name))) is { } unplaced
            ? throw new FormatException($"Cluster '{unplaced.Name}' has no cell in the grid.")
            : wave;
    }

    /// <summary>Half of the waves that may be mirrored are: a quarter by columns and a quarter by rows.</summary>
    /// <param name="unitFor">The unit for a key; an unknown key adds nothing.</param>
    /// <param name="nextX">The column of the next cell read.</param>
    /// <param name="nextY">The row of the next line read.</param>
    public List<Cluster> Read(Func<string, Health?> unitFor, bool mayMirror, Func<SpawnX> nextX, Func<SpawnY> nextY)
    {
        var choice = Rng.Int(0, 4);
        var clusters = headers.ConvertAll(header => new Cluster(
            [.. header.Groups.SelectMany(group => Enumerable.Repeat(group.Keys.Select(unitFor).Existing().LastOrDefault(), group.Count)).Existing()],
            header.HideSpawn,
            header.PlusSign,
            []));
        foreach (var cells in rows)
        {
            var y = nextY();
            foreach (var cell in cells)
            {
                var place = new SpawnLocations(nextX(), y).Mirrored(columns: mayMirror && choice == 2, rows: mayMirror && choice == 3);
                var named = headers.FindIndex(header => header.Name == cell);
                if (named >= 0)
                {
                    clusters[named].SpawnPointID.Add(place);
                }
            }
        }

        return clusters;
    }

    [GeneratedRegex(@"\d+|\@|[a-zA-Z]+")]
    private static partial Regex Token();

    private static string Letters(string text) => string.Concat(text.Where(char.IsAsciiLetter));

    private static Header ReadHeader(string name, string groups) =>
        new(Letters(name), name.Contains('*'), name.Contains('+'), [.. groups.Replace(" ", "").Split('&').Select(ReadGroup)]);

    private static (int Count, List<string> Keys) ReadGroup(string group)
    {
        var tokens = Token().Matches(group).Select(match => match.Value).ToLookup(token => char.IsAsciiDigit(token[0]));
        int count = int.Parse(tokens[true].LastOrDefault("0"), CultureInfo.InvariantCulture);
        return count <= MostOfAKind ? (count, [.. tokens[false]]) : throw new FormatException($"'{group}' calls for more than {MostOfAKind} of a kind.");
    }

    private sealed record Header(string Name, bool HideSpawn, bool PlusSign, List<(int Count, List<string> Keys)> Groups);
}
