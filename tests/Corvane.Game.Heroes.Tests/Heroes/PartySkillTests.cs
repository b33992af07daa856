/*
 * Runs real fights and checks what the heroes' skills do to the party, the foes and the shadows.
 * Most tests begin with Fight, which recruits the heroes in the order given, so that a hero's
 * index in its arguments is his slot, and then stops the spawner so that no wave disturbs the
 * scene. The test next spawns what it needs, lets game time pass with Frames, Seconds or Until,
 * and reads tags, buffs and child objects through Party. KillSlots fells heroes by slot.
 */
namespace Corvane.Game.Tests;

/// <summary>Skills that depend on the party: its places, its wounds and its dead.</summary>
public sealed class PartySkillTests : GameTest
{
    /// <summary>
    /// The query runs again at each use, so it reads the units that the pairing list holds at that
    /// moment. ElementAt(n) is the hero in slot n as long as the slots were filled without a gap,
    /// as Fight does.
    /// </summary>
    private static IEnumerable<EntityController> Party => PartyController.Instance.PartyPairingList.Select(member => member.Unit);

    [Fact]
    public void Two_clerics_raise_different_heroes_and_each_only_once_a_wave()
    {
        Fight(("cleric", 3), ("cleric", 3), ("archer", 1), ("knight", 1));

        // Both die in one call, so both clerics have a body to choose at the same time; had they
        // chosen the same one, the other hero would still be dead at the check.
        KillSlots(2, 3);
        Seconds(8.5f);
        Assert.All(Party, unit => Assert.True(unit.Exists()));

        // Both prayers are spent by now. The wait is a second longer than the one that sufficed
        // above, so a hero who is still missing was not merely late.
        KillSlots(2);
        Seconds(9.5f);
        Assert.False(Party.ElementAt(2).Exists());
    }

    [Fact]
    public void A_cleric_that_dies_praying_raises_nobody()
    {
        Fight(("cleric", 3), ("archer", 1));
        KillSlots(1);
        Seconds(2);

        // Two seconds is well inside the 8.5 that a raising is given in the test above, so she
        // dies with the prayer begun and not yet answered.
        KillSlots(0);
        Seconds(9.5f);

        Assert.All(Party, unit => Assert.False(unit.Exists()));
    }

    [Fact]
    public void A_shadow_cleric_raises_her_own_side_where_it_fell_but_never_a_moshed_hero()
    {
        Fight(("archer", 1));
        var cleric = World.Spawn(Content.Load<Health>("heroes/cleric/shadow"), new Vector2(8, 4));
        var fallen = World.Spawn(Content.Load<Health>("heroes/knight/shadow"), new Vector2(-8, 4));
        Frames(2);
        // Enough health to outlive the 13 seconds in which she has to pray.
        cleric.SetHealth(5000);
        Dictionary<string, Vector2> raised = [];
        // Subscribed after the shadows have spawned, so only later arrivals are noted. The key is
        // the unit's second tag, which is "knight" for the fallen shadow.
        Health.GlobalSpawn += unit => raised[unit.Tags[1]] = unit.Transform.Position;

        // The archer dies while standing on team 101 with his original team kept. Were he raised
        // as well, his tag would join "knight" among the keys.
        Party.Single().SetTeam(101, overrideOriginal: false);
        KillSlots(0);
        fallen.Die();
        Seconds(13);

        Assert.Equal(["knight"], raised.Keys);
        // The cleric stands at x = 8 and the knight fell at x = -8, so this range tells a raising
        // on the spot from one at her side.
        Assert.InRange(raised["knight"].X, -8.3f, -7.7f);
    }

    [Fact]
    public void A_look_drawn_by_chance_dresses_the_unit_in_one_of_its_extras_and_tells_its_skin()
    {
        HashSet<string> drawn = [];
        // Chance decides, so one draw proves little: at even odds, twelve draws show the same look
        // throughout once in 2048 runs.
        for (int i = 0; i < 12; i++)
        {
            var unit = Spawn<SkinController>("""
                extends: heroes/druid/unit
                components: [!SkinRandomReplacer { possibleIDs: [turtle, wolf] }]
                """);
            var replacer = unit.Require<SkinRandomReplacer>();
            Frames();

            Assert.Contains(unit.ExtraID, new[] { "turtle", "wolf" });
            Assert.Equal(unit.GetSprite(unit.ExtraID), replacer.spriteRenderer!.Sprite);
            drawn.Add(unit.ExtraID);
            unit.SceneObject.Destroy();
        }

        Assert.Equal(2, drawn.Count);
    }

