/*
 * An egg is fed with deaths by hand, and the liches it hatches are checked for number, place,
 * looks and end. EnterAFight comes first in the tests, since it starts the run that puts the
 * lich's egg into the world. UnitDeath fills the egg's counter and hatching follows a little later
 * as time passes, while DebugSpawn hatches at once without any deaths. Eggs made outside the party
 * also share a static registry, which has to be empty again when they are gone.
 */
namespace Corvane.Game.Tests;

public sealed class LichTests : GameTest
{
    /// <summary>
    /// Looked up anew on each use, so a test must call EnterAFight before it touches the egg.
    /// </summary>
    private LichEggController Egg => World.Find<LichEggController>()!;

    [Fact]
    public void The_egg_hatches_a_lich_once_its_count_of_deaths_is_full_and_keeps_its_liches_evenly_round_its_place()
    {
        EnterAFight();
        var pet = Spawn<EntityController>("components: [!EntityController { tags: [pet] }]");
        var fallen = Spawn<EntityController>("components: [!EntityController { team: 2 }]");

        Egg.UnitDeath(pet);
        // The loop runs one death past the number required, and the pet's death came before it.
        // The counter must still stand exactly at requiredKills, so surplus deaths are not carried
        // over.
        for (var death = 0; death <= Egg.requiredKills; death++)
        {
            Egg.UnitDeath(fallen);
        }

        Assert.Equal(Egg.requiredKills, Egg.currentKills);
        Seconds(0.25f);
        Assert.Equal((1, 0), (Egg.Liches.Count, Egg.currentKills));
        Assert.Equal(Teams.Player, Egg.Liches[0].Entity.Team);

        Egg.DebugSpawn();
        Egg.DebugSpawn();
        // Three liches share the circle at 360 / 3 = 120 degrees.
        Assert.Equal([0f, 120f, 240f], Egg.Liches.Select(lich => Angle(lich.Movement.offset)));
        Assert.All(Egg.Liches, lich => Assert.Equal(0.75f, lich.Movement.offset.Length(), 0.001f));

        // The middle lich dies and no frame passes before the check, so the remaining two must be
        // spread to 360 / 2 = 180 degrees within the death itself.
        Egg.Liches[1].LichHealth.Die();
        Assert.Equal([0f, 180f], Egg.Liches.Select(lich => Angle(lich.Movement.offset)));
    }

