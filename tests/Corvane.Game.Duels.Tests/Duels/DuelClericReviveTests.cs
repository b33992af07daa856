/*
 * Plays duels in which heroes are felled by hand, and checks whom a cleric brings back and what is
 * left in the shared list of the fallen. Each test enters a duel, calls Die on chosen heroes, lets
 * game time run past the channel and then looks at the spawner positions, DeadHeroes and the
 * cleric's own state. Position 0 must hold the cleric, since ClericOf looks only there.
 */
namespace Corvane.Game.Tests;

/// <summary>A level-3 cleric in a duel brings one fallen hero of her own side back, once.</summary>
public sealed class DuelClericReviveTests : DuelFightTest
{
    private const float Channel = 4f;

    private static DuelClericRevive ClericOf(DuelSpawner side) => side.GetSpawnedHeroAtPosition(0)!.GetInChildren<DuelClericRevive>()!;

    private static IEnumerable<(int Team, int Hero)> Fallen => DuelClericReviveAuxiliar.DeadHeroes;

    [Fact]
    public void Of_two_fallen_heroes_one_comes_back_beside_her_and_the_other_waits()
    {
        EnterWithClericsParty(Card("knight", 3));
        var (knight, archer) = (Mine.GetSpawnedHeroAtPosition(1)!, Mine.GetSpawnedHeroAtPosition(2)!);

        // Both fall before any time passes, so the cleric has two candidates and may claim only
        // one. Which one is left open: the other's position is 3 - back[0], so 1 gives 2 and 2
        // gives 1.
        knight.Require<Health>().Die();
        archer.Require<Health>().Die();
        Seconds(Channel + 2f);

        var back = new[] { 1, 2 }.Where(position => Mine.GetSpawnedHeroAtPosition(position).Exists()).ToList();
        Assert.Single(back);
        Assert.Equal(1f, ClericOf(Mine).RequirePlugged<CastingBar>().hpBar.FillAmount);
        Assert.Equal([(Teams.Player, 3 - back[0])], Fallen);
        var cleric = ClericOf(Mine);
        Assert.Equal((true, -1), (cleric.IsSpent, cleric.CurrentRevivingHero));
        Assert.InRange(Vector2.Distance(Mine.GetSpawnedHeroAtPosition(back[0])!.Transform.Position, cleric.Transform.Position), 0f, 2f);
        Assert.Equal(Teams.Player, Mine.GetSpawnedHeroAtPosition(back[0])!.OriginalTeam);
    }

    [Fact]
    public void The_opponents_cleric_brings_back_her_own_sides_hero_and_never_one_of_the_players()
    {
        Recruit("knight", level: 1);
        Recruit("archer", level: 1);
        EnterDuel(2, Card("cleric", 3), Card("knight", 1));

        // Both sides have a knight at position 1, so only the team tells them apart. The enemy
        // cleric must stay unspent after this fall and act only on the next one.
        Mine.GetSpawnedHeroAtPosition(1)!.Require<Health>().Die();
        Seconds(0.5f);

        Assert.False(ClericOf(Theirs).IsSpent);
        Assert.Equal([(Teams.Player, 1)], Fallen);

        Theirs.GetSpawnedHeroAtPosition(1)!.Require<Health>().Die();
        Seconds(Channel + 2f);

        var back = Theirs.GetSpawnedHeroAtPosition(1);
        Assert.True(back.Exists());
        Assert.Equal((Teams.Enemy, Teams.Enemy), (back.Team, back.OriginalTeam));
        Assert.False(Mine.GetSpawnedHeroAtPosition(1).Exists());
    }

    [Fact]
    public void Her_bar_is_under_way_from_the_moment_she_claims_a_hero()
    {
        EnterWithClericsParty(Card("knight", 3));
        var bar = ClericOf(Mine).RequirePlugged<CastingBar>();

        Mine.GetSpawnedHeroAtPosition(1)!.Require<Health>().Die();

        // No frame runs between the fall and this check, so the claim has to happen inside Die.
        // The lower bound shows that the bar is already above empty.
        Assert.InRange(bar.hpBar.FillAmount, 0.001f, 0.05f);
        Assert.Equal(1f, bar.barGroup.Alpha);
    }

    [Fact]
    public void A_cleric_felled_while_she_channels_hands_her_hero_back_and_brings_nobody()
    {
        EnterWithClericsParty(Card("knight", 3));
        var cleric = ClericOf(Mine);
        Mine.GetSpawnedHeroAtPosition(1)!.Require<Health>().Die();
        Seconds(1f);
        Assert.Equal(1, cleric.CurrentRevivingHero);

        Mine.GetSpawnedHeroAtPosition(0)!.Require<Health>().Die();
        // With the second already spent this makes 5 seconds, longer than the channel of 4, so a
        // revive that had not been broken off would have finished.
        Seconds(Channel);

        // The predicate counts only the knight's entry, because the felled cleric may be in the
        // list as well.
        Assert.Single(Fallen, pair => pair == (Teams.Player, 1));
        Assert.False(Mine.GetSpawnedHeroAtPosition(1).Exists());
    }

    [Fact]
    public void Once_the_fight_is_decided_no_fall_is_recorded()
    {
        EnterWithClericsParty(Card("knight", 1));

        Fell(Theirs);
        // The frames let the game settle the fight before the knight falls; a fall in the same
        // frame could still be recorded.
        Frames(2);
        Mine.GetSpawnedHeroAtPosition(1)!.Require<Health>().Die();
        Seconds(Channel + 2f);

        Assert.Empty(Fallen);
        Assert.False(Mine.GetSpawnedHeroAtPosition(1).Exists());
    }

    /// <summary>A level-3 cleric in front, a knight on the left and an archer at the back, against this opponent.</summary>
    private void EnterWithClericsParty(DuelHeroCard opponent)
    {
        // The order of recruiting sets the positions the tests rely on: cleric 0, knight 1, archer
        // 2.
        Recruit("cleric", level: 3);
        Recruit("knight");
        Recruit("archer");
        EnterDuel(2, opponent);
        Frames(2);
    }
}
