namespace Corvane.Game.Tests;

public sealed class BurnTests : ArenaTest
{
    [Fact]
    public void Every_third_second_is_a_burst_and_feeding_the_fire_grows_it_without_moving_the_beat()
    {
        var (imp, victim) = (Imp(slot: 0, damage: 5), Enemy());
        List<float> hits = [];
        victim.Health.OnChangedEvent += hits.Add;

        imp.Cast<ImpDoTEffect>(victim);
        Seconds(2.5f);
        imp.Cast<ImpDoTEffect>(victim);
        Seconds(10);

        Assert.Equal([5, 5, 10, 5, 5, 10, 5, 5, 10], hits);
        Assert.False(victim.Buffs.HasBuff(ImpDoTBuff.StaticId));
    }

    [Fact]
    public void Each_party_slot_adds_its_strongest_pulse_and_an_unfinished_beat_ends_in_a_burst()
    {
        var victim = Enemy(stats: "hp 200");
        List<float> hits = [];
        victim.Health.OnChangedEvent += hits.Add;

        foreach (var (slot, damage) in new[] { (0, 5), (2, 3), (0, 7), (0, 4) })
        {
            Imp(slot, damage).Cast<ImpDoTEffect>(victim);
        }

        Seconds(8);

        Assert.Equal([10, 10, 19, 10, 10, 19, 10, 19], hits);
    }

    [Fact]
    public void A_burn_that_has_ended_burns_again_elsewhere_as_a_new_one_would()
    {
        var (alone, fed, next) = (Enemy(stats: "hp 200"), Enemy(x: 3, stats: "hp 200"), Enemy(x: 6, stats: "hp 200"));
        List<float> firstHits = [], laterHits = [];
        alone.Health.OnChangedEvent += firstHits.Add;
        next.Health.OnChangedEvent += laterHits.Add;

        // The same Imp casts on the last enemy: a unit that comes brings a spare burn, which would be taken first.
        var first = Imp(slot: 1, damage: 5);
        first.Cast<ImpDoTEffect>(alone);
        Seconds(9);

        // Fed by two slots, this burn ends with sources, a base and a burst of its own, none of which may carry over.
        Imp(slot: 0, damage: 5).Cast<ImpDoTEffect>(fed);
        Imp(slot: 2, damage: 3).Cast<ImpDoTEffect>(fed);
        var burn = fed.Buffs.GetBuff<ImpDoTBuff>(ImpDoTBuff.StaticId);
        Seconds(9);

        first.Cast<ImpDoTEffect>(next);
        Assert.Same(burn, next.Buffs.GetBuff<ImpDoTBuff>(ImpDoTBuff.StaticId));
        Seconds(9);
        Assert.Equal(firstHits, laterHits);
    }

    // Most spare burns only ever feed a burn already there; the first unit that such a spare sets alight in a warm fight
    // must cost no more than one that an older spare does.
    [Fact]
    public void A_spare_burn_that_only_ever_fed_another_sets_a_unit_alight_without_garbage()
    {
        var (imp, fed, next) = (Imp(slot: 0, damage: 5), Enemy(stats: "hp 200"), Enemy(x: 3, stats: "hp 200"));
        List<EffectBase> bolt = [imp.Kit<ImpDoTEffect>()];
        imp.Cast<ImpDoTEffect>(next);
        Seconds(9);

        imp.Cast<ImpDoTEffect>(fed);
        imp.Cast<ImpDoTEffect>(fed);
        Assert.Equal(0, BytesAllocatedBy(() => bolt.Run(imp.Attributes, next.Entity, imp.Entity, imp.Entity.SceneObject)));
    }

    [Theory]
    [InlineData(Teams.Player, 5)]
    [InlineData(Teams.Enemy, 0)]
    public void Only_the_players_fire_counts_towards_achievements(int team, float reported)
    {
        float total = 0;
        AchievementManager.OnDamageDealt += damage => total += damage;

        Place(team, "[!ImpDoTEffect { baseDamage: 5 }]", Vector2.Zero).Cast<ImpDoTEffect>(Place(3, "", Vector2.One));
        Seconds(1.5f);

        Assert.Equal(reported, total);
    }

    [Theory]
    [InlineData(16, 20)]
    [InlineData(2, 5)]
    public void A_burning_death_shares_half_its_burst_among_enemies_near_it_even_after_the_imp_has_fallen(int bolts, float spread)
    {
        var (imp, bystander, victim, far) = (Imp(0, 5), Ally(x: 4), Enemy(x: 5), Enemy(x: 9));
        Fighter[] near = [Enemy(x: 6), Enemy(x: 5, y: 1)];
        Frames(2);
        imp.Cast<ImpBurnBuffEffect>(victim);
        for (int i = 0; i < bolts; i++)
        {
            imp.Cast<ImpDoTEffect>(victim);
        }

        imp.Health.Die();
        Frames(2);
        victim.Health.Die();

        Assert.All(near, each => Assert.Equal(spread, each.Buffs.GetBuff<ImpDoTBuff>(ImpDoTBuff.StaticId)?.DamageAccumulated));
        Assert.All([bystander, far], each => Assert.False(each.Buffs.HasBuff(ImpDoTBuff.StaticId)));
    }

