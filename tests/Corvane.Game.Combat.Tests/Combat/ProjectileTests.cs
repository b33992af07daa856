/*
 * Checks projectiles from launch to end: whom each kind hits, how it flies, when it is spent or
 * expires, and how ended copies are used again. Most tests fire a SmartShootEffect, built by
 * Shooter or held in a unit's kit, while others go through skills such as ProjectileSkill or a
 * launcher that fires by itself. They then let game time pass and read each unit's Lost. A plain
 * shot takes 2, so totals show how many hits landed. The pooling tests must wait for one shot to
 * end before firing the next, or a second copy would be in use.
 */
namespace Corvane.Game.Tests;

public sealed class ProjectileTests : ArenaTest
{
    /// <summary>
    /// Level 1 picks 4 from the damage list and the ad of 3 is added, giving 7. The aim is at the
    /// third enemy, at x 7, so a straight shot stops at the first in line and a lob passes over the
    /// others. The 1.5 blast at x 3 reaches the enemies at x 4 and at y 1 but not the one at x 7.
    /// </summary>
    [Theory]
    [InlineData("straight", "", new[] { 7f, 0, 0, 0 })]
    [InlineData("homing", "", new[] { 7f, 0, 0, 0 })]
    [InlineData("piercing", "", new[] { 7f, 7, 7, 0 })]
    [InlineData("piercing", "targets: 2", new[] { 7f, 7, 0, 0 })]
    [InlineData("area", "blast: 1.5", new[] { 7f, 7, 0, 7 })]
    [InlineData("lobbed", "blast: 0.5", new[] { 0f, 0, 7, 0 })]
    public void Each_kind_of_shot_passes_allies_and_hits_the_enemies_it_should(string kind, string settings, float[] expected)
    {
        var ally = Ally(x: 1.5f);
        Fighter[] enemies = [Enemy(x: 3), Enemy(x: 4), Enemy(x: 7), Enemy(x: 3, y: 1)];
        var shooter = Shooter($"{{ extends: projectiles/{kind}, with: {{ damage: [1, 4], {settings} }} }}", level: 1);
        shooter.RequirePlugged<AttributeController>().AddAttributeValue("ad", 3);

        shooter.Activate(enemies[2].Entity, null, null);
        Seconds(3);

        Assert.Equal(expected, enemies.Select(enemy => enemy.Lost));
        Assert.Equal(0, ally.Lost);
        Assert.Empty(World.FindAll<Projectile>());
    }

    /// <summary>
    /// The shot starts on top of its shooter. When the check accepts allies, the shooter itself is
    /// the first unit touched and takes the 2, and the shot is spent before it reaches anyone else.
    /// </summary>
    [Theory]
    [InlineData("Enemy", new[] { 0f, 0, 2 })]
    [InlineData("Ally", new[] { 2f, 0, 0 })]
    [InlineData("All", new[] { 2f, 0, 0 })]
    public void A_shot_among_its_own_side_hits_only_what_its_check_wants(string side, float[] expected)
    {
        Content.Add("sided-shot.yaml", $"extends: projectiles/straight\ncomponents: [!SingleTargeterInjector {{ targetType: {side} }}]");
        var shooter = Ally("[!SmartShootEffect { smartProjectileRef: sided-shot }]", x: -2);
        Fighter[] struck = [shooter, Ally(x: 0), Enemy(x: 2)];
        Frames(2);

        shooter.Kit<SmartShootEffect>().ActivateDirect(new Vector2(2, 0));
        Seconds(1.5f);
        Assert.Equal(expected, struck.Select(unit => unit.Lost));
    }

    [Theory]
    [InlineData("straight", 2)]
    [InlineData("piercing, with: { targets: 1 }", 2)]
    [InlineData("area", 4)]
    public void A_spent_shot_ignores_what_else_it_touches_in_that_frame(string kind, float totalDamage)
    {
        // The two enemies stand evenly on either side of the path, so the shot touches both in the
        // same frame. A single-target shot may deal 2 in total. The area shot deals 2 to each, and
        // a second burst would make it 8.
        Fighter[] enemies = [Enemy(x: 3, y: 0.36f), Enemy(x: 3, y: -0.36f)];
        Shooter($"{{ extends: projectiles/{kind} }}").ActivateDirect(new Vector2(3, 0));
        Seconds(2);
        Assert.Equal(totalDamage, enemies.Sum(enemy => enemy.Lost));
    }