    [Fact]
    public void A_druids_place_picks_her_shape_and_a_wolf_in_a_frenzy_hastens_the_other_flank()
    {
        Fight(("druid", 1), ("druid", 3), ("druid", 1), ("druid", 1));
        // Slot 0 gives the turtle, slots 1 and 3 the wolf, and slot 2 leaves her as she is.
        Assert.Equal(["turtle", "wolf", "herself", "wolf"], Party.Select(unit => unit.Require<SkinController>().ExtraID));

        for (int i = 0; i < 5; i++)
        {
            // Five steps fill the meter of the wolf in slot 1. The buff is then expected on slot
            // 3, the place across the king, and not on the wolf who earned it.
            Party.ElementAt(1).GetInChildren<DruidWolfFerocity>()!.IncreaseMeter();
        }

        Assert.Equal([false, false, false, true], Party.Select(unit => unit.Require<BuffController>().HasBuff("PackHunt")));
    }

    [Fact]
    public void A_wizards_place_picks_his_school_and_at_level_3_his_robe_and_the_harder_spell()
    {
        Fight(("wizard", 3), ("wizard", 1), ("wizard", 3), ("wizard", 3));
        string[] schools = ["Ward", "Fireball", "Frost"];
        // Single throws unless exactly one of the three school objects is active, so a wizard with
        // two schools or none fails here too.
        Assert.Equal(["Ward", "Fireball", "Frost", "Fireball"], Party.Select(unit => schools.Single(school => unit.SceneObject.Child(school)!.IsActive)));
        // Slots 1 and 3 share the fire school, but the wizard in slot 1 is level 1 and so has no
        // robe.
        Assert.Equal(["ward", "", "frost", "fire"], Party.Select(unit => unit.Require<SkinController>().ExtraID));

        var front = Party.First().Transform.Position;
        var target = Spawn<EntityController>("""
            extends: units/unit
            with: { body: enemies/boar/body, hp: 5000, mass: 100 }
            """);
        target.SetTeam(Teams.Enemy, overrideOriginal: true);
        target.Transform.Position = front + new Vector2(1.2f, 0);
        HashSet<string> received = [];
        // Buffs are noted as they arrive, because a short one such as a root may have worn off
        // before the 12 seconds are over.
        target.Require<BuffController>().OnBuffReceive += buff => received.Add(buff.Id);
        Seconds(12);

        Assert.Empty(new[] { "Root", "WizardBurn", "WizardChill", "WizardFreeze" }.Except(received));
    }

    [Fact]
    public void A_shadow_wizard_draws_a_place_to_cast_from()
    {
        Fight(("knight", 1));
        var shadow = World.Spawn(Content.Load<Health>("heroes/wizard/shadow"), new Vector2(6, 0));
        Frames(2);

        var tags = shadow.Require<EntityController>().Tags;
        Assert.Single(tags.Intersect(["left", "back"]));
        // The place is drawn by chance, so the test compares tag and school instead of expecting
        // one of them: "left" goes with Fireball, "back" with Frost, whichever was drawn.
        Assert.Equal(tags.Contains("left"), shadow.SceneObject.Child("Fireball")!.IsActive);
        Assert.Equal(tags.Contains("back"), shadow.SceneObject.Child("Frost")!.IsActive);
    }

    [Fact]
    public void Cupids_lovers_pair_when_they_meet_and_each_breaks_a_heart_while_the_hero_opposite_carries_his_arrows()
    {
        Fight(("cupid", 3), ("archer", 1), ("knight", 1));
        var opposite = Party.ElementAt(2).Require<BuffController>();
        Assert.Equal(6, opposite.GetBuff<GenericCounterBuff>(CupidOnHit.CounterId)?.counter);

        var cupid = Party.First().Transform.Position;
        List<float> hits = [];
        var lovers = new[] { new Vector2(4, 0), new Vector2(4, 0.9f) }.Select(offset =>
        {
            var lover = Spawn<EntityController>("""
                extends: units/unit
                with: { body: enemies/boar/body, hp: 5000, mass: 100 }
                """);
            lover.SetTeam(Teams.Enemy, overrideOriginal: true);
            lover.Transform.Position = cupid + offset;
            lover.Require<Health>().OnBeforeCausingDamageTrigger += hit => hits.Add(hit.Value);
            // ToList below matters: without it, each pass over the query would spawn another pair
            // of boars.
            return lover.Require<BuffController>();
        }).ToList();

        bool[] paired = [false, false];
        for (float end = Time.Now + 8; Time.Now < end; Frames(3))
        {
            for (int i = 0; i < 2; i++)
            {
                // The pairing may end between start and finish, so it is sampled every three
                // frames and kept once seen. A lover without the buff gives null, which counts as
                // false.
                paired[i] |= lovers[i].GetBuff<LoverBuff>(LoverBuff.LoverId)?.IsActive == true;
            }
        }

        Assert.Equal([true, true], paired);
        Assert.Contains(7f, hits);
    }

