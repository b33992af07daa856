/*
 * Auras, shields, gazes, snakes, lures and dives are tried one at a time on units placed by hand.
 * A kit text builds the fighter, two frames let its pieces start, and then casts, hits or
 * attribute changes drive it while its attributes, buffs and probe labels are read. The petrify
 * tests also need a manager in the world, spawned before Medusa, which supplies the statue and the
 * effects of a full meter. A gaze lasts only briefly, so those tests repeat the look in a loop.
 * Two tests measure allocation and run the same steps once beforehand, so that first-time costs
 * are not counted.
 */
namespace Corvane.Game.Tests;

/// <summary>The pieces of the Cyclops, Medusa and the Siren, each on a unit placed by hand.</summary>
public sealed class MythicKitTests : ArenaTest
{
    /// <summary>
    /// The label "full" goes into Fired when a unit's meter fills, so the number of times it
    /// appears is the number of fills.
    /// </summary>
    private const string Manager = "!MedusaPetrifyManager { newBoulder: heroes/medusa/statue, petrifyCompleteEffects: [!Probe { label: full }] }";

    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0f, 0f)]
    [InlineData(2, 30f, 36f)]
    public void The_cyclops_pools_all_his_magic_and_only_at_level_3_turns_strength_into_health(int level, float health, float healthAfterMore)
    {
        // Levels count from 0, so level 2 is the third. There 20 strength gives 30 health, which
        // is 1.5 for a point, and at the lower two levels it gives none.
        var cyclops = Ally("[!CyclopsAttConverter {}]", stats: "ap 10, ad 20", level: level);
        Frames(2);

        Assert.Equal((0f, 10f, health), (Value(cyclops, "ap"), Value(cyclops, CyclopsAttConverter.AuraPool), Value(cyclops, "hp")));

        cyclops.Attributes.AddAttributeValue("ad", 4f);
        // Changes made after the start must flow through as well: 24 strength gives 36 health, and
        // taking away the 10 magic empties the pool and leaves no negative magic on the cyclops.
        cyclops.Attributes.AddAttributeValue("ap", -10f);
        Assert.Equal((0f, 0f, healthAfterMore), (Value(cyclops, "ap"), Value(cyclops, CyclopsAttConverter.AuraPool), Value(cyclops, "hp")));
    }

    [Fact]
    public void The_aura_lends_allies_a_share_of_the_pool_follows_it_and_takes_it_back_when_the_cyclops_falls()
    {
        var cyclops = Ally("[!CyclopsDenseAura { scale: 25 }]");
        var friend = Ally(x: 1);
        Frames(2);
        cyclops.Attributes.AddAttributeValue(CyclopsAttConverter.AuraPool, 40f);

        cyclops.Cast<CyclopsDenseAura>(friend);
        // The second cast on the same ally must not stack: a quarter of 40 is 10, and a doubled
        // aura would show 20.
        cyclops.Cast<CyclopsDenseAura>(friend);
        Assert.Equal(10f, Value(friend, "ap"));

        // The pool grows to 60 and the ally's share to 15 without another cast, so the aura has to
        // follow the attribute by itself.
        cyclops.Attributes.AddAttributeValue(CyclopsAttConverter.AuraPool, 20f);
        Assert.Equal(15f, Value(friend, "ap"));

        cyclops.Health.Die();
        Assert.Equal(0f, Value(friend, "ap"));
    }

    [Theory]
    [InlineData(30f, 50f, 20f, 0f)]
    [InlineData(30f, 20f, 0f, 10f)]
    [InlineData(0f, 20f, 20f, 0f)]
    public void The_mana_shield_takes_what_it_can_of_a_hit_and_lets_the_rest_through(float charge, float hit, float through, float left)
    {
        var medusa = Ally("[!MedusaManaShieldEffect {}]", stats: "hp 120");
        Frames(2);
        medusa.Cast<MedusaManaShieldEffect>(medusa);
        var shield = medusa.Buffs.GetBuff<MedusaManaShieldBuff>(MedusaManaShieldBuff.ShieldId)!;
        // Draws the shield down from full to the charge the case asks for. A quarter of 120 hp
        // makes a size of 30, so a charge of 30 takes nothing off and a charge of 0 empties it.
        shield.DamageReduction(new DamagePayload(shield.maxValue - charge));
        medusa.Health.SetHealth(500);

        // With 30 charge a hit of 50 passes 20 on and leaves 0, while a hit of 20 is swallowed
        // whole and leaves 10.
        Assert.Equal(through, medusa.Hit(hit), 3);
        Assert.Equal(left, shield.currentValue, 3);
    }

    [Fact]
    public void The_shield_is_sized_by_health_and_haste_and_keeps_its_share_of_charge_when_it_grows()
    {
        var medusa = Ally("[!MedusaManaShieldEffect {}]", stats: "hp 400");
        Frames(2);
        medusa.Cast<MedusaManaShieldEffect>(medusa);
        var shield = medusa.Buffs.GetBuff<MedusaManaShieldBuff>(MedusaManaShieldBuff.ShieldId)!;
        Assert.Equal((100f, 100f), (shield.maxValue, shield.currentValue));

        shield.DamageReduction(new DamagePayload(50f));
        // Haste of 20 raises the size from 100 to 140. The shield was half full, so it must hold
        // 70 of 140 and not stay at 50.
        medusa.Attributes.AddAttributeValue("cdr", new AttributeValue(0f, 20f));
        Assert.Equal((140f, 70f), (shield.maxValue, shield.currentValue));

        // The base of 4 and the bonus of 3 add up to 7, which takes the charge from 70 to 77. The
        // effect works here without an owner.
        new MedusaManaShieldRestoreEffect { baseValue = 4, BonusValue = 3 }.Activate(medusa.Entity, null, null);
        Assert.Equal(77f, shield.currentValue, 3);
    }

    [Theory]
    [InlineData("", 100f)]
    [InlineData("healthScale: 50", 200f)]
    public void The_shield_holds_the_share_of_her_health_that_its_effect_names(string share, float size)
    {
        // The empty case names no share and falls back on the effect's own, a quarter of 400. With
        // 50 named, half of 400 gives 200.
        var medusa = Ally($"[!MedusaManaShieldEffect {{ {share} }}]", stats: "hp 400");
        Frames(2);
        medusa.Cast<MedusaManaShieldEffect>(medusa);

        Assert.Equal(size, medusa.Buffs.GetBuff<MedusaManaShieldBuff>(MedusaManaShieldBuff.ShieldId)!.maxValue);
    }

    [Fact]
    public void The_seconds_of_gaze_for_a_full_meter_are_those_that_its_effect_names()
    {
        Spawn($"components: [{Manager}]");
        var medusa = Ally("[!MedusaPetrifyEffect { secondsToStone: 3 }]");
        var foe = Enemy(x: 2);
        Frames(2);

        // The loop has no step of its own, since Seconds moves the clock on. Looks come 0.15 s
        // apart so that one has not run out before the next, and 6.1 s holds two fills of 3 s with
        // a little to spare.
        for (float until = Time.Now + 6.1f; Time.Now < until;)
        {
            medusa.Cast<MedusaPetrifyEffect>(foe);
            Seconds(0.15f);
        }

        Assert.Equal("full full", Fired);
    }

    [Fact]
    public void Twelve_seconds_of_gaze_fill_the_meter_twice_and_out_of_the_gaze_it_drains_at_double_speed_and_goes()
    {
        Spawn($"components: [{Manager}]");
        var medusa = Ally("[!MedusaPetrifyEffect {}]");
        var foe = Enemy(x: 2);
        Frames(2);

        for (float until = Time.Now + 12f; Time.Now < until;)
        {
            medusa.Cast<MedusaPetrifyEffect>(foe);
            Seconds(0.15f);
        }

        var petrify = foe.Buffs.GetBuff<MedusaPetrifyBuff>(nameof(MedusaPetrifyBuff))!;
        Assert.Equal("full full", Fired);
        // Twelve seconds with two fills leave 2 over, so a fill takes 5 s by default and the meter
        // starts again from 0 after it.
        Assert.Equal(2f, petrify.triggerCastReady, 1);

        // The last look was at most 0.15 s ago; the meter of 2 s drains in 1 s once the look has lasted its 0.2 s.
        Seconds(0.9f);
        Assert.True(foe.Buffs.HasBuff(nameof(MedusaPetrifyBuff)));
        Seconds(0.5f);
        Assert.False(foe.Buffs.HasBuff(nameof(MedusaPetrifyBuff)));
    }

    [Fact]
    public void A_gaze_held_on_a_unit_makes_no_garbage_after_its_first_look()
    {
        Spawn($"components: [{Manager}]");
        var medusa = Ally("[!MedusaPetrifyEffect {}]");
        var foe = Enemy(x: 2);
        Frames(2);
        var gaze = medusa.Kit<MedusaPetrifyEffect>();
        // The first looks put the buff on and may allocate. Only the looks after them are
        // measured.
        Looks(3);

        Assert.Equal(0, BytesAllocatedBy(() => Looks(20)));
        // The 3 looks before and the 20 measured ones each add one fixed step, so the meter shows
        // that none was skipped and none counted twice.
        Assert.Equal(23 * Time.FixedDelta, foe.Buffs.GetBuff<MedusaPetrifyBuff>(nameof(MedusaPetrifyBuff))!.triggerCastReady, 3);

        void Looks(int count)
        {
            for (int look = 0; look < count; look++)
            {
                gaze.Activate(foe.Entity, medusa.Entity, null);
                Frames(1);
            }
        }
    }

    [Fact]
    public void A_gaze_that_comes_back_to_a_unit_it_left_petrifies_it_anew_without_garbage()
    {
        Spawn($"components: [{Manager}]");
        var medusa = Ally("[!MedusaPetrifyEffect {}]");
        var foe = Enemy(x: 2);
        Frames(2);
        var gaze = medusa.Kit<MedusaPetrifyEffect>();
        // One full round of gaining and losing the buff before the measurement, so that what is
        // measured is a return and not a first meeting.
        GlanceAndLeave();

        Assert.Equal(0, BytesAllocatedBy(GlanceAndLeave));

        void GlanceAndLeave()
        {
            gaze.Activate(foe.Entity, medusa.Entity, null);
            Assert.True(foe.Buffs.HasBuff(nameof(MedusaPetrifyBuff)));
            // A single look fills so little that one second covers both its duration and the
            // drain, and the buff is gone before the next round.
            Seconds(1);
            Assert.False(foe.Buffs.HasBuff(nameof(MedusaPetrifyBuff)));
        }
    }

    [Fact]
    public void A_gaze_taken_off_early_stops_counting_and_fills_no_meter_afterwards()
    {
        Spawn($"components: [{Manager}]");
        var medusa = Ally("[!MedusaPetrifyEffect {}]");
        var foe = Enemy(x: 2);
        Frames(2);
        // Stops just short of the 5 s of a full meter. If counting went on after the buff is taken
        // off, the second of waiting below would carry it past 5 and "full" would appear.
        for (float until = Time.Now + 4.8f; Time.Now < until;)
        {
            medusa.Cast<MedusaPetrifyEffect>(foe);
            Seconds(0.15f);
        }

        foe.Buffs.RemoveBuff(nameof(MedusaPetrifyBuff));
        Seconds(1);

        Assert.Equal("", Fired);
    }

    /// <summary>A killing blow is the blow's own: the statue goes up and its killer is named. A second blow finds a dead unit.</summary>
    [Theory]
    [InlineData("", 16f, 1f, true, -1)]
    [InlineData("", 40f, 90f, true, 2)]
    [InlineData("", 30f, 1f, false, -2)]
    [InlineData("boss", 16f, 1f, false, -2)]
    [InlineData("boss", 6f, 1f, false, -1)]
    public void A_gazed_unit_brought_low_is_executed_once_and_leaves_a_statue_unless_it_is_a_boss(
        string tag, float health, float blow, bool statue, int killer)
    {
        // The cases bracket the limit for execution. A plain unit left with 15 health is executed
        // and one left with 29 is not; a boss survives at 15 and is executed at 5, but without a
        // statue. A blow of 90 against 40 health kills by itself, so it is credited to position 2.
        Spawn($"components: [{Manager}]");

        // Her snake comes out of the statue while the blow that made it is still being dealt.
        var medusa = Ally("""
            - !SmartShootEffect { smartProjectileRef: { extends: projectiles/shot, components: [!SnakeMoveInjector {}, !NoTargeterInjector {}] } }
            - !CastOnPetrify { shootEffect: SmartShootEffect }
            """);
        var foe = Enemy(x: 2, tags: tag).WithHealth(health);
        Frames(2);
        // Stays at -2 if the foe's fall is never reported, which keeps that case apart from -1,
        // the position reported for an execution.
        var fallenBy = -2;
        // The event tells of any unit that falls, so other units leave the value as it was.
        AchievementManager.OnUnitElimination += (position, unit) => fallenBy = unit == foe.Entity ? position : fallenBy;
        foe.Buffs.ReceiveBuff(new MedusaPetrifyBuff(), medusa.Entity);

        foe.Health.TakeDamage(new DamagePayload(blow) { OwnerPosition = 2 });
        if (foe.Health.IsDead)
        {
            // This blow carries another position, so if a dead unit could fall a second time the
            // killer would read 3 or a second statue would stand.
            foe.Health.TakeDamage(new DamagePayload(blow) { OwnerPosition = 3 });
        }

        Frames(2);
        // Statues are boulders of the same class as the Cyclops's own, and being fragile is what
        // tells them apart.
        var statues = World.FindAll<CyclopsBoulderController>().Where(stone => stone.IsFragile).ToList();
        Assert.Equal((statue ? 1 : 0, killer), (statues.Count, fallenBy));
    }

    [Fact]
    public void A_stunned_medusa_puts_out_her_gaze_and_lets_go_of_her_target()
    {
        Spawn($"components: [{Manager}]");
        // The controller finds the other two pieces through the names given with "as", so those
        // names and its two fields must be changed together.
        var medusa = Ally("""
            - !TargetClosestLegoSkill { as: look, range: 7 }
            - !TargetAllInConeEffect { as: cone, radius: 4, angle: 60, effects: [!MedusaPetrifyEffect {}] }
            - !MedusaPetrifyController { coneTarget: cone, targetClosest: look }
            """);
        var foe = Enemy(x: 2);
        Frames(2);
        var gaze = medusa.Kit<MedusaPetrifyController>();
        Seconds(1.5f);
        Assert.Equal(foe.Entity, gaze.targetEntity);
        Assert.True(foe.Buffs.HasBuff(nameof(MedusaPetrifyBuff)));

        // Stopping her skills is the stun. The 1.5 s of gaze at most drain in under a second at
        // double speed, so 2.5 s is ample for the buff to go.
        medusa.Skills.Stop();
        Seconds(2.5f);

        Assert.False(gaze.targetEntity.Exists());
        Assert.False(foe.Buffs.HasBuff(nameof(MedusaPetrifyBuff)));
    }

    [Fact]
    public void A_snake_goes_for_the_unbitten_first_and_falls_back_on_a_statue_when_its_target_is_the_last_enemy()
    {
        var snake = new SnakeMove { BounceMaxDistance = 6.5f };
        var medusa = Ally();
        var first = Enemy(x: 2);
        var second = Enemy(x: 3);
        Frames(2);
        var shot = Spawn<SmartProjectile>("""
            extends: projectiles/shot
            components: [!NoTargeterInjector {}]
            """);
        shot.Transform.Position = new Vector2(1, 0);
        shot.SceneObject.SetActive(true);
        shot.Entity.LinkTeam(medusa.Entity);
        Frames(1);
        // The snake goes in after the shot has had a frame to start and before Launch, because the
        // launch is where it takes its first target.
        shot.mover = snake;
        shot.Launch(new Vector2(2, 0));

        Assert.Equal(first.Entity, snake.Target);
        Assert.True(snake.FindNewTarget());
        Assert.Equal(second.Entity, snake.Target);
        // With both enemies bitten the snake goes back to the first and does not give up. Both are
        // now in lowPriority, which is why its count is 2.
        Assert.True(snake.FindNewTarget());
        Assert.Equal(first.Entity, snake.Target);
        Assert.Equal(2, snake.lowPriority.Count);

        var statue = Spawn<CyclopsBoulderController>("extends: heroes/medusa/statue");
        statue.Transform.Position = new Vector2(1, 1);
        statue.SceneObject.SetActive(true);
        // This leaves the snake's current target as the only enemy. It may not pick that one
        // again, so the statue within its reach is next.
        second.Entity.SceneObject.Destroy();
        Frames(1);
        Assert.True(snake.FindNewTarget());
        Assert.Equal(statue.EntityController, snake.Target);
    }

    [Fact]
    public void A_lure_passes_bosses_by_moves_with_a_later_one_and_gives_the_unit_back_its_own_steps()
    {
        var siren = Ally("[!SirenTauntBuffEffect { duration: 4, tauntMovement: heroes/siren/lured }]", x: -3);
        var boss = Enemy(x: 2, tags: "boss");
        var foe = Enemy("[!StandAloneMovement {}]", x: 3);
        Frames(2);

        siren.Cast<SirenTauntBuffEffect>(boss);
        siren.Cast<SirenTauntBuffEffect>(foe);
        Assert.False(boss.Buffs.HasBuff(nameof(SirenTauntBuff)));
        // The foe's own movement is switched off for as long as the lure steers it, and has to be
        // on again at the end.
        Assert.False(foe.Kit<StandAloneMovement>().SceneObject.IsActive);

        Seconds(3);
        siren.Entity.Transform.Position = new Vector2(-3, 3);
        // The second cast comes 3 s into the first lure's 4, from a new place. It must move the
        // goal to where the siren stands now and start the time afresh.
        siren.Cast<SirenTauntBuffEffect>(foe);
        Assert.Equal(new Vector2(-3, 3), foe.Buffs.GetBuff<SirenTauntBuff>(nameof(SirenTauntBuff))!.tauntMovement!.TauntPosition);

        // 6.8 s after the first cast, which alone would have ended at 4, but only 3.8 s after the
        // second. The lure then has to be gone at 4.2 s.
        Seconds(3.8f);
        Assert.True(foe.Buffs.HasBuff(nameof(SirenTauntBuff)));
        Seconds(0.4f);
        Assert.False(foe.Buffs.HasBuff(nameof(SirenTauntBuff)));
        Assert.True(foe.Kit<StandAloneMovement>().SceneObject.IsActive);
    }

    [Fact]
    public void A_dive_begun_while_still_under_water_hides_her_through_the_hiding_she_really_holds()
    {
        var siren = Ally("[!SirenTauntDiveEffect { duration: 1, immortalityExtra: 1 }]");
        var looks = siren.Entity.Require<GraphicsContainer>().GetGraphicsContainer().SceneObject;
        Frames(2);

        siren.Cast<SirenTauntDiveEffect>(siren);
        Seconds(0.5f);
        // The second dive begins halfway through the first, and she is still to be seen at this
        // point.
        siren.Cast<SirenTauntDiveEffect>(siren);
        Assert.True(looks.IsActive);

        Seconds(1.1f);
        // 1.1 s after the second cast its duration of 1 is over: she is hidden and a hit of 10
        // takes nothing. At 2.1 s the extra second has passed too and she shows again.
        Assert.Equal((false, 0f), (looks.IsActive, siren.Hit(10)));
        Seconds(1);
        Assert.True(looks.IsActive);
    }

    private static float Value(Fighter fighter, string key) => fighter.Attributes.GetAttribute(key).Value;

    [Theory]
    [InlineData("", true)]
    [InlineData("!SnakeTargeterInjector { targetType: Ally, numTargets: 2 }", false)]
    [InlineData("!SnakeTargeterInjector {}", false)]
    public void A_snake_hit_check_lets_its_shot_through_every_unit_it_touches(string hitCheck, bool isSpent)
    {
        var medusa = Ally();
        var foe = Enemy(x: 1.5f);
        Frames(2);
        var shot = Spawn<SmartProjectile>($"extends: projectiles/shot\ncomponents: [{hitCheck}]");
        shot.Reuse(shot);
        shot.Transform.Position = new Vector2(0.5f, 0);
        shot.SceneObject.SetActive(true);
        shot.Entity.LinkTeam(medusa.Entity);
        Frames(1);
        shot.Launch(new Vector2(3, 0));

        Seconds(0.5f);
        // Without a hit check the shot is used up on the foe and hurts it. With the snake's check
        // it flies on unspent and does no harm itself, whichever target type is set.
        Assert.Equal(isSpent, shot.IsSpent);
        Assert.Equal(isSpent, foe.Lost > 0);
    }
}
