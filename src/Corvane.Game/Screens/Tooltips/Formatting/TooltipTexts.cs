namespace Corvane.Game.Screens;

/// <summary>The four texts of a cell: its title, the line under it, its body and its small print.</summary>
public readonly record struct TooltipTexts(string Title, string Synergy, string Description, string Small)
{
    /// <summary>The texts that are not empty, one under the other.</summary>
    public string Joined => string.Join('\n', new[] { Title, Synergy, Description, Small }.Where(text => text != ""));

    /// <summary>The text of a key, or nothing. A written-out "\n" breaks the line.</summary>
    public static string Localised(string key, string? variant = null) => BreakLines(Texts.Find(key, variant) ?? "");

    public static string BreakLines(string text) => text.Replace("\\n", "\n");

    /// <summary>"Lock Shop" becomes "lockshop".</summary>
    public static string PlainKey(string key) => key.Replace(" ", "").ToLowerInvariant();

    /// <summary>The texts of the key itself and of the key with 1, 2 and 3 appended.</summary>
    public static TooltipTexts OfKey(string key) => new(Localised(key), Localised($"{key}1"), Localised($"{key}2"), Localised($"{key}3"));

    public static TooltipTexts OfSkill(string id, string? variant = null) =>
        new(Localised($"skillTitle_{id}", variant), Localised($"skillCd_{id}", variant), Localised($"skillDesc_{id}", variant), "");

    /// <summary>Any of the four texts may be left out, but not all.</summary>
    public static void CheckKey(ContentCheck check, string key)
    {
        if (key != "" && OfKey(key).Joined == "")
        {
            check.NeedsText(key);
        }
    }

    public static void CheckSkill(ContentCheck check, string id)
    {
        check.NeedsText($"skillTitle_{id}");
        check.NeedsText($"skillDesc_{id}");
        TooltipValueMarkup.Check(check, $"skillTitle_{id}", $"skillCd_{id}", $"skillDesc_{id}");
    }

    public TooltipTexts Map(Func<string, string> change) => new(change(Title), change(Synergy), change(Description), change(Small));
}
