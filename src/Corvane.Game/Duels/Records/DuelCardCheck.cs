using System.Text;

namespace Corvane.Game.Duels;

/// <summary>
/// The rules that every recorded party is held to, whether it comes from outside (a bracket file, the cache, a save) or
/// is uploaded to the duel service: what a duel could have given it. Heroes and items that the catalogues know, each
/// hero within the levels it reaches and holding fewer tokens than take it to the next, as many items as its level opens
/// and none that duels keep out, only the extras it knows, each in range, and a bag within its slots. A run with one
/// card that does not fit is dropped whole, so that no opponent is half built.
/// </summary>
public static class DuelCardCheck
{
    public const int MaxLevel = 3;
    public const int MaxItems = HeroDataRework.ItemSlots;

    /// <summary>Longer names are cut when shown; longer ids are refused.</summary>
    public const int LongestName = 24;
    public const int LongestId = 128;

    /// <summary>The most of the duel service's own words that a dialog shows: its messages take a line or two.</summary>
    public const int LongestWords = 200;

    /// <summary>The longest name that the duel service keeps for a player.</summary>
    public const int LongestKeptName = 32;

    /// <summary>The longest player id that the duel service takes.</summary>
    public const int LongestServiceId = 64;

    /// <summary>The highest stage of the Biomancer's pet, and the last of the regions it comes from.</summary>
    public const int MostMutation = 3;
    public const int MostRegion = 5;

    private const int MostSkins = 99;

    /// <summary>How many items a hero of this level can hold: one, until the level that opens all its slots.</summary>
    public static int SlotsAt(int level) => level >= HeroDataRework.LevelForAllSlots ? MaxItems : 1;

    /// <summary>Keeps the runs that can be fielded; says why the others could not.</summary>
    public static List<string> KeepUsableRuns(PlayerCard player, KnownCards? known = null)
    {
        List<string> problems = [];
        if (player.PlayerID.Length is 0 or > LongestId)
        {
            problems.Add($"a player id of {player.PlayerID.Length} characters");
            player.Runs.Clear();
            return problems;
        }

        known ??= KnownCards.Copy();
        player.Runs.RemoveAll(run =>
        {
            string? problem = ProblemOf(run, known);
            if (problem is not null)
            {
                problems.Add(problem);
            }

            return problem is not null;
        });
        return problems;
    }

    /// <summary>Why a run cannot be fielded, or null when it can.</summary>
    public static string? ProblemOf(RunCard run, KnownCards? known = null)
    {
        if (run.Turns.Count > DuelProgressManager.MaxTurns)
        {
            return $"a run of {run.Turns.Count} turns";
        }

        known ??= KnownCards.Copy();
        foreach (DuelPartyCard turn in run.Turns)
        {
            foreach (DuelHeroCard? hero in turn.GetOrderedHeroList())
            {
                if (hero is not null && ProblemOf(hero, known) is { } problem)
                {
                    return problem;
                }
            }

            if (BagProblem(DuelJson.Find(turn.Meta, DuelPartyCard.LeftoverItemsKey), known) is { } bag)
            {
                return bag;
            }
        }

        return null;
    }

    public static string? ProblemOf(DuelHeroCard hero, KnownCards known)
    {
        if (known.Hero(hero.ID) is not { } limits)
        {
            return $"the unknown hero \"{Shorten(hero.ID)}\"";
        }

        // The last token of a level levels the hero up at once, so none holds as many as that.
        if (hero.Level < 1 || hero.Level > limits.HighestLevel || hero.XP < 0 || hero.XP >= limits.TokensToLevel || hero.Skin is < 0 or > MostSkins)
        {
            return $"{hero.ID} at level {hero.Level} with {hero.XP} tokens and skin {hero.Skin}";
        }

        if (hero.Items.Count > SlotsAt(hero.Level))
        {
            return $"{hero.ID} at level {hero.Level} with {hero.Items.Count} items";
        }

        if (hero.Items.Find(id => !known.IsItem(id)) is { } unknown)
        {
            return $"the unknown item \"{Shorten(unknown)}\"";
        }

        if (hero.Items.Find(known.IsKeptOut) is { } keptOut)
        {
            return $"{hero.ID} with item {keptOut}, which duels never hand out";
        }

        // An opponent's cards go into the match history, and with it into every save after: an extra of any other
        // name, such as a text of megabytes or a list nested fifty deep, made each of those saves unreadable.
        foreach (var (key, value) in hero.Meta)
        {
            int? most = key switch
            {
                DuelHeroCard.BioMutationKey => MostMutation,
                DuelHeroCard.BioRegionKey => MostRegion,
                _ => null,
            };
            if (most is null)
            {
                return $"{hero.ID} with the unknown extra \"{Shorten(key)}\"";
            }

            if (!(value is JValue { Type: JTokenType.Integer, Value: long number } && number >= 0 && number <= most))
            {
                return $"{hero.ID} with {key} {PieceShape.Describe(value)}";
            }
        }

        return null;
    }

