/*
 * Remembers which forms of the pet were seen, as two-digit codes, and sets the achievement's
 * progress to their number. Save and Load carry the list through the extras, and TooltipExtra
 * lists what is still missing from the full set.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Progression;

/// <summary>Collects the forms of the Biomancer's pet, and lists the missing ones in the description.</summary>
public sealed class AchievementTriggerBiomancer : AchievementTriggerBase
{
    public const string ExtrasKey = "kaijuList";

    private const string ZoneDigits = "12345";

    /// <summary>The text key of each mutation, by its digit.</summary>
    private static readonly string[] FamilyKeys =
        ["biomancerAchievBasic", "biomancerAchievPoison", "biomancerAchievBroodmother", "biomancerAchievDevourer"];

    /// <summary>
    /// Mutation digit first, then zone: "01" is the first mutation in zone 1 and "35" the last in
    /// zone 5, twenty in all. Readers take one character for each part, so neither may grow past
    /// one digit.
    /// </summary>
    private static readonly string[] possibleOptions = [.. FamilyKeys.SelectMany((_, family) => ZoneDigits.Select(zone => $"{family}{zone}"))];

    private List<string> currentKaiju = [];

    public override void Save() => achievementData.Extras[ExtrasKey] = new JArray(currentKaiju);

    /// <summary>
    /// Intersect drops unknown codes and duplicates, so a saved list cannot inflate the count.
    /// </summary>
    public override void Load() =>
        currentKaiju = [.. (achievementData.Extras[ExtrasKey] as JArray ?? []).Select(code => code.ToString()).Intersect(possibleOptions)];

    public override string TooltipExtra()
    {
        if (achievementData.Completed)
        {
            return "";
        }

        string gold = ColorManager.GetKeyHex("gold");
        var lines = new StringBuilder();
        // With only "11" and "13" missing, there is one group, '1', which gives the second
        // family's name followed by Z1,Z3.
        foreach (IGrouping<char, string> family in possibleOptions.Except(currentKaiju).GroupBy(code => code[0]))
        {
            string name = Texts.Get(FamilyKeys[family.Key - '0']);
            string zones = string.Join(',', family.Select(code => $"Z{code[1]}"));
            lines.Append($"\n- <color={gold}>{name}(</color>{zones}<color={gold}>)</color>");
        }

        return lines.Length == 0 ? "" : $"{Texts.Get("biomancerAchievMissing")}:{lines}";
    }

    protected override void Listen() => AchievementManager.OnBiomancerVariant += VariantSeen;

    private void VariantSeen(string variant)
    {
        if (AchievementManager.IsAchievementsEnabled(false) && !currentKaiju.Contains(variant))
        {
            currentKaiju.Add(variant);
            achievementData.ReplaceIfBigger(currentKaiju.Count);
        }
    }
}