    [Fact]
    public void A_spent_shot_is_fired_again_from_the_pool_as_a_fresh_one_for_whichever_side_shoots_it()
    {
        Content.Add("pooled-shot.yaml", "extends: projectiles/straight");
        var ours = Ally("[!SmartShootEffect { smartProjectileRef: pooled-shot }]", x: -2);
        var middle = Enemy(x: 2);
        var theirs = Enemy("[!SmartShootEffect { smartProjectileRef: pooled-shot }]", x: 5);
        Frames(2);

        ours.Kit<SmartShootEffect>().ActivateDirect(new Vector2(2, 0));
        Seconds(1);
        // Inactive copies are included because the landed shot is now waiting to be used again.
        // The search finds one copy, and the other side's shot must turn out to be that same
        // object.
        var shot = Assert.Single(World.FindAll<SmartProjectile>(includeInactive: true));
        theirs.Kit<SmartShootEffect>().ActivateDirect(new Vector2(-2, 0));
        Seconds(1.5f);

        Assert.Same(shot, Assert.Single(World.FindAll<SmartProjectile>(includeInactive: true)));
        // The second shot flies from x 5 to x -2 straight through the middle enemy, now on its own
        // side. That unit stays at 2, which shows that the copy has taken on its new shooter's
        // side.
        Assert.Equal((2f, 2f, 0f), (middle.Lost, ours.Lost, theirs.Lost));
    }

    /// <summary>
    /// The heroes' shots, and the visuals of blows, come and go all fight long: once one has landed or faded, the next
    /// is the same copy, whole with the parts that ended before it, and none is made anew.
    /// </summary>
    [Theory]
    [InlineData("heroes/huntress/spear", true)]
    [InlineData("heroes/frostwitch/bolt", true)]
    [InlineData("heroes/ranger/bolt", true)]
    [InlineData("heroes/lich/chill", true)]
    [InlineData("heroes/hoplite/javelin", true)]
    [InlineData("heroes/wizard/fireball", true)]
    [InlineData("heroes/wukong/banana", true)]
    [InlineData("heroes/sharkmancer/hook", true)]
    [InlineData("heroes/ronin/slash-1", false)]
    [InlineData("heroes/cupid/kiss", false)]
    [InlineData("heroes/thesun/beam", false)]
    [InlineData("heroes/coolboy/snowflake", false)]
    [InlineData("heroes/wukong/line-mark", false)]
    [InlineData("fx/blast", false)]
    public void A_heros_shot_or_a_blows_visual_that_has_ended_is_taken_again_for_the_next(string path, bool isShot)
    {
        var template = Content.Load<SceneObject>(path);
        var caster = Ally(isShot ? $"[!SmartShootEffect {{ smartProjectileRef: {path} }}]" : "", x: -3);
        (Enemy(x: 3), Enemy(x: 4, y: 1)).Item1.Health.SetHealth(1000);
        Frames(2);
        Show();
        var copies = Copies();
        Assert.NotEmpty(copies);
        Assert.DoesNotContain(copies, copy => copy.IsActive);

        Show();
        var later = Copies();
        Assert.True(copies.SetEquals(later), $"{later.Count(copy => !copies.Contains(copy))} of the {later.Count} copies are new.");

        void Show()
        {
            if (isShot)
            {
                caster.Kit<SmartShootEffect>().ActivateDirect(new Vector2(3, 0));
            }
            else
            {
                Feedback.Show(template, Vector2.Zero);
            }

            // Five seconds let the shot or visual end, so its copies are idle before they are
            // counted or the next round begins.
            Seconds(5);
        }

        // Copies are found by name among the world's roots but compared by reference, so a new
        // object with the same name counts as new.
        HashSet<SceneObject> Copies() => new(World.Roots.Where(root => root.Name == template.Name), ReferenceEqualityComparer.Instance);
    }

