/*
 * Runs each synergy in a fight of its own with one, two and four heroes counted, and compares one
 * measured number with what that tier should give. AssertTiers starts a new run and fight for each
 * count, then calls the test's measure, which plays the scene and returns the number, mostly read
 * from the king. One hero must give 0, so each measure has to work when the synergy makes nothing
 * at all. StartFightWith stops the spawner's routines and puts the archer out of action, leaving
 * the measure to bring in its own enemies.
 */
namespace Corvane.Game.Tests;

/// <summary>Each synergy in a real fight: with one hero too few, and at each of its tiers.</summary>
public sealed class SynergyTierTests : GameTest
{
    /// <summary>
    /// Looked up at each use, because every tier begins a new run.
    /// </summary>
    private static EntityController King => KingController.Instance!.Require<EntityController>();

    [Theory]
    [InlineData("hasty", "cdr", 15, 40)]
    [InlineData("cold", "armor", 2, 4)]
    [InlineData("yokai", "ap", 3, 8)]
    [InlineData("mythic", "dmg", 15, 40)]
    [InlineData("tough", "armor", 1, 3)]
    [InlineData("rusher", "mSpeed", 10, 25)]
    public void A_synergy_raises_an_attribute_from_the_start(string id, string key, float first, float second) =>
        AssertTiers(id, first, second, () => Stat(key));

    [Fact]
    public void The_deep_lays_waves_of_hooks_and_then_more_that_stay_until_they_catch() => AssertTiers("deep", 4, 7, () =>
    {
        Seconds(4);
        // At most one of the two fields may exist; the count below falls through to 0 when there
        // is neither.
        Assert.False(DeepFishingRework.Instance.Exists() && DeepFishing.Instance.Exists());

        // The field that lays once keeps five places clear beside its hooks.
        return DeepFishingRework.Instance.OrNull()?.BannedPositions.Count ?? (DeepFishing.Instance.OrNull()?.Positions.Count - 5) ?? 0;
    });

    /// <summary>
    /// A missing buff counts as 0, which is what one hero too few must give.
    /// </summary>
    [Fact]
    public void Tough_absorbs_the_first_damage() => AssertTiers("tough", 6, 18, () =>
        King.Require<BuffController>().GetBuff<GenericCounterBuff>("SynergyBarrier")?.counter ?? 0);

    [Fact]
    public void Hot_hands_add_up_for_whoever_fetches_one_each_wave() => AssertTiers("hothands", 80, 180, () =>
    {
        Fetch<DummyProjectile>();
        // Ending the wave by hand brings the second pickup, so the result is the sum of two
        // fetches.
        CombatSpawner.Instance.OnEndWave?.Invoke();
        Fetch<DummyProjectile>();
        Assert.Empty(World.FindAll<DummyProjectile>());
        return Stat("cdr");
    });

    [Fact]
    public void A_held_circle_raises_damage_and_another_follows() => AssertTiers("strategist", 40, 90, () =>
    {
        // Counted before the first circle is taken; an equal count 13 seconds later means another
        // has replaced it. Without the synergy it is 0 both times.
        int circles = World.FindAll<StrategistCapture>().Count;
        Fetch<StrategistCapture>();
        Seconds(13);
        Assert.Equal(circles, World.FindAll<StrategistCapture>().Count);
        return Stat("dmg");
    });

    [Fact]
    public void Protagonists_are_hasted_by_a_capped_number_of_near_enemies_until_these_are_gone() => AssertTiers("protagonist", 60, 132, () =>
    {
        // Eight enemies, 45 degrees apart at a distance of 2, are more than the cap counts.
        var crowd = Enumerable.Range(0, 8).Select(i => Foe(Maths.Direction(i * 45) * 2)).ToList();
        Seconds(0.5f);
        // Read before the crowd dies, since the haste must then be gone.
        float haste = Stat("cdr");
        crowd.ForEach(foe => foe.Die());
        Seconds(0.5f);
        Assert.Equal((0f, false), (Stat("cdr"), King.Require<BuffController>().HasBuff("Protagonist")));
        return haste;
    });

    [Fact]
    public void Healing_gives_armour_and_a_full_charge_smites_once() => AssertTiers("heavenly", 2 + 8, 4 + 20, () =>
    {
        var foe = Foe(new Vector2(8, 0));
        // Healing of 24 must leave the foe unharmed; the one point more completes the charge. The
        // result adds armour and smite damage, 2 + 8 at the first tier.
        King.Heal(24, null);
        Seconds(1);
        Assert.Equal(foe.GetMax(), foe.current);
        King.Heal(1, null);
        Seconds(2);
        return Stat("armor") + foe.GetMax() - foe.current;
    });

