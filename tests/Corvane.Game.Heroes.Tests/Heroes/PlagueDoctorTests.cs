/*
 * Checks the plague's damage, its spread, its cure and the research behind the cure, with fighters
 * placed by hand in an arena. A doctor is an ally or enemy whose kit is the effect that Doctor
 * writes; Cast infects the first carrier, and after that time alone makes the plague sting and
 * pass to neighbours. The waits run slightly over a whole second so that the sting due then has
 * landed.
 */
namespace Corvane.Game.Tests;

public sealed class PlagueDoctorTests : ArenaTest
{
    /// <summary>
    /// Invariant formatting keeps a decimal point under any culture, and the empty scaling list
    /// makes the damage exactly the number given.
    /// </summary>
    private static string Doctor(float damage) => FormattableString.Invariant($"[!ThePlagueEffect {{ damage: {damage}, attributesToScale: [] }}]");

    [Fact]
    public void Each_place_in_the_party_adds_its_strongest_plague_and_the_carrier_takes_the_sum_every_second()
    {
        var left = Ally(Doctor(4), x: -6);
        var right = Ally(Doctor(6), x: -6, y: 3);
        // The plague is summed by party position, so the two doctors need different ones for 4 and
        // 6 to add up to 10.
        left.Entity.DefinePartyDataPosition(1);
        right.Entity.DefinePartyDataPosition(3);
        var carrier = Enemy(x: 2);
        Frames(2);

        left.Cast<ThePlagueEffect>(carrier);
        right.Cast<ThePlagueEffect>(carrier);
        Seconds(1.05f);
        Assert.Equal(10f, carrier.Lost);

        // A stronger cast replaces the doctor's own share: 5 + 6 = 11, and 10 + 11 = 21.
        left.Kit<ThePlagueEffect>().Damage = 5;
        left.Cast<ThePlagueEffect>(carrier);
        Seconds(1.05f);
        Assert.Equal(21f, carrier.Lost);

        // A weaker cast changes nothing: the share stays 5, so the next sting is 11 again and the
        // total 32.
        left.Kit<ThePlagueEffect>().Damage = 3;
        left.Cast<ThePlagueEffect>(carrier);
        Seconds(1.05f);
        Assert.Equal(32f, carrier.Lost);
    }

    [Fact]
    public void Carriers_of_one_plague_go_on_stinging_and_spreading_among_themselves_without_garbage()
    {
        var doctor = Ally(Doctor(2), x: -6);
        var (first, second) = (Enemy(x: 0), Enemy(x: 1));
        Frames(2);
        doctor.Cast<ThePlagueEffect>(first);
        // Also a warm-up: the first infection may allocate, and only the six seconds after it are
        // measured.
        Seconds(6.1f);
        Assert.True(second.Buffs.HasBuff("ThePlague1"));

        long garbage = BytesAllocatedBy(() => Seconds(6));

        Assert.Equal(0, garbage);
        // Both carriers hold the same list object, so passing the plague on needs no copy.
        Assert.Same(first.Buffs.GetBuff<ThePlagueBuff>("ThePlague1")!.DamageList, second.Buffs.GetBuff<ThePlagueBuff>("ThePlague1")!.DamageList);
    }

    [Fact]
    public void A_unit_cured_of_the_plague_catches_it_again_from_its_neighbour_without_garbage()
    {
        var doctor = Ally(Doctor(2), x: -6);
        var (carrier, neighbour) = (Enemy(x: 0), Enemy(x: 1));
        var cure = new EmptyBuff(ThePlagueBuff.CureId, null);
        Frames(2);
        doctor.Cast<ThePlagueEffect>(carrier);
        Seconds(0.1f);
        CatchAndCure();
        CatchAndCure();

        Assert.Equal(0, BytesAllocatedBy(CatchAndCure));

        void CatchAndCure()
        {
            Seconds(3);
            Assert.True(neighbour.Buffs.HasBuff("ThePlague1"));
            neighbour.Buffs.ReceiveBuff(cure);
            // The cure drives the plague out and keeps it off while it is worn, so it has to go
            // before the next round can infect the neighbour again. One cure object serves all the
            // rounds, to keep the measurement free of it.
            neighbour.Buffs.RemoveBuff(ThePlagueBuff.CureId);
            Assert.False(neighbour.Buffs.HasBuff("ThePlague1"));
        }
    }