    [Fact]
    public void A_mark_that_a_marked_unit_turns_away_marks_the_next_as_a_new_one_would_and_one_taken_off_is_never_used_again()
    {
        var imp = Imp(0, 5);
        var (first, second, third) = (Enemy(x: -2, y: 4), Enemy(x: 2, y: -4), Enemy(x: 6, y: 4));
        Fighter[] nearFirst = [Enemy(x: -1, y: 4)], nearSecond = [Enemy(x: 3, y: -4)], nearThird = [Enemy(x: 7, y: 4)];
        BuffBase? turnedAway = null;
        first.Buffs.OnBuffStack += buff => turnedAway = buff;
        Frames(2);

        imp.Cast<ImpBurnBuffEffect>(first);
        var firstMark = first.Buffs.GetBuff<ImpExplosionBuff>("ImpExplosion");
        imp.Cast<ImpBurnBuffEffect>(first);
        imp.Cast<ImpBurnBuffEffect>(second);
        Assert.Same(turnedAway, second.Buffs.GetBuff<ImpExplosionBuff>("ImpExplosion"));

        // Taken off, the first unit's mark still hears it die, so it never marks another.
        first.Buffs.RemoveBuff("ImpExplosion");
        imp.Cast<ImpBurnBuffEffect>(third);
        Assert.NotSame(firstMark, third.Buffs.GetBuff<ImpExplosionBuff>("ImpExplosion"));

        foreach (var (victim, near) in new[] { (second, nearSecond), (first, nearFirst), (third, nearThird) })
        {
            imp.Cast<ImpDoTEffect>(victim);
            victim.Health.Die();
            Assert.All(near, each => Assert.True(each.Buffs.HasBuff(ImpDoTBuff.StaticId)));
        }

        Assert.All([.. nearFirst, .. nearSecond, .. nearThird], each => Assert.True(each.Buffs.HasBuff("ImpExplosion")));
    }

    [Fact]
    public void A_mark_goes_back_among_the_spares_once_its_unit_has_died_and_marks_the_next_as_a_new_one_would()
    {
        var imp = Imp(0, 5);
        var (first, second) = (Enemy(x: -2, y: 4), Enemy(x: 2, y: -4));
        Fighter[] nearSecond = [Enemy(x: 3, y: -4)];
        Frames(2);

        imp.Cast<ImpBurnBuffEffect>(first);
        var firstMark = first.Buffs.GetBuff<ImpExplosionBuff>("ImpExplosion");
        first.Health.Die();
        imp.Cast<ImpBurnBuffEffect>(second);

        Assert.Same(firstMark, second.Buffs.GetBuff<ImpExplosionBuff>("ImpExplosion"));
        Assert.False(first.Buffs.HasBuff("ImpExplosion"));
        imp.Cast<ImpDoTEffect>(second);
        second.Health.Die();
        Assert.All(nearSecond, each => Assert.True(each.Buffs.HasBuff(ImpDoTBuff.StaticId) && each.Buffs.HasBuff("ImpExplosion")));
    }

    /// <summary>
    /// A mark stays until its unit dies, so that a crowd that is never killed needs one for each unit marked so far:
    /// each unit brings its own, and one that leaves the fight alive and marked leaves its mark for the next crowd.
    /// </summary>
    [Fact]
    public void Marking_one_unit_after_another_of_a_crowd_takes_marks_that_were_waiting_also_after_a_crowd_left_marked()
    {
        var imp = Imp(0, 5);
        Frames(2);

        // Marks are shared by every fight of a run of tests, and one taken off for good elsewhere may be missing.
        Assert.InRange(MarksMadeMarking(), 0, 1);
        Assert.Equal(0, MarksMadeMarking());

        int MarksMadeMarking()
        {
            var crowd = Enumerable.Range(0, 12).Select(i => Enemy(x: i % 4 * 2, y: i / 4 * 2)).ToList();
            Frames(2);
            imp.Cast<ImpBurnBuffEffect>(crowd[0]);
            int made = crowd.Skip(1).Count(unit => BytesAllocatedBy(() => imp.Cast<ImpBurnBuffEffect>(unit)) > ANewMark);
            Assert.All(crowd, unit => Assert.True(unit.Buffs.HasBuff("ImpExplosion")));
            crowd.ForEach(unit => unit.Entity.SceneObject.Destroy());
            Frames(2);
            return made;
        }
    }

    [Fact]
    public void A_stacked_source_counts_once_and_keeps_its_strength_after_death()
    {
        var (source, victim) = (Ally(stats: "ap 10"), Enemy());
        using var stacker = new DoTStackerOperator { KeyScales = [AttributeScale.Parse("ap 50")], TargetHealth = victim.Health };
        stacker.Stack(new DoTStackerEntry(source.Attributes) { BaseDamage = 2 });
        stacker.Stack(new DoTStackerEntry(source.Attributes) { BaseDamage = 2 });

        source.Health.Die();
        Frames(2);
        stacker.ApplyDamage();

        Assert.Equal(7, victim.Lost);
    }

    /// <summary>Less than a new mark costs, and more than handing over one that waits.</summary>
    private const long ANewMark = 400;

    private Fighter Imp(int slot, int damage)
    {
        var imp = Ally($"[!ImpDoTEffect {{ baseDamage: {damage} }}, !ImpBurnBuffEffect {{}}]", x: -5);
        imp.Entity.partyDataPosition = slot;
        return imp;
    }
}