    [Fact]
    public void Interest_is_paid_once_and_only_for_a_win() => AssertTiers("shadybusiness", 2, 5, () =>
    {
        ShopData.Instance.Gold = 14;
        // The loss comes first and must pay nothing, otherwise the gold after the win would be too
        // high.
        CombatSpawner.OnBeforeCombatEnd?.Invoke(false);
        CombatSpawner.OnBeforeCombatEnd?.Invoke(true);
        return ShopData.Instance.Gold - 14;
    });

    [Fact]
    public void Frenzy_tops_out_at_six_kills_and_wears_off() => AssertTiers("frenzy", 3, 7.5f, () =>
    {
        // The seventh kill must add nothing: six kills make 3 at the first tier, or 0.5 each.
        for (int i = 0; i < 7; i++)
        {
            Foe(new Vector2(8, 0)).Die();
        }

        // The bonus must still be whole after 7.5 seconds and gone after another 9.
        Seconds(7.5f);
        float strength = Stat("ad");
        Seconds(9);
        Assert.Equal(0, Stat("ad"));
        return strength;
    });

    /// <summary>
    /// Six seeds of 3 make the 18 and six of 7 the 42; the 20 on top is the same at both tiers.
    /// </summary>
    [Fact]
    public void Six_seeds_heal_and_grow_the_tree_and_no_seventh_comes() => AssertTiers("woodlander", 18 + 20, 42 + 20, () =>
    {
        var health = King.Require<Health>();
        health.SetHealth(500);
        // Starting 400 below the maximum leaves room for all the healing, so none is cut off.
        health.SetCurrent(100, isPercentage: false);
        for (int i = 0; i < 7; i++)
        {
            // Fetching moves the king onto the seed, so he is put back before each wait. The
            // seventh turn would pick up a seed too many if one came.
            King.Transform.Position = new Vector2(0, -4.5f);
            Seconds(3);
            Fetch<DummyProjectile>();
        }

        return health.current - 100;
    });

    [Fact]
    public void The_rushers_flag_goes_off_once_among_the_enemies_and_comes_back() => AssertTiers("rusher", 6, 16, () =>
    {
        var foe = Foe(new Vector2(3, 1));
        Seconds(4.5f);
        int flags = World.FindAll<RemoveParent>().Count;
        // The king must stop fighting here, so that his own skills add nothing to the flag's
        // damage.
        King.Require<SkillController>().Stop();
        Fetch<RemoveParent>();
        // He waits far off, so the flag that comes back isn't set off as well.
        King.Transform.Position = new Vector2(-7, 0);
        Seconds(9);
        Assert.Equal(flags, World.FindAll<RemoveParent>().Count);
        return foe.GetMax() - foe.current;
    });

    /// <summary>
    /// Some bonuses are flat and others multipliers; the sum gives one number for either kind.
    /// </summary>
    private static float Stat(string key)
    {
        var value = King.Require<AttributeController>().GetAttribute(key);
        return value.Flat + value.Mult;
    }

    private void AssertTiers(string id, float first, float second, Func<float> measure)
    {
        // Two and four heroes reach the first and second tier.
        foreach (var (heroes, expected) in new[] { (1, 0f), (2, first), (4, second) })
        {
            // An archer who cannot shoot is there to receive a second copy of the bonus.
            NewRun("archer");
            StartFightWith(SynergyManager.Instance.GetSynergyByID(id)!, heroes);
            Assert.Equal(expected, measure(), 0.01f);
        }
    }

    private void StartFightWith(SynergyData synergy, int heroes)
    {
        // The count is written by hand in place of what the party would give, and before the fight
        // starts, so that the fight begins with it.
        SynergyManager.Instance.Clear();
        SynergyManager.Instance.SynergiesToAmount[synergy] = heroes;
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        var archer = PartyController.Instance.PartyPairingList[0].Unit;
        archer.Require<SkillController>().Stop();
        archer.Type = EntityType.HiddenUnit;
        archer.Require<Collider>().IsSwitchedOn = false;
    }

    /// <summary>Puts the king on the thing, if there is one.</summary>
    private void Fetch<T>() where T : Component
    {
        // With nothing to fetch he stays where he is, which keeps the tests valid for one hero;
        // the short wait lets the touch take effect.
        King.Transform.Position = World.Find<T>().OrNull()?.Transform.Position ?? King.Transform.Position;
        Seconds(0.3f);
    }

    private Health Foe(Vector2 at)
    {
        // 500 health lets the foe outlast the damage measured, so lost health equals damage dealt.
        var foe = Spawn<EntityController>("{ extends: units/unit, with: { body: enemies/boar/body, hp: 500 } }");
        foe.SetTeam(Teams.Enemy, overrideOriginal: true);
        foe.Transform.Position = at;
        return foe.Require<Health>();
    }
}
