/*
 * Checks effects of the deities by casting them on fighters placed by hand and reading the
 * attributes, bars and health that result. The class of pupils depends on a controller in the
 * scene that weighs them against each other, so frames must pass after each change before haste is
 * read. The koi likewise has its own controller, whose active flag is static and so outlives the
 * object that set it.
 */
namespace Corvane.Game.Tests;

/// <summary>The deities' pieces in a fight, on units placed by hand.</summary>
public sealed class DeityKitTests : ArenaTest
{
    [Fact]
    public void The_pupil_with_the_most_magic_is_hasted_by_the_whole_class_and_the_others_slowed_by_what_they_lack()
    {
        Spawn("components: [!MythicFiveHeadController {}]");
        var giver = Ally("[!MythicFiveHeadBuffEffect { sprite: deities/star }]");
        var pupils = new[] { Ally(stats: "ap 10", x: 1), Ally(stats: "ap 30", x: 2), Ally(stats: "ap 30", x: 3) };
        Frames(2);
        foreach (var pupil in pupils)
        {
            giver.Cast<MythicFiveHeadBuffEffect>(pupil);
        }

        Frames(2);
        // Each point of magic is worth 2 haste. The class has 10 + 30 + 30 = 70, so its leader
        // gets 140, and the first pupil, 20 short, gets -40. Of two equals only the first leads;
        // the other lacks nothing and gets 0.
        Assert.Equal([-40f, 140f, 0f], pupils.Select(Haste));

        pupils[0].Attributes.AddAttributeValue("ap", 30f);
        Frames(2);
        // The first pupil now has 40 and leads with the new total of 100, for 200. The others are
        // 10 short each, for -20.
        Assert.Equal([200f, -20f, -20f], pupils.Select(Haste));

        pupils[0].Health.Die();
        Frames(2);
        // A dead pupil no longer counts: the two left have 60 together, so the lead and its 120
        // return to the earlier of the equals.
        Assert.Equal([120f, 0f], pupils.Skip(1).Select(Haste));
    }

    [Fact]
    public void The_haste_for_each_point_of_magic_is_the_one_that_the_effect_names()
    {
        Spawn("components: [!MythicFiveHeadController {}]");
        var giver = Ally("[!MythicFiveHeadBuffEffect { hastePerMagic: 3 }]");
        var pupils = new[] { Ally(stats: "ap 10", x: 1), Ally(stats: "ap 30", x: 2) };
        Frames(2);
        foreach (var pupil in pupils)
        {
            giver.Cast<MythicFiveHeadBuffEffect>(pupil);
        }

        Frames(2);
        // At 3 for each point, being 20 short costs 60 and the total of 40 gives 120.
        Assert.Equal([-60f, 120f], pupils.Select(Haste));
    }

    [Fact]
    public void The_koi_switches_on_at_half_its_charges_once_off_below_it_once_and_starts_each_fight_off()
    {
        var koi = Spawn<MythicKoiController>("""
            components:
              - !EntityController { team: 1 }
              - !AttributeController
              - !MythicKoiController { activeSkill: On, deactiveSkill: Off }
            children:
              On: { components: [!TargetSelfLegoSkill { effects: [!Probe { label: on }] }] }
              Off: { components: [!TargetSelfLegoSkill { effects: [!Probe { label: off }] }] }
            """);
        var king = Ally("[!MythicKoiBuffEffect {}, !MythicKoiChargeEffect { charges: 1 }]");
        Frames(2);
        king.Cast<MythicKoiBuffEffect>(king);
        var bar = king.Entity.Require<CastingBar>();

        // The values cross the threshold of 50 once upwards and once downwards. Starting at 49
        // must not fire "off", and going on from 50 to 70 must not fire "on" again.
        foreach (float charges in new[] { 49f, 50f, 70f, 49f })
        {
            king.Attributes.SetAttribute(MythicKoiBuff.ChargesKey, new AttributeValue(charges, 0f));
            Assert.Equal(charges >= 50f ? 0f : 1f, bar.hpBar.Colour.G);
        }

        Assert.Equal("on off", Fired);
        Assert.Equal(0.49f, bar.hpBar.FillAmount, 3);

        // One more charge would make 100.5, which is held at 100.
        king.Attributes.SetAttribute(MythicKoiBuff.ChargesKey, new AttributeValue(99.5f, 0f));
        king.Cast<MythicKoiChargeEffect>(king);
        Assert.Equal(100f, king.Attributes.GetAttribute(MythicKoiBuff.ChargesKey).Value);
        Assert.True(MythicKoiController.active);
        // The koi is destroyed while switched on, which leaves the static flag set; the next
        // controller has to clear it.
        koi.SceneObject.Destroy();
        Frames(1);
        Spawn("components: [!MythicKoiController {}]");
        Assert.False(MythicKoiController.active);
    }

    [Fact]
    public void A_stone_hide_scales_every_hit_once_and_a_stake_leaves_a_share_of_health()
    {
        var deity = Ally("""
            - !IncomingDamageReductionBuffEffect { buffId: Hide, damageFactor: 0.7 }
            - !SetHealthPercentageEffect {}
            """);
        var hero = Ally(x: 1);
        Frames(2);
        hero.Health.SetHealth(200);

        deity.Cast<IncomingDamageReductionBuffEffect>(hero);
        deity.Cast<IncomingDamageReductionBuffEffect>(hero);
        // One reduction leaves 100 * 0.7 = 70. Had the second cast stacked, 49 would get through.
        Assert.Equal(70f, hero.Hit(100), 3);

        deity.Cast<SetHealthPercentageEffect>(hero);
        // The 100 is half of the 200 set above, not half of what the hit left.
        Assert.Equal(100f, hero.Health.GetCurrent(), 3);
    }

    /// <summary>
    /// Haste is held in the multiplier of "cdr"; a negative value means slowed.
    /// </summary>
    private static float Haste(Fighter fighter) => fighter.Attributes.GetAttribute("cdr").Mult;
}