    /// <summary>
    /// A shot that steers, picks whom it hits, bursts or lobs keeps one flight and one hit check for all its flights: once it
    /// has flown, the next flight of the same copy makes no garbage, and still hits.
    /// </summary>
    [Theory]
    [InlineData("heroes/lich/chill")]
    [InlineData("heroes/cupid/arrow")]
    [InlineData("heroes/cupid/letter")]
    [InlineData("heroes/wizard/fireball")]
    [InlineData("heroes/plaguedoctor/flask")]
    public void A_shot_that_steers_or_picks_its_target_flies_again_without_garbage(string path)
    {
        var shoot = Ally($"[!SmartShootEffect {{ smartProjectileRef: {path} }}]", x: -3).Kit<SmartShootEffect>();
        var foe = Enemy(x: 3);
        foe.Health.SetHealth(1000);
        Frames(2);
        // These two flights warm things up: the copy is made and has already been used again once
        // before anything is measured.
        Fire();
        Fire();
        float lost = foe.Lost;
        // The smaller of two measurements is taken, so an allocation that happens to fall in one
        // flight does not fail the test, while garbage made by both does.
        Assert.Equal(0, Math.Min(BytesAllocatedBy(Fire), BytesAllocatedBy(Fire)));
        Assert.True(foe.Lost > lost, "The shot fired again hit nothing.");

        void Fire()
        {
            shoot.ActivateDirect(new Vector2(3, 0));
            Seconds(5);
        }
    }

    /// <summary>
    /// Three flights of one copy at 2 each make 6. A copy that still remembered the unit it struck
    /// on its first flight would pass through it afterwards and leave the total at 2.
    /// </summary>
    [Fact]
    public void A_piercing_shot_fired_again_from_the_pool_hits_the_unit_of_its_last_flight_again()
    {
        Content.Add("pooled-pierce.yaml", "extends: projectiles/piercing\nwith: { targets: 1 }");
        var ours = Ally("[!SmartShootEffect { smartProjectileRef: pooled-pierce }]", x: -2);
        var middle = Enemy(x: 2);
        Frames(2);
        for (int flight = 0; flight < 3; flight++)
        {
            ours.Kit<SmartShootEffect>().ActivateDirect(new Vector2(2, 0));
            Seconds(1.5f);
        }

        Assert.Single(World.FindAll<SmartProjectile>(includeInactive: true));
        Assert.Equal(6f, middle.Lost);
    }

    [Fact]
    public void A_skills_area_shot_bursts_once_between_two_enemies()
    {
        var skill = Ready<ProjectileSkill>(
            "!ProjectileSkill { range: 5, dummyProjectileTemplate: projectiles/plain, projectileEffects: !DamageReworkEffect {} }, !AoETargeterInjector { radius: 4 }");
        Fighter[] enemies = [Enemy(x: 3, y: 0.36f), Enemy(x: 3, y: -0.36f)];
        Assert.True(skill.TrySkill(out _));
        var shot = World.Find<DummyProjectile>()!;

        // Both contacts are reported by hand with no frame between them, as when two enemies are
        // touched at once. The first contact bursts on everyone within 4, so the second must find
        // the shot spent, or the first enemy would lose 4.
        Array.ForEach(enemies, enemy => shot.HitSomething(enemy.Entity.Require<Collider>()));

        Assert.True(shot.IsSpent);
        Assert.Equal(2, enemies[0].Lost);
    }

    [Fact]
    public void A_homing_shot_fired_the_wrong_way_turns_on_the_closest_enemy()
    {
        var (near, far) = (Enemy(x: 0, y: 3), Enemy(x: 8));
        // The shot sets off to the left, away from both enemies, so it can score only by turning.
        // The near enemy is 3 away and the far one 8.
        Shooter("projectiles/homing").ActivateDirect(new Vector2(-5, 0));
        Seconds(2);
        Assert.Equal((2, 0), (near.Lost, far.Lost));
    }

    /// <summary>
    /// The flight from (0, 4) to (6, 4) lasts one second, so half a second is the midpoint, x 3.
    /// There the shot is 2.5 above the line and drawn at 2.5 times its size.
    /// </summary>
    [Fact]
    public void A_lob_peaks_halfway_and_survives_leaving_the_view()
    {
        var target = Enemy(x: 6, y: 4);
        Shooter("{ extends: projectiles/lobbed, with: { seconds: 1 } }", y: 4).Activate(target.Entity, null, null);
        var shot = World.Find<SmartProjectile>()!.Transform;
        Seconds(0.5f);
        AssertNear(new Vector2(3, 6.5f), shot.Position);
        AssertNear(new Vector2(2.5f), shot.Scale);
        Seconds(1);
        Assert.Equal(2, target.Lost);
    }

