/*
 * Checks the deep zone from its unlocking to its won fights: the hooks its heroes bring, the
 * heroes it offers, and the air that the party breathes there. Most tests set the zone, difficulty
 * or synergy first and then call StartFight, since the fight is built from that state. They reach
 * into the live singletons (DeepFishingRework, DeepFishing, OxygenMeter, CombatSpawner) and use
 * Until to wait for an event whose moment is not fixed.
 */
namespace Corvane.Game.Tests;

public sealed class DeepTests : GameTest
{
    [Fact]
    public void Beating_the_frost_opens_the_deep()
    {
        var zones = ZonesManager.Instance;
        Assert.Equal(ZoneStates.Locked, zones.GetZoneStatus(ZoneId.Deep));

        zones.CompleteZone(zones.GetZone(ZoneId.Frost), inCombat: true);

        Assert.Equal(ZoneStates.Unlocked, zones.GetZoneStatus(ZoneId.Deep));
    }

    [Fact]
    public void Two_heroes_of_the_deep_bring_hooks_that_reel_enemies_up()
    {
        NewRun("deepcultist", "sharkmancer");
        StartFight();

        // Two heroes of the deep give four hooks, hung as children of the DeepFishingRework
        // object.
        Until(() => DeepFishingRework.Instance.Exists() && DeepFishingRework.Instance.SceneObject.Children.Count == 4, 10);
        var hook = DeepFishingRework.Instance!.SceneObject.Children[0];
        EntityController? enemy = null;
        Until(() => (enemy = World.FindAll<EntityController>().Find(unit => unit.IsOfTag(UnitTags.Nana) && unit.SceneObject.IsActive)) is not null);
        var health = enemy!.Require<Health>();
        var before = health.GetCurrent();
        // Putting the enemy on the hook forces the catch, so the test need not wait for it to walk
        // there.
        enemy.Transform.Position = hook.Transform.Position;
        Frames(3);

        Assert.False(hook.Exists());
        // The catch costs at least a fifth of full health. Other blows may land in the same
        // frames, hence a bound and not an exact sum, and a dead enemy passes too.
        Assert.True(health.IsDead || health.GetCurrent() <= before - (0.2f * health.GetMax()) + 0.01f);
        // The hook hanging in the field is gone by now; what reels the enemy up is a separate root
        // object named Hook.
        Assert.Contains(World.Roots, root => root.Name == "Hook");
    }

    [Fact]
    public void Four_of_the_deep_cast_hooks_on_the_enemies_and_cast_each_again_once_it_has_caught()
    {
        NewRun("knight");
        SynergyManager.Instance.Clear();
        // Writes the synergy count by hand, so one knight is enough to get the effect of four
        // heroes. It must come before StartFight, and at four DeepFishing appears in place of
        // DeepFishingRework.
        SynergyManager.Instance.SynergiesToAmount[SynergyManager.Instance.GetSynergyByID("deep")!] = 4;
        StartFight();
        Assert.False(DeepFishingRework.Instance.Exists());
        Until(() => DeepFishing.Instance.Exists());
        var field = DeepFishing.Instance!;
        var enemies = World.FindAll<EntityController>().Where(unit => unit.IsOfTag(UnitTags.Nana)).Select(unit => unit.Require<Health>()).ToList();

        // Laid on the enemies, the hooks bite at once: the first seven catches come in the second after they go in.
        Seconds(field.initialDelay + 1);
        var caught = enemies.Count(health => health.IsDead || health.GetCurrent() < health.GetMax());
        // There may be fewer enemies than hooks, and then each enemy is caught once.
        Assert.Equal(Math.Min(field.amount, enemies.Count), caught);
        Assert.Equal(5 + field.SceneObject.Children.Count, field.Positions.Count);
        var firstHooks = field.SceneObject.Children.ToList();

        // A hook cast again may bite at once, and then only the catch shows it.
        Seconds(field.respawnTimer - 1);
        Assert.DoesNotContain(field.SceneObject.Children, hook => !firstHooks.Contains(hook));
        var firstCatches = World.Roots.Where(root => root.Name == "Hook").ToList();
        Until(() => field.SceneObject.Children.Any(hook => !firstHooks.Contains(hook)) || World.Roots.Any(root => root.Name == "Hook" && !firstCatches.Contains(root)), 2);
    }

