using System.Text.RegularExpressions;

namespace Corvane.Game.Screens;

/// <summary>The colours that texts refer to by name: stats, rarities, synergies, heroes. An unknown name is white.</summary>
public sealed partial class ColorManager : MonoSingleton<ColorManager>, IChecked
{
    [Authored] public Dictionary<string, Colour> colorDict = [];

    /// <summary>A name that is not found is tried again in lower case and without blanks.</summary>
    public static Colour GetKeyColor(string key) => Lookup(key) is var colour && colour != Colour.White ? colour : Lookup(TooltipTexts.PlainKey(key));

    public static string GetKeyHex(string key) => key.StartsWith('#') ? key : $"#{GetKeyColor(key).Hex}";

    public static string Paint(string text, string key) => $"<color={GetKeyHex(key)}>{text}</color>";

    public static string Paint(string text, Colour colour) => new ColoredText(text, colour);

    public static string ReplaceKeyWithColor(string text, string key) => text.Replace(key, GetKeyHex(key));

    /// <summary>Turns the name in each colour tag into its hexadecimal colour.</summary>
    public static string ReplaceColorTags(string? text) => ColourName().Replace(text ?? "", name => GetKeyHex(name.Value));

    /// <summary>Texts paint a hero's name in its colour, which is a choice to make beside the others.</summary>
    public void Check(ContentCheck check)
    {
        foreach (var hero in HeroDataRework.InFolders().Where(hero => !colorDict.ContainsKey(hero.ID)))
        {
            check.Error($"The hero '{hero.ID}' has no colour: add '{hero.ID}: <colour>' under colorDict.");
        }
    }

    private static Colour Lookup(string key) => Instance.Exists() ? Instance.colorDict.GetValueOrDefault(key, Colour.White) : Colour.White;

    [GeneratedRegex("(?<=<color=)[^<>]+(?=>)")]
    private static partial Regex ColourName();
}
