/*
 * Equips items on a small party, starts a fight and checks effects that depend on a second item,
 * another hero or the end of a wave. Equipping comes before StartFight, and the results are read
 * from the units and launchers that exist during the fight.
 */
namespace Corvane.Game.Tests;

/// <summary>Items that work with each other, or across the party.</summary>
public sealed class ItemsTogetherTests : ItemTest
{
    [Fact]
    public void Two_rune_items_share_one_fan_of_the_better_kind()
    {
        NewRun();
        var hero = Recruit("knight", level: 2);
        Give(hero, Item("rune-pebbles"));
        Give(hero, Item("elder-rune"));

        StartFight();

        var fan = Assert.Single(FrontUnit.GetAllInChildren<ItemOrbs>());
        Assert.True(fan.specialPriority);
        Assert.Equal(6, fan.GetAllInChildren<ArcaneRuneProjectileSpawner>().Count);
    }

    [Fact]
    public void A_rune_held_back_through_the_end_of_a_wave_gets_a_second_beside_it()
    {
        NewRun();
        Give(Recruit("knight"), Item("rune-pebbles"));
        StartFight();
        // With the spawner's routines stopped, the wave end raised by hand below is the one that
        // the launcher reacts to.
        CombatSpawner.Instance.StopAllRoutines();
        Seconds(0.5f);
        var launcher = FrontUnit.GetAllInChildren<ArcaneRuneProjectileSpawner>()[0];
        Assert.Single(launcher.GetAllInChildren<SmartAutoLaucher>());

        CombatSpawner.Instance.OnEndWave?.Invoke();
        Seconds(0.3f);

        Assert.Equal(2, launcher.GetAllInChildren<SmartAutoLaucher>().Count);
    }

    [Fact]
    public void Spoons_halve_a_heavy_hit_share_it_and_heal_it_back_and_then_rest()
    {
        NewRun("archer", "imp", "rogue");
        SynergyManager.Instance.Clear();
        Give(PartyData.Instance.GetHeroInPosition(1)!, Item("dirty-spoon"));
        Give(PartyData.Instance.GetHeroInPosition(2)!, Item("dirty-spoon"));
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        var party = PartyController.Instance.PartyPairingList.ConvertAll(entry => entry.Unit.Require<Health>());
        IEnumerable<double> Lost() => party.Select(health => Math.Round(health.GetMax() - health.current, 1));

        // Half of 18 stays on the unit hit and the other 9 splits into 4.5 for each of the two
        // others. After 3.5 seconds all three are whole again, so the second hit lands in full as
        // 18, 0, 0; a second sharing would leave 4.5 on the others.
        FrontUnit.Hurt(18, null);
        Assert.Equal([9, 4.5, 4.5], Lost());
        Seconds(3.5f);
        FrontUnit.Hurt(18, null);

        Assert.Equal([18, 0, 0], Lost());
    }

    /// <summary>
    /// In a party of three the front hero at position 0 faces position 2. In a party of two that
    /// position is empty, so the partner falls back to the king.
    /// </summary>
    [Theory]
    [InlineData("knight imp archer", 2)]
    [InlineData("knight imp", PartyData.KingSlot)]
    public void A_bracelet_finds_the_hero_opposite_or_else_the_king(string party, int partner)
    {
        NewRun(party.Split(' '));
        Give(Front, Item("friendship-bracelet"));

        StartFight();

        Assert.Equal(partner, FrontUnit.GetInChildren<TargetPartyInverseSkill>()!.GetPartner()!.GetPartyDataPosition());
    }
}