    /// <summary>A hatched lich is no egg itself, or it would count the dead and hatch liches of its own.</summary>
    [Fact]
    public void Hatched_liches_are_no_eggs_and_wear_the_six_masks_in_turn()
    {
        EnterAFight();
        var masks = new List<string>();
        // Seven hatchings are one more than there are masks, which shows the turn starting over.
        for (var hatch = 0; hatch < 7; hatch++)
        {
            Egg.DebugSpawn();
            Frames();
            var mask = Egg.Liches[^1].SceneObject.Child("Art")!.Child("Rig")!.Child("Body")!.Child("Mask")!.Require<SpriteView>();
            masks.Add(mask.Sprite!.AssetPath);
        }

        Assert.Single(World.FindAll<LichEggController>());
        Assert.All(Egg.Liches, lich => Assert.Null(lich.SceneObject.Child("Chill")));
        Assert.Equal(6, masks.Take(6).Distinct().Count());
        Assert.Equal(masks[0], masks[6]);
        // The first mask may be any of the six, so its number is read from the last character of
        // the path and the rest are counted on from it. Starting at 4, the row is 4, 5, 0, 1, 2,
        // 3, 4.
        var first = int.Parse(masks[0][^1..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Enumerable.Range(0, 7).Select(step => $"heroes/lich/mask-{(first + step) % 6}"), masks);
    }

    [Fact]
    public void The_liches_of_an_enemy_egg_crumble_when_it_breaks()
    {
        EnterAFight();
        var shadow = World.SpawnActive(HeroDataManager.Instance.GetHeroByID("lich")!.ShadowHeroTemplate!, new Vector2(4, 0));
        var egg = shadow.Require<LichEggController>();
        // The dead unit is of team 1 here, whereas the player's egg was fed with team 2: an egg
        // counts the fallen of the other side.
        var fallen = Spawn<EntityController>("components: [!EntityController { team: 1 }]");
        Seconds(0.3f);
        for (var death = 0; death < egg.requiredKills; death++)
        {
            egg.UnitDeath(fallen);
        }

        Seconds(0.3f);
        // The party's own egg is in the world too, so the search keeps to living, active liches of
        // the enemy team.
        bool IsEnemyLich(LichPointFollowerSetter lich) => lich.Entity.Team == Teams.Enemy && lich.SceneObject.IsActive && !lich.LichHealth.IsDead;
        var hatched = World.FindAll<LichPointFollowerSetter>().FindAll(IsEnemyLich);
        Assert.Single(hatched);

        shadow.Die();
        Frames(2);
        Assert.True(hatched[0].LichHealth.IsDead);
    }

    [Fact]
    public void A_full_egg_without_its_phylactery_waits()
    {
        EnterAFight();
        var fallen = Spawn<EntityController>("components: [!EntityController { team: 2 }]");
        Egg.Require<BuffController>().RemoveBuff(LichEggController.PhylacteryBuff);
        for (var death = 0; death < Egg.requiredKills; death++)
        {
            Egg.UnitDeath(fallen);
        }

        // Four times the 0.25 s in which a full egg hatches above, so the missing buff is what
        // holds it back. The count stays full and is not lost.
        Seconds(1);

        Assert.Equal((0, Egg.requiredKills), (Egg.Liches.Count, Egg.currentKills));
    }

    /// <summary>The registry is looked at when an egg is made, before the party gives the unit its slot.</summary>
    [Fact]
    public void A_second_egg_made_for_a_taken_slot_removes_itself_but_the_partys_own_egg_is_never_counted()
    {
        EnterAFight();
        Assert.Empty(LichEggController.lichEggControllers);
        var egg = HeroDataManager.Instance.GetHeroByID("lich")!.HeroPrefab.Require<EntityController>();

        var first = World.SpawnInactive(egg);
        // The slot is given while the unit is still inactive, because the egg looks at the
        // registry on waking and would otherwise not know its place.
        first.partyDataPosition = 2;
        first.SceneObject.SetActive(true);
        var second = World.SpawnInactive(egg);
        second.partyDataPosition = 2;
        second.SceneObject.SetActive(true);
        Frames();

        Assert.True(first.Exists());
        Assert.False(second.Exists());
        Assert.Single(LichEggController.lichEggControllers);
        // Destroying the holder must free the slot, or the static registry would carry it into
        // later fights.
        first.SceneObject.Destroy();
        Frames();
        Assert.Empty(LichEggController.lichEggControllers);
    }

    [Fact]
    public void A_lich_drains_the_fittest_ally_into_its_orb_and_its_drain_ends_with_it()
    {
        EnterAFight("knight");
        Egg.DebugSpawn();
        var lich = Egg.Liches[0];
        Seconds(0.5f);
        var orb = lich.Entity.Require<BuffController>().GetBuff<LichOrbBuff>(LichOrbBuff.OrbId)!;
        var drain = lich.SceneObject.Child("Drain")!.Require<LifeDrainEffect>();
        // The drain picks its target in its own time, so the test waits up to 5 s for one and only
        // then counts the 1.1 s in which a first stack must reach the orb.
        Until(() => drain.currentTarget.Exists(), 5);
        Seconds(1.1f);

        Assert.True(orb.currentStacks >= 1);
        Assert.True(orb.accumulatedDamage > orb.BaseDamage);

        lich.SceneObject.Destroy();
        Frames(2);
        // The drain is drawn as a line, and one left over would show that the effect outlived its
        // lich.
        Assert.Empty(World.FindAll<LineView>());
    }

    /// <summary>
    /// Brings negative angles into the range from 0, so -120 becomes 240 and can be compared with
    /// the even spacing.
    /// </summary>
    private static float Angle(Vector2 offset) => MathF.Round((offset.Angle() + 360f) % 360f);

    private void EnterAFight(params string[] others)
    {
        NewRun(["lich", .. others]);
        StartFight();
        // Halted once the fight has started, so that the spawner's routines do not go on while the
        // test counts deaths.
        CombatSpawner.Instance.StopAllRoutines();
        Seconds(0.5f);
    }
}