    [Fact]
    public void The_plague_never_kills_and_spreads_to_the_doctors_side_which_only_coughs_and_the_cure_keeps_it_off()
    {
        var doctor = Ally(Doctor(10), x: -6);
        var carrier = Enemy(x: 0);
        var friend = Ally(x: 1);
        var cured = Ally(x: 0, y: -1);
        Frames(2);
        carrier.WithHealth(15);
        cured.Buffs.ReceiveBuff(new EmptyBuff(ThePlagueBuff.CureId, null));

        doctor.Cast<ThePlagueEffect>(carrier);
        // Two stings of 10 would take 15 health below zero; the second stops at 1.
        Seconds(2.05f);
        Assert.Equal(1f, carrier.Health.GetCurrent());

        Seconds(1.1f);
        Assert.True(friend.Buffs.HasBuff("ThePlague1"));
        // The cured ally stands as far from the carrier as the friend does, one unit, so distance
        // does not explain why he stays well.
        Assert.False(cured.Buffs.HasBuff("ThePlague1"));
        // The friend has lost nothing 7.95 seconds after the cast and exactly 1 at 8.25, so the
        // cough falls between the two.
        Seconds(4.8f);
        Assert.Equal(0f, friend.Lost);
        Seconds(0.3f);
        Assert.Equal(1f, friend.Lost);

        friend.Buffs.ReceiveBuff(new EmptyBuff(ThePlagueBuff.CureId, null));
        Assert.False(friend.Buffs.HasBuff("ThePlague1"));
    }

    [Fact]
    public void Only_the_players_plague_counts_towards_the_largest_hit()
    {
        List<float> counted = [];
        AchievementManager.OnDamageDealt += counted.Add;
        var doctor = Ally(Doctor(3), x: -6);
        var shadow = Enemy(Doctor(5), x: 6);
        var enemy = Enemy(x: -2, y: 4);
        var hero = Ally(x: 2, y: -4);
        Frames(2);

        doctor.Cast<ThePlagueEffect>(enemy);
        // Both plagues sting, for 3 and 5, but the shadow's larger number must not reach the
        // achievement event.
        shadow.Cast<ThePlagueEffect>(hero);
        Seconds(1.05f);

        Assert.Equal((3f, 5f), (enemy.Lost, hero.Lost));
        Assert.Equal([3f], counted);
    }

    [Theory]
    [InlineData(1, new[] { 10 })]
    [InlineData(2, new[] { 10 })]
    [InlineData(3, new[] { 10, 15, 25 })]
    public void Research_unlocks_the_cure_once_or_at_level_3_three_times_and_the_counter_goes_with_the_last(int level, int[] unlocks)
    {
        // The unit's level counts from 0, so level 3 of the theory is passed as 2.
        var doctor = Ally(
            """
            - !TheCureCounter
              spreadCure: !TargetSelfLegoSkill { effects: !Probe { label: cure } }
            """,
            level: level - 1);
        Frames(2);
        List<int> unlockedAt = [];
        for (int research = 1; research <= 30; research++)
        {
            int before = Probe.Activations.Count;
            // Research rises by one a round, and a new probe activation marks the total that
            // unlocked a cure. At level 3 these are 10, 15 and 25, and the counter is worn up to
            // 24. Going on to 30 shows that no further unlock follows.
            doctor.Attributes.AddAttributeValue(TheCureCounter.ResearchKey, new AttributeValue(1, 0));
            if (Probe.Activations.Count > before)
            {
                unlockedAt.Add(research);
            }

            Assert.Equal(research < unlocks[^1], doctor.Buffs.HasBuff(TheCureCounter.CounterId));
        }

        Assert.Equal(unlocks, unlockedAt);
    }
}
