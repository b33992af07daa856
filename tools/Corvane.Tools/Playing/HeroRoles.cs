namespace Corvane.Tools;

/// <summary>What a beginner makes of the roles in a hero's tooltip.</summary>
internal static class HeroRoles
{
    public static bool FightsUpClose(this HeroDataRework hero) => hero.IsAnyOf("Tank", "Melee", "Assassin");

    /// <summary>Fights up close and has no other way to help: no shots, spells, heals or followers of its own.</summary>
    public static bool OnlyFightsUpClose(this HeroDataRework hero) => hero.FightsUpClose() && !hero.IsAnyOf("Ranged", "Mage", "Healer", "Support", "Summoner");

    /// <summary>The one to point at the trouble.</summary>
    public static bool IsTank(this HeroDataRework hero) => hero.IsAnyOf("Tank");

    public static bool Wants(this HeroDataRework hero, string attribute) => attribute switch
    {
        AttributeConstants.AttackDamage => hero.SkillsShow("{ad"),
        AttributeConstants.MagicDamage => hero.SkillsShow("{ap"),
        AttributeConstants.MaxHealth or AttributeConstants.Armor => hero.FightsUpClose() || hero.IsKing(),
        AttributeConstants.HealPower => hero.IsAnyOf("Healer"),
        AttributeConstants.MovementSpeed => hero.IsKing(),
        _ => !hero.IsKing(),
    };

    /// <summary>
    /// Whether a number in the hero's skill texts carries the attribute's icon, as "(4){ad-100}" does: a player gives a
    /// hero what its page says that it grows with, whatever its roles suggest. A summoner whose followers hit with their
    /// own strength has no use for magic.
    /// </summary>
    private static bool SkillsShow(this HeroDataRework hero, string markup) =>
        hero.GetAllInChildren<TooltipPresetSkill>(includeInactive: true).Any(skill => TooltipTexts.OfSkill(skill.Title).Description.Contains(markup, StringComparison.Ordinal));

    private static bool IsKing(this HeroDataRework hero) => hero.ID == HeroDataRework.KingID;

    private static bool IsAnyOf(this HeroDataRework hero, params string[] roles) =>
        hero.Require<TooltipTags>().Tags.SelectMany(group => group.Values).Any(roles.Contains);
}