    [Fact]
    public void Twelve_plagued_deaths_teach_the_doctor_the_cure_which_he_spreads_at_once()
    {
        Fight(("plaguedoctor", 1), ("knight", 1));
        var doctor = Party.First();
        var patients = Enumerable.Range(0, 12).Select(i =>
        {
            var patient = Spawn<EntityController>("""
                extends: units/unit
                with: { body: enemies/boar/body, hp: 5000, mass: 100 }
                """);
            patient.SetTeam(Teams.Enemy, overrideOriginal: true);
            // Three columns and four rows, since i / 3 is a whole-number division: patient 5
            // stands in column 2 of row 1, at an offset of (4.1, 0.4).
            patient.Transform.Position = doctor.Transform.Position + new Vector2(3.5f + (0.3f * (i % 3)), 0.4f * (i / 3));
            return patient;
        }).ToList();

        // The deaths should teach the cure only if the dead carried the plague, so the test waits
        // until each patient has the tag or the buff.
        Until(() => patients.All(patient => patient.IsOfTag(ThePlagueBuff.PlaguedTag) || patient.Require<BuffController>().HasBuff("ThePlague1")), 20);
        Assert.False(doctor.SceneObject.Child("Cure")!.IsActive);
        patients.ForEach(patient => patient.Require<Health>().Die());
        Frames(2);

        Assert.True(doctor.SceneObject.Child("Cure")!.IsActive);
        Assert.All(Party, hero => Assert.True(hero.Require<BuffController>().HasBuff(ThePlagueBuff.CureId)));
    }

    [Theory]
    [InlineData("cleric")]
    [InlineData("druid")]
    public void A_healer_or_a_turtle_mends_its_own_wounds(string id)
    {
        Fight((id, 1));
        var health = Party.Single().Require<Health>();

        Party.Single().Hurt(20, null);
        // Healing is measured from the health left after the blow, so it does not matter how much
        // of the 20 got through.
        float wounded = health.current;
        Seconds(4.5f);

        Assert.InRange(health.current - wounded, 3, 8);
    }

    [Fact]
    public void A_wounded_rogue_has_three_smoke_bombs()
    {
        Fight(("rogue", 3));
        var rogue = Party.Single();
        rogue.Require<Health>().SetCurrent(0.5f, isPercentage: true);
        List<int?> left = [];

        for (int i = 0; i < 3; i++)
        {
            // A blow at half health sets off one bomb, and the counter is read at once. The 6.5
            // seconds let the skill be ready for the next blow. After the third bomb the buff
            // itself is gone, hence null and not 0.
            rogue.Hurt(1, null);
            left.Add(rogue.Require<BuffController>().GetBuff<GenericCounterBuff>("RogueSmoke")?.counter);
            Seconds(6.5f);
        }

        Assert.Equal([2, 1, null], left);
    }

    [Fact]
    public void The_samurais_step_takes_a_foe_off_the_field_but_leaves_a_boss_where_it_stands()
    {
        Fight(("ronin", 1));
        var samurai = Party.Single();
        var step = samurai.SceneObject.Child("Vanish")!.Require<BranchOnTagEffect>();
        var foe = World.Spawn(Content.Load<EntityController>("enemies/crab/unit"), new Vector2(3, 0));
        var boss = World.Spawn(Content.Load<EntityController>("enemies/crab/unit"), new Vector2(3, 2));
        // The two crabs differ only in this tag and their place, so the tag is what makes the step
        // branch.
        boss.Tags.Add(UnitTags.Boss);
        Frames(2);

        step.LoadAttributes(samurai.Require<AttributeController>());
        step.Activate(foe, samurai, samurai.SceneObject);
        step.Activate(boss, samurai, samurai.SceneObject);

        Assert.Equal((true, false), (foe.Require<BuffController>().HasBuff(HideAwayBuff.HideAwayId), boss.Require<BuffController>().HasBuff(HideAwayBuff.HideAwayId)));
        Assert.Equal(EntityType.Unit, boss.Type);

        // The watch that fetches back units pushed out of view looks every two seconds; a hidden foe is not one of them.
        Seconds(2.5f);
        Assert.Equal(EntityType.HiddenUnit, foe.Type);
        Assert.True(foe.Transform.Position.X > 90, $"The hidden foe was at {foe.Transform.Position}.");
        // This makes 3.1 seconds since the step: at 2.5 the foe was still hidden beyond x = 90,
        // and now it must stand where it vanished.
        Seconds(0.6f);
        Assert.Equal(EntityType.Unit, foe.Type);
        Assert.True(Vector2.Distance(new Vector2(3, 0), foe.Transform.Position) < 0.5f, $"The foe came back at {foe.Transform.Position}.");
    }

    private static void KillSlots(params int[] slots) => Array.ForEach(slots, slot => Party.ElementAt(slot).Require<Health>().Die());

    private void Fight(params (string Id, int Level)[] heroes)
    {
        // The order matters: the run must exist before heroes join it, and the fight takes the
        // party as recruited. The king gets 5000 health so that he outlasts long waits, and the
        // frames let the units settle before a test reads them.
        NewRun();
        Array.ForEach(heroes, hero => Recruit(hero.Id, hero.Level));
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        KingController.Instance!.Require<Health>().SetHealth(5000);
        Frames(5);
    }
}
