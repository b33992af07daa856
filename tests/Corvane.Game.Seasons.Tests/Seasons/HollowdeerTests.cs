/*
 * Checks how the Hollowdeer turns damage into a prize, and how it behaves in its own event. Hits
 * go in through Health, HollowdeerDamageCounter adds them to a meter without loss of life, and the
 * tier reached decides the reward when it leaves. Most tests take a motionless one from Deer; the
 * duel test spawns its own after changing the game mode, and the feast test lets it run in the
 * real fight.
 */
namespace Corvane.Game.Tests.Seasons;

public sealed class HollowdeerTests : GameTest
{
    private static DamagePayload Hit(float value) => new(value);

    /// <summary>One Hollowdeer in an ordinary fight whose waves are held back.</summary>
    private HollowdeerDamageCounter Deer(int layer)
    {
        NewRun("knight");
        // The layer decides the size of the meter, so it is set before the creature is spawned.
        MapGlobalInfo.actualLayer = layer;
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        var deer = Spawn<HollowdeerDamageCounter>("extends: enemies/hollowdeer/unit");

        // Out of the party's reach, where only the test hits it.
        deer.Transform.Position = new Vector2(9f, 4.5f);
        // Without this it would run off from the place it was just given.
        deer.Require<HollowdeerMovement>().IsSwitchedOn = false;
        Frames();
        return deer;
    }

    /// <summary>
    /// The prize is the last reward added. An empty list throws here, so a missing prize fails the
    /// test.
    /// </summary>
    private static string Prize() => BagData.Instance.RewardItems[^1].Name;

    [Theory]
    [InlineData(0, 30)]
    [InlineData(3, 90)]
    [InlineData(8, 350)]
    public void The_prize_meter_grows_with_the_layer(int layer, float meter)
    {
        Assert.Equal(meter, Deer(layer).maxRewardDamage);
    }

    [Fact]
    public void Hits_fill_the_meter_through_five_tiers_without_hurting_it_and_a_full_meter_is_the_top_prize()
    {
        var deer = Deer(0);
        var health = deer.Require<Health>();
        var tiers = new List<int>();
        for (var hit = 0; hit < 5; hit++)
        {
            // The totals are 1, 8, 15, 22 and 29, one in each successive fifth of the 30 point
            // meter, so every hit moves up a tier and the last stops one point short of full.
            health.TakeDamage(Hit(hit == 0 ? 1 : 7));
            tiers.Add(deer.currentTier);
        }

        Assert.Equal([1, 2, 3, 4, 5], tiers);
        Assert.Equal((29f, HollowdeerDamageCounter.Running, false), (deer.totalDamageTaken, deer.Status, health.IsDead));
        Assert.Equal(ColorManager.GetKeyColor(Rarities.Unique), deer.currentTierColor);

        // It stays for the cheer before it goes: its going ends the fight, and the end screen would hide the cheer.
        health.TakeDamage(Hit(1));
        Seconds(1);
        // Halfway through its stay the meter is full and the creature is still there; a second
        // later it has gone and the prize can be read.
        Assert.Equal(HollowdeerDamageCounter.MeterFull, deer.Status);
        Assert.Contains(World.FindAll<Label>(), label => label.Text == "Full Prize!" && label.SceneObject.IsActive);
        Assert.True(deer.Exists());
        Seconds(1);
        Assert.False(deer.Exists());
        Assert.Equal("StarOfThePeaks", Prize());
    }

    /// <summary>
    /// An untouched creature pays the same as one in the first tier. 14 of 30 points lies in the
    /// third fifth, from 12 to 18, and 200 overshoots the meter and still pays the top prize.
    /// </summary>
    [Theory]
    [InlineData(new float[0], "TinBauble")]
    [InlineData(new[] { 1f }, "TinBauble")]
    [InlineData(new[] { 14f }, "CandyCane")]
    [InlineData(new[] { 200f }, "StarOfThePeaks")]
    public void Its_escape_pays_the_decoration_of_the_tier_it_reached(float[] hits, string prize)
    {
        var deer = Deer(0);
        foreach (var hit in hits)
        {
            deer.Require<Health>().TakeDamage(Hit(hit));
        }

        deer.Escape();
        // Dying straight after the escape settles the reward at once, with no need to wait for it
        // to run off.
        deer.Require<Health>().Die();
        Frames();
        Assert.Equal(prize, Prize());
    }

