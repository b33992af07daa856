namespace Corvane.Game.Tests;

public sealed class YokaiKitTests : ArenaTest
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_line_strike_hits_enemies_on_its_strip_and_a_flexible_one_reaches_just_to_its_target(bool flexible, bool isBeyondHit)
    {
        // Far from the world's middle, where a length measured from the origin would be wrong.
        var monkey = Ally($$"""[!AoELineEffect { shape: [4, 2], flexibleRange: {{(flexible ? "true" : "false")}}, effects: [!Probe { label: hit }] }]""", x: -6, y: 2);
        var target = Enemy(x: -3, y: 2);
        var inside = Enemy(x: -4.5f, y: 2.5f);
        var beyond = Enemy(x: -2.2f, y: 2);
        var farther = Enemy(x: -1.2f, y: 2);
        Ally(x: -5, y: 2);
        Frames(2);

        monkey.Cast<AoELineEffect>(target);
        Frames(3);

        Assert.Contains(target.Entity, Targets);
        Assert.Contains(inside.Entity, Targets);
        Assert.Equal(isBeyondHit, Targets.Contains(beyond.Entity));
        Assert.DoesNotContain(farther.Entity, Targets);
        Assert.Equal(isBeyondHit ? 3 : 2, Probe.Activations.Count);
    }

    [Fact]
    public void A_unit_hidden_away_is_immune_far_off_and_back_where_it_stood_and_an_early_removal_stops_its_timer()
    {
        var samurai = Ally("[!HideAwayEffect { Duration: 3 }]");
        var foe = Enemy(x: 2, y: 1);
        Frames(2);

        samurai.Cast<HideAwayEffect>(foe);
        Assert.Equal((EntityType.HiddenUnit, 0f), (foe.Entity.Type, foe.Hit(50)));
        Assert.True(foe.Entity.Transform.Position.X > 90);

        Seconds(1);
        foe.Buffs.RemoveBuff(HideAwayBuff.HideAwayId);
        AssertNear(new Vector2(2, 1), foe.Entity.Transform.Position);
        samurai.Kit<HideAwayEffect>().Duration = 0;
        samurai.Cast<HideAwayEffect>(foe);
        Seconds(3);
        Assert.True(foe.Buffs.HasBuff(HideAwayBuff.HideAwayId));
        Assert.Equal(EntityType.HiddenUnit, foe.Entity.Type);
    }

    [Fact]
    public void Wukong_gives_up_his_act_on_the_hit_that_spends_his_threshold_which_is_softened_and_the_next_is_not()
    {
        var wukong = Ally("""
            - !ToogleGameObjectsSkill { duration: 6 }
            - !WKRunOnDamageBehaviour { toogleGameObjects: ToogleGameObjectsSkill, damageThreshold: 100 }
            """);
        var smoke = Spawn("name: Smoke");
        wukong.Kit<ToogleGameObjectsSkill>().enableObjects = [smoke];
        Frames(2);
        wukong.Health.SetHealth(1000);
        wukong.Kit<ToogleGameObjectsSkill>().TrySkill(out _);

        Assert.Equal((60f, true), (wukong.Hit(60), smoke.IsActiveSelf));
        Assert.Equal((15f, false), (wukong.Hit(60), smoke.IsActiveSelf));
        Assert.Equal(60f, wukong.Hit(60));
    }

    [Fact]
    public void Wukong_is_back_when_his_last_copy_falls_and_a_new_pair_forgets_the_old()
    {
        var wukong = Ally("""
            - !DirectionalSummonEffect { summonRef: { extends: units/summon, with: { body: heroes/wukong/body } } }
            - !ToogleGameObjectsSkill { duration: 20 }
            - !EarlyComeback { directionalSummon: DirectionalSummonEffect, toogleGameObjects: ToogleGameObjectsSkill }
            """, x: 0, y: 0);
        var foe = Enemy(x: 3, y: 0);
        var art = Spawn("name: Art");
        var act = wukong.Kit<ToogleGameObjectsSkill>();
        act.disabledObjects = [art];
        Frames(2);

        wukong.Cast<DirectionalSummonEffect>(foe);
        var first = Clones();
        AssertNear(new Vector2(1.5f, 0).Rotated(-30), first[0].Transform.Position);
        AssertNear(new Vector2(1.5f, 0).Rotated(30), first[1].Transform.Position);
        act.TrySkill(out _);
        wukong.Cast<DirectionalSummonEffect>(foe);
        first.ForEach(clone => clone.Require<Health>().Die());
        Assert.False(art.IsActiveSelf);

        var second = Clones().Except(first).ToList();
        second[0].Require<Health>().Die();
        Assert.False(art.IsActiveSelf);
        second[1].Require<Health>().Die();
        Assert.True(art.IsActiveSelf);
    }

    [Fact]
    public void A_second_mask_keeps_the_face_unclipped_until_its_own_time_is_up_even_with_no_other_look_to_show()
    {
        var samurai = Ally("""
            - !SpriteView { masking: Inside }
            - !YokaiMaskController { maskRenderers: [SpriteView], activationAlternativeMask: mask-oni }
            - !YokaiTempMaskEffect { duration: 12 }
            """);
        Frames(2);
        var mask = samurai.Kit<SpriteView>();

        samurai.Cast<YokaiTempMaskEffect>(samurai);
        Assert.Equal(Masking.None, mask.Masking);
        Seconds(10);
        samurai.Cast<YokaiTempMaskEffect>(samurai);
        Seconds(11);
        Assert.Equal(Masking.None, mask.Masking);
        Seconds(1.2f);
        Assert.Equal(Masking.Inside, mask.Masking);
    }

    [Theory]
    [InlineData(5, 5f, true)]
    [InlineData(5, 5.01f, false)]
    [InlineData(-1, 40f, true)]
    public void A_fixed_target_is_acted_on_up_to_its_range(float range, float distance, bool fires)
    {
        var caster = Ally($"[!PredifinedTargeterSkill {{ range: {range}, effects: [!Probe {{ label: hit }}] }}]");
        var target = Enemy(x: distance);
        Frames(2);
        var skill = caster.Kit<PredifinedTargeterSkill>();
        skill.OverrideTarget(target.Entity);

        Assert.Equal(fires, skill.TrySkill(out _));
        target.Entity.SceneObject.Destroy();
        Frames();
        Assert.False(skill.TrySkill(out _));
    }

    [Fact]
    public void A_combo_shows_its_visuals_in_turn_and_starts_again()
    {
        var samurai = Ally("""
            - !FXComboEffect { vfxList: [{ name: One, components: [!DestroyAfterSeconds { seconds: 0.1 }] }, { name: Two, components: [!DestroyAfterSeconds { seconds: 0.1 }] }, { name: Three, components: [!DestroyAfterSeconds { seconds: 0.1 }] }] }
            """);
        var foe = Enemy(x: 1);
        Frames(2);

        var shown = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            samurai.Cast<FXComboEffect>(foe);
            shown.Add(samurai.Kit<FXComboEffect>().vfx!.Name);
        }

        Assert.Equal(["One", "Two", "Three", "One", "Two"], shown);
    }

    private static List<EntityController> Clones() => World.FindAll<EntityController>().FindAll(unit => unit.IsOfTag("pet"));

    [Fact]
    public void A_charges_skill_succeeds_at_once_each_time_and_changes_nothing_even_without_a_unit()
    {
        var samurai = Ally("[!OnChargesSkillLego {}]");
        var foe = Enemy(x: 1);
        var loose = Spawn<OnChargesSkillLego>("components: [!OnChargesSkillLego {}]");
        Frames(2);

        foreach (var skill in new[] { samurai.Kit<OnChargesSkillLego>(), samurai.Kit<OnChargesSkillLego>(), loose })
        {
            Assert.True(skill.TrySkill(out var cooldown));
            Assert.Equal(0f, cooldown);
        }

        Seconds(1);
        Assert.Equal((0f, 0f), (samurai.Lost, foe.Lost));
    }

    [Fact]
    public void The_older_body_swap_redraws_a_unit_as_it_is_told_and_passes_over_what_has_no_body()
    {
        var caster = Ally("[!ChangeSpriteEffect { newSprite: projectiles/arrow }]");
        var foe = Enemy(x: 2);
        var bare = Spawn<EntityController>("components: [!EntityController {}]");
        Frames(2);

        caster.Cast<ChangeSpriteEffect>(foe);
        caster.Kit<ChangeSpriteEffect>().Activate(bare, caster.Entity, null);
        caster.Kit<ChangeSpriteEffect>().Activate(null, caster.Entity, null);

        Assert.Equal(Content.Load<Sprite>("projectiles/arrow"), foe.Entity.Require<GraphicsContainer>().BodySpriteRenderer.Sprite);
        Assert.NotEqual(Content.Load<Sprite>("projectiles/arrow"), caster.Entity.Require<GraphicsContainer>().BodySpriteRenderer.Sprite);
    }
}