    [Fact]
    public void A_shot_still_lands_after_its_shooter_has_died()
    {
        var target = Enemy(x: 5);
        var shooter = Shooter("projectiles/straight");
        shooter.Activate(target.Entity, null, null);
        // The shooter dies with its shot already in the air, so the damage must not depend on a
        // living owner.
        shooter.RequirePlugged<Health>().Die();
        Seconds(2);
        Assert.Equal(2, target.Lost);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("!OutOfCameraSmartProjectileSetter {}", 2)]
    public void A_shot_from_far_outside_the_view_needs_a_longer_grace(string component, float damage)
    {
        var target = Enemy(x: 5);
        // With two arguments the first is where the shot starts and the second where it heads.
        // This one begins at x 20 and has to survive the trip into view to reach the enemy at x 5.
        Shooter($"{{ extends: projectiles/straight, components: [{component}] }}").ActivateDirect(new Vector2(20, 0), Vector2.Zero);
        Seconds(3);
        Assert.Equal(damage, target.Lost);
    }

    /// <summary>
    /// The speed runs evenly from start to end over the duration: 2 to 10 in one second passes 6
    /// halfway and then holds 10. Without a duration the first mover stays at its starting 2. With
    /// no mover at all the shot flies at a steady 6.
    /// </summary>
    [Theory]
    [InlineData("!AutoStraightMoveInjector { speed: 2, speedEnd: 10, duration: 1 }", 6, 10)]
    [InlineData("!AutoStraightMoveInjector { speed: 2, speedEnd: 10 }", 2, 2)]
    [InlineData("!AcceleratingStraightMoveInjector { speedStart: 4, duration: 1 }", 2, 0)]
    [InlineData("", 6, 6)]
    public void Movers_set_the_speed_over_time(string mover, float atHalfSecond, float later)
    {
        Shooter($"{{ extends: projectiles/shot, components: [{mover}] }}", x: -9).ActivateDirect(Vector2.Zero);
        var body = World.Find<SmartProjectile>()!.RigidBody;
        Seconds(0.5f);
        AssertNear(new Vector2(atHalfSecond, 0), body.Velocity);
        Seconds(1);
        AssertNear(new Vector2(later, 0), body.Velocity);
    }

