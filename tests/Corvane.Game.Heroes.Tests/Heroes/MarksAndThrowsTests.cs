/*
 * Effects laid on another unit or thrown at it are cast by hand, and the tests watch how long they
 * last and what they leave. Most results hang on elapsed time: a wait is set just short of or just
 * past a duration, so changing a duration in a kit means changing the waits after it. Damage is
 * read as Lost, the sum so far, and not blow by blow.
 */
namespace Corvane.Game.Tests;

/// <summary>What the bard, ranger, slayer, oni and sharkmancer put on other units, or throw at them.</summary>
public sealed class MarksAndThrowsTests : ArenaTest
{
    /// <summary>
    /// The mask is an empty object, named so that a later test can look for it by that name on the
    /// victim's body.
    /// </summary>
    private const string Mosh = "[!MoshpitEffect { maskTemplate: { name: Mask, components: [] } }]";

    [Fact]
    public void A_moshed_unit_stands_alone_takes_full_damage_only_from_the_bards_side_and_is_then_immune_for_a_while()
    {
        var (bard, victim, friend) = (Ally(Mosh), Enemy(), Enemy(x: 3));
        bard.Cast<MoshpitEffect>(victim);

        victim.Entity.Hurt(10, friend.Entity);
        victim.Entity.Hurt(10, bard.Entity);
        // The friend's 10 counts for only 5 and the bard's for the full 10, which makes 15. Team
        // 101 is neither side's, so the victim's former friends can hurt it.
        Assert.Equal((101, 15f), (victim.Entity.Team, victim.Lost));

        Seconds(12);
        // The first moshpit is over but the immunity is not, so this cast does nothing. At 15.5 s
        // after the first cast the next one works again.
        bard.Cast<MoshpitEffect>(victim);
        Assert.Equal((Teams.Enemy, 10f), (victim.Entity.Team, victim.Hit(10)));

        Seconds(3.5f);
        bard.Cast<MoshpitEffect>(victim);
        Assert.NotEqual(Teams.Enemy, victim.Entity.Team);
    }

    [Fact]
    public void A_moshpit_ended_early_leaves_no_mask_and_no_timer_to_end_the_next_one()
    {
        var (bard, victim) = (Ally(Mosh), Enemy());
        bard.Cast<MoshpitEffect>(victim);
        Seconds(8);

        victim.Buffs.ClearDebuffs(hard: true);
        Frames();
        Assert.Null(victim.Entity.Require<GraphicsContainer>().BodySpriteRenderer.SceneObject.Child("Mask"));

        bard.Cast<MoshpitEffect>(victim);
        // The first moshpit began 17 s ago and its timer would have run out during this wait. The
        // victim must still be moshed, so the early end has to take the timer with it.
        Seconds(9);
        Assert.NotEqual(Teams.Enemy, victim.Entity.Team);
    }

    [Fact]
    public void A_mark_keeps_its_larger_damage_and_deals_it_at_every_trigger()
    {
        const string Kit = "[!VulnerabilityDamageEffect { duration: 2 }, !TriggerVulnerabilityDamageEffect {}]";
        var (strong, weak, prey) = (Ally(Kit, stats: "ap 4"), Ally(Kit, y: 2), Enemy());
        strong.Cast<VulnerabilityDamageEffect>(prey);
        weak.Cast<VulnerabilityDamageEffect>(prey);

        // The triggers come at 0, 1.5 and 3 s, and the mark lasts 2 s, so the third finds nothing.
        // The 14 is two triggers of 7: the weaker mark laid second did not lower it, nor did the
        // weaker unit that triggers it.
        for (int i = 0; i < 3; i++)
        {
            weak.Cast<TriggerVulnerabilityDamageEffect>(prey);
            Seconds(1.5f);
        }

        Assert.Equal(14, prey.Lost);
    }

    [Fact]
    public void A_kiter_holds_its_ground_until_it_is_hurt_and_then_breaks_away()
    {
        var ranger = Ally("[!KitingMovement { stopRadius: 5 }]");
        Enemy(x: 1.5f);
        Seconds(1);
        AssertNear(Vector2.Zero, ranger.Entity.Transform.Position);

        ranger.Hit(1);
        Seconds(3);

        Assert.InRange(ranger.Entity.Transform.Position.X, -4f, -2f);
    }

    [Fact]
    public void A_boomerang_passes_allies_on_its_way_out_turns_at_an_enemy_and_hits_everybody_once_coming_back()
    {
        var slayer = Ally("""
            - !SmartShootEffect
              smartProjectileRef:
                extends: projectiles/shot
                with: { damage: [5] }
                components: [!BoomerangMoveInjector { maxDuration: 2 }, !BoomerangTargeterInjector {}]
            """);
        var (ally, enemy, beyond) = (Ally(x: 2), Enemy(x: 4), Enemy(x: 7));
        Frames(2);

        slayer.Cast<SmartShootEffect>(enemy);
        Seconds(0.9f);
        Assert.Equal((0f, 5f), (ally.Lost, enemy.Lost));
        Seconds(7);

        // The enemy it turned at has lost 5 in all and is not hit again on the way back, while the
        // thrower and his ally are hit once each. The unit at x 7 is never reached.
        Assert.Equal((5f, 5f, 5f, 0f), (slayer.Lost, ally.Lost, enemy.Lost, beyond.Lost));
        Assert.Empty(World.FindAll<SmartProjectile>());
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("boss", false)]
    public void A_sticky_shot_rides_on_anybody_but_a_boss(string tags, bool sticks)
    {
        var (oni, victim) = (Ally(), Enemy(x: 3, tags: tags));
        var shot = World.Spawn(Template<DummyProjectile>("{ extends: projectiles/plain, without: CircleCollider }"));

        shot.Launch(victim.Entity, oni.Entity, [], new StickyMove(6));
        // The victim moves right after the launch. A shot that sticks must end up at its new
        // height of 2, and one aimed at a boss stays at height 0, where the boss was.
        victim.Entity.Transform.Position = new Vector2(3, 2);
        Seconds(0.5f);

        AssertNear(new Vector2(3, sticks ? 2 : 0), shot.Transform.Position, 0.2f);
    }

    [Fact]
    public void A_fading_bonus_is_renewed_in_full_and_leaves_nothing_behind()
    {
        var hero = Ally("[!AttributeDecayingEffect { factorStarting: 20, duration: 6 }]");
        hero.Cast<AttributeDecayingEffect>(hero);
        Seconds(3.3f);
        // A straight fall from 20 over 6 s gives 20 * 2.7 / 6 = 9 at this moment, and the range
        // leaves room above for a fall in steps.
        Assert.InRange(Haste(), 9f, 10.5f);

        hero.Cast<AttributeDecayingEffect>(hero);
        // Exactly 20 and not about 29: a renewal replaces what is left of the bonus.
        Assert.Equal(20, Haste(), 3);
        Seconds(6.5f);
        Assert.Equal(0, Haste(), 3);

        float Haste() => hero.Attributes.GetAttribute("cdr").Mult;
    }
}
