/*
 * Checks that unit prefabs are not built when the menu appears, and that they get built later,
 * either all together by Content.BuildDeferred or as a fight needs them. Both tests read Units,
 * which gathers the prefabs of heroes and zone enemies with their state.
 */
namespace Corvane.Game.Tests;

/// <summary>The game as it starts in its window, where the units of heroes and enemies are left for later.</summary>
public sealed class StartUpTests : GameTest
{
    /// <summary>
    /// The list is made anew at each read, so a test must read it again to see units built since. A
    /// hero without a shadow or duel prefab yields null there, which OfType drops.
    /// </summary>
    private static List<(string Name, bool IsBuilt)> Units =>
    [
        .. HeroDataManager.GetAllHeroes(includeKing: true).SelectMany(hero => new (string, bool)?[]
        {
            (hero.heroPrefab.ToString(), hero.heroPrefab.IsBuilt),
            hero.ShadowHeroPrefab is { } shadow ? (shadow.ToString(), shadow.IsBuilt) : null,
            hero.duelPrefab is { } duel ? (duel.ToString(), duel.IsBuilt) : null,
        }).OfType<(string, bool)>(),
        .. Enum.GetValues<ZoneId>().Select(ZonesManager.Instance.GetZone).OfType<ZoneData>()
            .SelectMany(zone => zone.EnemySheet).Select(entry => (entry.enemy.ToString(), entry.enemy.IsBuilt)),
    ];

    [Fact]
    public async Task The_menu_comes_up_with_no_unit_built_and_the_rest_are_built_behind_it()
    {
        // Assert.All passes on an empty list, so the count proves first that there is something to
        // check.
        Assert.True(Units.Count > 100);
        Assert.All(Units, unit => Assert.False(unit.IsBuilt, $"{unit.Name} was built before the menu."));

        await Content.BuildDeferred();

        Assert.All(Units, unit => Assert.True(unit.IsBuilt, $"{unit.Name} was left unbuilt."));
    }

    [Fact]
    public void A_fight_that_comes_first_builds_the_units_it_needs_and_leaves_the_others()
    {
        NewRun("knight");
        StartFight();
        Until(() => World.FindAll<EntityController>().Exists(unit => unit.Team == Teams.Enemy));

        Assert.True(HeroDataManager.Instance.GetHeroByID("knight")!.heroPrefab.IsBuilt);
        Assert.Contains(Units, unit => unit.IsBuilt);
        // Some units must still be unbuilt, or the fight would have built everything.
        Assert.Contains(Units, unit => !unit.IsBuilt);
    }
}