    /// <summary>
    /// With a meter of 500 each tier spans 100 points. 200 sits exactly on an edge and counts for
    /// the lower tier, 2, while 600 is held at the highest, 5.
    /// </summary>
    [Theory]
    [InlineData(200f, 2)]
    [InlineData(600f, 5)]
    public void In_a_duel_its_meter_is_larger_and_it_leaves_a_present_as_good_as_the_tier_reached(float hit, int tier)
    {
        // The mode has to change before the spawn, so that the meter gets its duel size instead of
        // one taken from the layer.
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        var deer = Spawn<HollowdeerDamageCounter>("extends: enemies/hollowdeer/unit");
        deer.Require<HollowdeerMovement>().IsSwitchedOn = false;
        Frames();
        Assert.Equal(500f, deer.maxRewardDamage);

        deer.Require<Health>().TakeDamage(Hit(hit));
        deer.Escape();
        deer.Require<Health>().Die();
        Frames();

        var present = BagData.Instance.RewardItems[^1];
        // The tier is stored on the present as an attribute with a float value, hence the cast.
        Assert.Equal(("Present", (float)tier), (present.Name, present.Require<AttributeController>().GetAttribute("tier").Value));
    }

    [Fact]
    public void A_share_of_its_health_counts_as_that_many_points_and_with_damage_numbers_off_none_are_shown()
    {
        GlobalOptions.DamageNumbers = false;
        var deer = Deer(8);
        var health = deer.Require<Health>();
        health.RemovePercentage(new DamagePayload(0.1f));
        Frames();

        // The payload is a fraction here: 0.1 must enter the meter as a tenth of maximum health,
        // not as 0.1 points.
        Assert.Equal(0.1f * health.GetMax(), deer.totalDamageTaken, 0.01f);
        Assert.DoesNotContain(World.FindAll<Label>(), label => label.Text.EndsWith(" points", StringComparison.Ordinal));
    }

    /// <summary>In a Christmas run its event nodes bring the feast: a scuffle, then the Hollowdeer to chase.</summary>
    [Fact]
    public void At_the_feast_it_runs_between_corners_never_the_same_twice_and_escapes_when_its_time_is_up()
    {
        Host.Relaunch();
        GameSettings.Current = new GameSettings { SeasonalEvent = EventOptions.Xmas };
        Boot();
        NewRun("knight", "paladin");
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.XmasEvent, true);

        // The scuffle falls as it appears. Ending its wave instead could end the Hollowdeer's too, and win the fight
        // before it began.
        CombatSpawner.OnEnemySpawn += enemy =>
        {
            // The creature to chase is known by its movement component and spared. The handler is
            // attached before the node is entered, so that the first enemies to appear are caught
            // too.
            if (!enemy.Get<HollowdeerMovement>().Exists())
            {
                enemy.Require<Health>().Die();
            }
        };
        EnterNode(NodeTypes.EventNode);
        Assert.Equal(("Combat Xmas", CombatDifficulties.Event), (Scenes.Current, CombatManager.Instance.Difficulty));
        Until(() => World.FindAll<Label>().Exists(label => label.Text == "Winter feast"));

        var runner = Await(() => World.Find<HollowdeerMovement>(), 60);
        Assert.False(CombatSpawner.Instance.CombatVictory);
        var corners = new List<int>();
        var born = Time.Now;
        // The limit of 40 seconds ends the loop if the creature never leaves, and the check after
        // it then fails instead of the test hanging.
        while (runner.Exists() && Time.Now - born < 40)
        {
            // The roll is read every frame but noted only when it differs from the last one, which
            // gives one entry for each change of corner.
            if (corners.Count == 0 || corners[^1] != runner.lastRoll)
            {
                corners.Add(runner.lastRoll);
            }

            Frames();
        }

        Assert.False(runner.Exists());
        Assert.InRange(Time.Now - born, 31.5f, 33f);
        Assert.True(corners.Count >= 4);
        Assert.All(corners.Zip(corners.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Until(() => CombatSpawner.Instance.CombatVictory, 10);
        // The decoration may be in the bag or still among the rewards, so both are searched.
        Assert.Contains(BagData.Instance.GetBagItems().Concat(BagData.Instance.RewardItems), item => item.Exists() && item.IsDecoration);
    }
}