    /// <summary>
    /// Why what a turn left in the bag, a list of the items' places in the catalogue, could not have been left there; null
    /// when it could, or when the turn says nothing of its bag.
    /// </summary>
    public static string? BagProblem(JToken? bag, KnownCards known)
    {
        if (bag is null || bag.Type == JTokenType.Null)
        {
            return null;
        }

        if (bag is not JArray items)
        {
            return $"a bag that is {PieceShape.Describe(bag)}";
        }

        if (items.Count > BagData.Size)
        {
            return $"a bag of {items.Count} items, where {BagData.Size} fit";
        }

        foreach (JToken item in items)
        {
            string id = item is JValue { Type: JTokenType.Integer, Value: long index } ? $"{index}" : "";
            if (!known.IsItem(id))
            {
                return $"the unknown item {PieceShape.Describe(item)} in the bag";
            }

            if (known.IsKeptOut(id))
            {
                return $"item {id} in the bag, which duels never hand out";
            }
        }

        return null;
    }

    /// <summary>Whether the duel service takes this as a player's id: 1 to 64 letters, digits, dots, dashes or underscores.</summary>
    public static bool IsServiceId(string id) =>
        id.Length is >= 1 and <= LongestServiceId && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '-');

    /// <summary>A name from another player, on one line without control characters, as the duel service keeps names, and cut to a length that fits a plate.</summary>
    public static string ShownName(string name) => Cut(string.Concat(name.Where(letter => !char.IsControl(letter))), LongestName);

    /// <summary>What the duel service says, for a dialog: on one line, its control characters shown as spaces, and cut to a line or two.</summary>
    public static string ShownWords(string said)
    {
        string line = string.Concat(said.Select(letter => char.IsControl(letter) ? ' ' : letter));
        return line.Length > LongestWords ? Cut(line, LongestWords - 1) + "…" : line;
    }

    /// <summary>
    /// A player's own name as the duel service keeps it: without control characters or halves of letters, trimmed, and
    /// cut to the length it keeps. The game sends it so, and the service holds whatever it is sent to the same.
    /// </summary>
    public static string KeptName(string given)
    {
        var name = new StringBuilder();
        for (var at = 0; at < given.Length; at++)
        {
            if (char.IsSurrogatePair(given, at))
            {
                name.Append(given, at++, 2);
            }
            else if (!char.IsControl(given[at]) && !char.IsSurrogate(given[at]))
            {
                name.Append(given[at]);
            }
        }

        return Cut(name.ToString().Trim(), LongestKeptName);
    }

    /// <summary>A text of at most <paramref name="longest"/> characters, cut between whole letters: never half of one written as two.</summary>
    public static string Cut(string text, int longest) =>
        text.Length <= longest ? text : text[..(longest > 0 && char.IsHighSurrogate(text[longest - 1]) ? longest - 1 : longest)];

    /// <summary>
    /// A sender's text fit to be quoted in a log line: short, cut between whole letters, and with every control character
    /// shown as "?", so that a line break in an id cannot write a line of the log that seems the game's own.
    /// </summary>
    public static string Shorten(string text) =>
        string.Concat((text.Length > 40 ? Cut(text, 37) + "..." : text).Select(letter => char.IsControl(letter) ? '?' : letter));
}
