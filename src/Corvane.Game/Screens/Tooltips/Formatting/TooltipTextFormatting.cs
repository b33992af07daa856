using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Corvane.Game.Screens;

/// <summary>Turns localised texts into the rich text of tooltips, and puts together the lines of heroes and synergies.</summary>
public sealed partial class TooltipTextFormatting : Component
{
    private const string Unwritten = "TODO";

    [Authored] public Colour colorHighlight = Colour.White;

    /// <summary>For a label: the start of a line up to a colon.</summary>
    [Authored] public Colour colorInfo = Colour.White;

    /// <summary>For the numbers of other levels and tiers.</summary>
    [Authored] public Colour colorFaded = Colour.White;

    public static Colour ChangeIntensity(Colour color, float percentage) => color * new Colour(1 + percentage, 1 + percentage, 1 + percentage);

    public static string ColouredName(SynergyData synergy) => new ColoredText(synergy.GetTranslatedName(), synergy.Color);

    /// <summary>A hero's title, level and synergies, description and small print.</summary>
    public static TextPair[] SetHeroRework(HeroDataRework? heroData, bool isShop)
    {
        if (!heroData.Exists())
        {
            return [Unwritten, Unwritten, Unwritten, Unwritten];
        }

        var loopLevels = heroData.LoopLevel == 0 ? "" : $" / {Texts.Get("HeroExtraLoopLevels")} {heroData.LoopLevel}\n";
        var status = IsCreativeModeAux.IsCreativeMode ? Texts.Get("MaxHeroLevelCreativeMode")
            : heroData.IsMaxLevel() ? Texts.Get("max lvl")
            : $"{heroData.TokensMissingForNextLevel} {Texts.Get("tokens left")}";
        var line = $"{Texts.Get("HeroLevel")} {heroData.level}{loopLevels}{(isShop ? "" : $" ({status})")}";
        var synergies = string.Concat(heroData.HeroSynergies.Select(synergy => $"{ColouredName(synergy)} "));
        return [heroData.Name, $"{line}\n{synergies}", Unwritten, new(Texts.Get("holdShiftForMoreInfo"), Unwritten)];
    }

    /// <param name="currentLevel">The level, counted from 0, to light when there is no unit to ask.</param>
    [return: NotNullIfNotNull(nameof(text))]
    public string? ParseAttributeValue(string? text, AttributeController? attributeController, int currentLevel = 0) =>
        text is null ? null : new TooltipValueMarkup(attributeController, currentLevel, colorFaded).Expand(text);

    public TextPair ParseAttributeValue(TextPair texts, AttributeController? attributeController, int currentLevel = 0) =>
        new(ParseAttributeValue(texts.Normal, attributeController, currentLevel), ParseAttributeValue(texts.Advanced, attributeController, currentLevel));

    /// <summary>A synergy's title, tier, description and small print when <paramref name="amount"/> heroes have it.</summary>
    public TextPair[] SetUpSynergy(SynergyData synergy, int amount)
    {
        var bonus = synergy.Require<SynergyBonusBase>();
        var tier = bonus.GetCurrentTier(amount);
        var needed = bonus.GetAmountForNextTier(amount);
        var reached = tier <= 0 ? $"({Texts.Get("Tier Locked")} {TooltipManager.LockIcon})" : $"{Texts.Get("Tier")} {tier}";
        var next = amount < bonus.MaxStacks
            ? $"\n(+{needed} {(needed == 1 ? Texts.Get("hero") : Texts.Get("synergyHeroes"))} {Texts.Get("for next tier")})"
            : $" ({Texts.Get("max tier")})";

        var table = World.Create("SynergyPreview").Add(new AttributeController { level = tier - 1 });
        if (!DuelProgressManager.IsGameModeDuel)
        {
            table.AddFullAttributes(bonus.attributesPerLoop, MapGlobalInfo.currentLoop, triggerChange: false);
        }

        var description = TextPair.Of(Describe("synergyDesc_"), Describe("synergyDescExt_"));
        table.SceneObject.Destroy();
        return [ColouredName(synergy), reached + next, description, new(Texts.Get("holdShiftForMoreInfo"), TooltipTexts.Localised($"synergyFlavor_{synergy.Name}"))];

        string Describe(string prefix) => ColorManager.ReplaceColorTags(ParseAttributeValue(TooltipTexts.Localised(prefix + synergy.Name), table, tier));
    }

    /// <summary>Colours the labels and numbers of a plain text; of a list such as (1/2/3) only the tier's own number is lit.</summary>
    public string ColorizeByTier(string text, int tier, Colour color, bool colorAnyway) =>
        ColorizeByTier(text, tier, color, colorAnyway, new TierColours(colorInfo, colorFaded, KeepsParentheses: false));

    /// <summary>The same in other colours; the older shop window also leaves the brackets round a single value.</summary>
    public static string ColorizeByTier(string text, int tier, Colour color, bool colorAnyway, TierColours colours) => LabelOrValue().Replace(text, match =>
    {
        var piece = match.Value;
        if (piece.Contains(':'))
        {
            return ColorManager.Paint(piece, ChangeIntensity(colours.Info, piece.Contains('-') ? -0.3f : piece.Contains('*') ? -0.6f : 0));
        }

        var value = match.Groups[1].Success ? match.Groups[1].Value : piece;
        if (piece.Contains('/'))
        {
            return $"({Highlight(value, tier, color, colours.Faded)})";
        }

        var painted = ColorManager.Paint(value, colorAnyway || tier > 0 ? color : colours.Faded);
        return colours.KeepsParentheses && match.Groups[1].Success ? $"({painted})" : painted;
    });

    /// <param name="number">The part to light, counted from 1; -1 lights them all.</param>
    public string Highlight(string piece, int number, Colour color) => Highlight(piece, number, color, colorFaded);

    private static string Highlight(string piece, int number, Colour color, Colour faded) =>
        string.Join('/', piece.Split('/').Select((part, index) => ColorManager.Paint(part, number == -1 || index == number - 1 ? color : faded)));

    [GeneratedRegex(@"\((.*?)\)|(\d+(\.\d+)?(s)?)|(^).*:", RegexOptions.Multiline)]
    private static partial Regex LabelOrValue();
}

/// <summary>The colours of labels and of the numbers of other tiers, for tier colouring.</summary>
public readonly record struct TierColours(Colour Info, Colour Faded, bool KeepsParentheses);