    [Fact]
    public void A_trap_arms_late_and_an_unsprung_one_blinks_and_expires()
    {
        var victim = Enemy(x: 3);
        var trapper = Shooter("""
            { extends: projectiles/shot, components: [!NoMoveInjector {}, !DelayedTargeterInjector {},
                    !ProjectileExpirationTimer { autoSetUp: true, renderer: Art }] }
            """.ReplaceLineEndings(" "));
        // One trap is laid on the victim and one where nobody comes. Neither moves, so the first
        // argument alone decides where each lies.
        trapper.ActivateDirect(new Vector2(3, 0), Vector2.Zero);
        trapper.ActivateDirect(new Vector2(-3, 0), Vector2.Zero);
        Seconds(0.9f);
        Assert.Equal(0, victim.Lost);

        Seconds(5);
        // At 5.9 seconds one projectile is left, the unsprung trap, since the other went off once
        // armed. It is still fully opaque; by 6.3 seconds it has faded below half, and by 8.1 it
        // is gone.
        var unsprung = Assert.Single(World.FindAll<SmartProjectile>()).GetInChildren<SpriteView>()!;
        Assert.Equal((2, 1), (victim.Lost, unsprung.Colour.A));
        Seconds(0.4f);
        Assert.True(unsprung.Colour.A < 0.5f);
        Seconds(1.8f);
        Assert.False(unsprung.Exists());
    }

    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 2, 0)]
    public void A_tagged_hit_check_picks_by_tag(bool opposite, float toMinion, float toBoss)
    {
        var (minion, boss) = (Enemy(x: 2), Enemy(x: 4, tags: UnitTags.Boss));
        var shooter = Shooter("projectiles/straight");
        // The hit check is replaced as the shot is fired, before it can touch anything. Reversed,
        // it accepts the minion, which stands first and uses the shot up; otherwise the shot
        // passes the minion and takes the boss.
        shooter.OnProjectileFire += shot => shot.ChangeTargeter(new SingleTargeterTagged(TargetType.Enemy, [UnitTags.Boss], opposite));
        shooter.Activate(boss.Entity, null, null);
        Seconds(1);
        Assert.Equal((toMinion, toBoss), (minion.Lost, boss.Lost));
    }

    [Fact]
    public void A_launcher_waits_for_a_target_and_announces_itself_once()
    {
        var launcher = Spawn<SmartAutoLaucher>("""
            extends: projectiles/homing
            active: true
            components: [!SmartAutoLaucher { onlyFireWithTarget: true }]
            """);
        var announced = 0;
        launcher.OnProjectileFire += _ => announced++;
        // Two seconds with no enemy show that the launcher holds back instead of firing blindly.
        // After the target appears it announces itself once, although it goes on running for two
        // more seconds.
        Seconds(2);
        Assert.Equal(0, announced);

        var target = Enemy(x: -4, y: 2);
        Seconds(2);
        Assert.Equal((1, 2), (announced, target.Lost));
    }

    /// <summary>
    /// The target is straight above, at 90 degrees. Four effect shots 15 degrees apart lie evenly
    /// around that heading, so none flies along it. The skill spaces its four by 11.25 from the
    /// same 67.5, which puts the third exactly on 90.
    /// </summary>
    [Fact]
    public void A_volley_effect_is_centred_and_a_volley_skill_keeps_one_shot_on_target()
    {
        var target = Enemy(x: 0, y: 4);
        Ready<EffectBase>("!SmartShootVolleyEffect { projectileCount: 4, smartProjectileRef: projectiles/straight }").Activate(target.Entity, null, null);
        Assert.Equal([67.5, 82.5, 97.5, 112.5], Headings<SmartProjectile>());

        Ready<BaseSkill>("!VolleyProjectileSkill { totalShots: 4, range: 9, dummyProjectileTemplate: projectiles/plain }", y: -3).TrySkill(out _);
        Assert.Equal([67.5, 78.75, 90, 101.25], Headings<DummyProjectile>());

        static IEnumerable<double> Headings<T>() where T : Projectile => World.FindAll<T>().Select(shot => Math.Round(shot.Transform.Angle, 2));
    }

    [Fact]
    public void A_projectile_skill_levels_up_and_hands_its_shots_its_effects_and_hit_check()
    {
        var skill = Ready<ProjectileSkill>(
            "!ProjectileSkill { cooldown: 4, cooldownReductionPerLevel: 0.5, range: 5, dummyProjectileTemplate: projectiles/plain, "
            + "projectileSprites: [projectiles/arrow, projectiles/spear], projectileEffects: !DamageReworkEffect {} }, !PenetrationTargeterInjector {}",
            level: 3);
        // At 7 this enemy is beyond the range of 5, so the skill refuses to fire. Once a nearer
        // one lets it, the penetrating shot flies on past that range and strikes this enemy too.
        var far = Enemy(x: 7);
        Assert.False(skill.TrySkill(out _));

        var near = Enemy(x: 3);
        Assert.True(skill.TrySkill(out var cooldown));
        // Three levels at 0.5 each bring the cooldown from 4 down to 2.5. Level 3 lies past the
        // end of the two sprites, and the last one is used.
        Assert.Equal((2.5f, "spear"), (cooldown, World.Find<DummyProjectile>()!.Require<SpriteView>().Sprite!.AssetName));
        Seconds(2);
        Assert.Equal((2, 2), (near.Lost, far.Lost));
        Assert.Empty(World.FindAll<Projectile>());
    }

    [Fact]
    public void A_spam_skill_needs_no_target_and_its_throws_expire()
    {
        var skill = Ready<SpamSkill>(
            "!SpamSkill { range: 2, duration: 3, spamSFX_IDs: [note], dummyProjectileTemplate: projectiles/plain }, !ParabolaMoveInjector { duration: 0.5 }");
        Assert.True(skill.TrySkill(out _));
        var thrown = World.Find<DummyProjectile>()!;
        // The throw's movement takes 0.5 seconds but its life is 3, so at 2.9 it is still there,
        // within the range of 2. At 3.1 it has expired.
        Seconds(2.9f);
        Assert.True(thrown.Exists() && thrown.Transform.Position.Length() <= 2);
        Seconds(0.2f);

        // Expired, it waits among the spares for the next throw.
        Assert.False(thrown.SceneObject.IsActive);
    }

    /// <summary>
    /// The shot may be a plain content path or an inline mapping that extends one, as it is placed
    /// unquoted into the effect's own text.
    /// </summary>
    private SmartShootEffect Shooter(string shot, float x = 0, float y = 0, int level = 0) =>
        Ready<SmartShootEffect>($"!SmartShootEffect {{ smartProjectileRef: {shot} }}", x, y, level);
}
