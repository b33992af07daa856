namespace Corvane.Game.Tests;

/// <summary>A hero is its folder: the catalogue and the elite fights find it there, and the check names what else it needs.</summary>
public sealed class HeroCatalogueTests : GameTest
{
    /// <summary>The order in which the catalogue must list the heroes, whatever order their folders come in.</summary>
    private static readonly string[] Order =
    [
        "king", "champ", "archer", "imp", "captain", "wizard", "artificer", "hoplite", "ranger", "thesun", "paladin", "cupid",
        "cleric", "plaguedoctor", "rogue", "bard", "knight", "slayer", "berserker", "biomancer", "huntress", "druid", "viking",
        "coolboy", "frostwitch", "deepcultist", "sharkmancer", "lich", "oni", "ronin", "wukong", "cyclops", "siren", "medusa",
    ];

    [Fact]
    public void The_catalogue_holds_every_hero_folder_in_the_fixed_order_and_each_leads_its_own_elite_fight()
    {
        var folders = Content.Matching(HeroDataRework.RecordsInFolders).ConvertAll(path => path.Split('/')[1]);

        Assert.Equal([.. Order.Intersect(folders)], HeroDataManager.HeroIDOrder);
        Assert.Equal(folders.Count, HeroDataManager.HeroIDOrder.Count);
        Assert.Equal(folders.Where(id => id != HeroDataRework.KingID).Order(), CombatManager.Instance.heroThemedLevels.Select(info => info.heroID).Order());
    }

    [Fact]
    public void A_copied_folder_is_a_new_hero_and_the_check_names_each_list_that_it_is_missing_from()
    {
        Host.Relaunch();
        AddSquire();
        var errors = ContentCheck.Run().Errors.Where(error => error.Contains("'squire'")).ToList();

        Assert.Equal(3, errors.Count);
        Assert.Contains(errors, error => error.Contains("managers/heroes.yaml") && error.Contains("'- heroes/squire/hero' to defaultHeroes"));
        Assert.Contains(errors, error => error.Contains("managers/skins.yaml") && error.Contains("'squire: [heroes/squire/skin]' under heroSkins"));
        Assert.Contains(errors, error => error.Contains("managers/colours.yaml") && error.Contains("under colorDict"));

        Host.Relaunch();
        AddSquire();
        Boot();

        // An unknown id goes after the known ones of its group: the squire is a tough fighter like the knight.
        var order = HeroDataManager.HeroIDOrder;
        Assert.Equal(order.IndexOf("knight") + 1, order.IndexOf("squire"));
        Assert.Contains(CombatManager.Instance.heroThemedLevels, info => info.heroID == "squire");
    }

    /// <summary>
    /// A zone's hero whose record lacks the zone would count as a hero of no zone among the elite leaders, and only the
    /// achievement's reward tells the player which hero it opens: each is named against the hero list.
    /// </summary>
    [Theory]
    [InlineData("heroes/deepcultist/hero.yaml", ", zone: Deep", "deepcultist", "unlocked in Deep, but its record gives the zone Noone")]
    [InlineData("achievements/texts.en.yaml", " The Lich can be hired in every zone.", "lich", "achUnlock_Boss3, does not name the hero")]
    public void The_check_names_a_hero_whose_unlock_is_told_wrong(string file, string cut, string hero, string message)
    {
        Host.Relaunch();
        Content.Add(file, Content.ReadText(file).Replace(cut, ""));

        var error = Assert.Single(ContentCheck.Run().Errors, error => error.Contains($"'{hero}'"));
        Assert.Contains("managers/heroes.yaml", error);
        Assert.Contains(message, error);
    }

    /// <summary>A hero opened in a zone and left off its card would be missing there, and from its second crown.</summary>
    [Fact]
    public void The_check_names_a_zone_that_leaves_out_a_hero_unlocked_there()
    {
        Host.Relaunch();
        const string file = "zones/frost/zone.yaml";
        Content.Add(file, Content.ReadText(file).Replace(", heroes/coolboy/hero]", "]"));

        var errors = ContentCheck.Run().Errors.Where(error => error.Contains("'coolboy'")).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, error => Assert.Contains("zones/frost/zone.yaml", error));
        Assert.Contains(errors, error => error.Contains("unlocked in Frost, but Heroes leaves it out"));
        Assert.Contains(errors, error => error.Contains("unlocked in Frost, but BelongingHeroes leaves it out"));
    }

    private static void AddSquire()
    {
        foreach (var file in Content.Files.Where(file => file.StartsWith("heroes/knight/", StringComparison.Ordinal)).ToList())
        {
            var text = Content.ReadText(file).Replace("knight", "squire").Replace("Knight", "Squire").Replace("SquireBlock", "KnightBlock");
            Content.Add(file.Replace("knight", "squire"), text);
        }
    }
}