    [Fact]
    public void The_deep_offers_its_cultist_and_sharkmancer_and_other_zones_do_not()
    {
        // The zone is set before the new game starts, and availability is asked only after that.
        // The forest half repeats the same order.
        ZonesManager.Instance.SetCurrentZone(ZoneId.Deep);
        ContinueGame.NewGameStatic();
        Assert.All(new[] { "deepcultist", "sharkmancer" }, id => Assert.True(HeroDataManager.IsHeroAvailable(HeroDataManager.Instance.GetHeroByID(id)!)));

        ZonesManager.Instance.SetCurrentZone(ZoneId.Forest);
        ContinueGame.NewGameStatic();
        Assert.False(HeroDataManager.IsHeroAvailable(HeroDataManager.Instance.GetHeroByID("deepcultist")!));
    }

    [Fact]
    public void A_deep_fight_gives_air_back_after_each_wave_and_where_anyone_dies_and_opens_three_eyes_on_hard()
    {
        NewRun("knight", "archer");
        DifficultyManager.SetDifficultyEnum(DifficultyOptions.Hard);
        ZonesManager.Instance.SetCurrentZone(ZoneId.Deep);
        StartFight();
        Assert.Equal("Combat Deep", Scenes.Current);
        var meter = OxygenMeter.Instance!;
        var spawner = World.Find<OxygenSpawner>()!;
        Assert.Equal(2, spawner.Bubbles.Count);
        Assert.Equal("100%", meter.textRenderer!.Text);

        EntityController? enemy = null;
        Until(() => (enemy = World.FindAll<EntityController>().Find(unit => unit.IsOfTag(UnitTags.Nana))) is not null);
        // Read before the kill, because the bubble must appear on the very spot where the enemy
        // died.
        var place = enemy!.Transform.Position;
        enemy.Require<Health>().Die();
        Frames();
        Assert.Contains(World.FindAll<DummyProjectile>(), bubble => Vector2.Distance(bubble.Transform.Position, place) < 0.01f);

        // Clears the rest of the wave, so that the spawner moves on and gives its bubbles for a
        // finished wave.
        foreach (var other in World.FindAll<EntityController>().Where(unit => unit.IsOfTag(UnitTags.Nana)))
        {
            other.Require<Health>().Die();
        }

        // Victory ends the wait as well, in case this was the last wave.
        Until(() => CombatSpawner.Instance.GetWaveProgress().Current > 1 || CombatSpawner.Instance.CombatVictory);
        Frames();
        // Two bubbles were there at the start, so at least two have been added.
        Assert.True(spawner.Bubbles.Count >= 4);
        Assert.Equal(3, World.FindAll<KrakenEyeGraphics>().Count);
    }

    /// <summary>
    /// A won fight is over for the party: its air stops running out while the player reads the end screen, where the
    /// whole party, the king too, went on suffocating under the title of a victory, and with permanent death lost its
    /// heroes. One already out of air breathes again.
    /// </summary>
    [Fact]
    public void The_air_stops_running_out_once_a_deep_fight_is_won()
    {
        NewRun("knight", "archer");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Deep);
        StartFight();
        var meter = OxygenMeter.Instance!;
        // Each poll empties the meter and kills the enemies, so the party is out of air when the
        // win comes. Victory is looked at first, so the test itself drains nothing after it.
        Until(() =>
        {
            if (CombatSpawner.Instance.CombatVictory)
            {
                return true;
            }

            meter.UpdateMeter(-OxygenMeter.Full);
            foreach (var enemy in World.FindAll<EntityController>().Where(unit => unit.Team == Teams.Enemy && unit.Type == EntityType.Unit))
            {
                enemy.Require<Health>().Die();
            }

            return false;
        }, 90);

        var party = PartyController.Instance.PartyPairingList.Select(entry => entry.Unit.Require<Health>()).ToList();

        // Let the blows and breaths already on their way land.
        Seconds(2);
        var air = meter.GetCurrent();
        var before = party.ConvertAll(health => health.GetCurrent());
        Seconds(30);
        Assert.False(meter.sufocatingFlag);
        Assert.Equal(air, meter.GetCurrent());
        // Exact equality over 30 seconds: nobody may lose health, nor gain any.
        Assert.Equal(before, party.ConvertAll(health => health.GetCurrent()));
    }
}
