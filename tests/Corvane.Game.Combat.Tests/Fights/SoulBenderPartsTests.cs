/*
 * Checks the Soul Bender boss and the skills it is built from. Monster loads the complete boss for
 * tests of its phases, hands and difficulty, while tests of a single skill put that skill on a
 * bare enemy with short timings. Probe effects record what fired, when and at whom, which lets a
 * test read the outcome without watching the visuals. Timed checks wait slightly past the expected
 * moment.
 */
namespace Corvane.Game.Tests;

public sealed class SoulBenderPartsTests : ArenaTest
{
    private const string Bender = "zones/koiland/boss/unit";

    [Fact]
    public void One_hit_from_above_half_stops_at_half_then_nothing_hurts_it_while_it_pulses_four_times_and_changes()
    {
        // This stand-alone skill takes the place of the boss's own murderAllies, so each pulse
        // leaves a timed entry in Probe.Activations.
        var pulses = Ally("[!TargetSelfLegoSkill { effects: [!Probe { label: pulse }] }]", x: -6);
        var bender = Monster(x: 0);
        var controller = bender.Entity.Require<SoulBenderController>();
        controller.murderAllies = pulses.Kit<TargetSelfLegoSkill>();
        Seconds(2.2f);
        bender.Health.SetCurrent(0.55f, isPercentage: true);

        var turned = Time.Now;
        // From 55% a lethal hit worth the full maximum would kill, yet health stops at exactly
        // half and the type becomes Skill for the length of the change.
        bender.Health.TakeDamage(new DamagePayload(bender.Health.GetMax()) { IsLethal = true });
        Assert.Equal((0.5f, false, EntityType.Skill), (bender.Health.GetPercentage(), bender.Health.IsDead, bender.Entity.Type));
        Seconds(1.5f);
        bender.Hit(500);
        Assert.Equal(0.5f, bender.Health.GetPercentage());

        // By now 5.2 seconds have passed since the turn (1.5 + 3.7), enough for the pulses at 0,
        // 0.5, 1 and 2 seconds and for the change itself to end.
        Seconds(3.7f);
        Assert.Equal([0f, 0.5f, 1f, 2f], Probe.Activations.Select(pulse => pulse.Time - turned), (expected, actual) => MathF.Abs(expected - actual) < 0.05f);
        Assert.Equal(EntityType.Unit, bender.Entity.Type);
        Assert.True(bender.Hit(500) > 0);
        Assert.True(bender.Entity.SceneObject.Child("Spears2")!.IsActive);
    }

    [Theory]
    [InlineData(DifficultyOptions.Normal, 5, 0.5f)]
    [InlineData(DifficultyOptions.Hard, 7, 0f)]
    public void Difficulty_adds_spears_from_hard_on_and_gives_easier_fights_more_warning(DifficultyOptions difficulty, int spears, float koyDelay)
    {
        // The difficulty is in place before the boss is spawned, and the second cut is switched on
        // before its repeat count is read.
        Spawn("components: [!DifficultyManager {}]");
        DifficultyManager.SetDifficultyEnum(difficulty);
        var bender = Monster(x: 0);
        var secondCut = bender.Entity.SceneObject.Child("Cut2")!;
        secondCut.SetActive(true);
        Frames(3);

        Assert.Equal(spears, bender.Entity.SceneObject.Child("Spears")!.Require<InvokeSpearsSkill>().invokedSpears);
        Assert.Equal(koyDelay, bender.Attributes.GetAttribute(SoulBenderController.KoyDelay).Flat);
        Assert.Equal(difficulty == DifficultyOptions.Hard ? 3 : 2, secondCut.Require<RepeaterSkill>().repeaterCount);
    }

    [Fact]
    public void A_fan_of_five_raises_a_spear_every_eighth_of_the_time_on_an_arc_each_aimed_at_its_middle()
    {
        var caster = Enemy("""
            - !InvokeSpearsSkill
              spearPrefab: { components: [!EntityController { type: Skill }] }
            """, x: 0, y: -1);
        Frames(2);
        var fan = caster.Kit<InvokeSpearsSkill>();

        fan.TrySkill(out _);
        Seconds(0.1f);
        Assert.Single(Spears());
        Seconds(0.6f);

        // The arc's middle lies one unit above the caster at (0, -1). Five spears stand 3 away
        // from it at 90, 72, 54, 36 and 18 degrees, and each faces back along its own direction.
        // Comparing by index relies on Spears returning them in the order they rose.
        var centre = new Vector2(0, 0);
        var raised = Spears();
        Assert.Equal(5, raised.Count);
        for (var i = 0; i < raised.Count; i++)
        {
            AssertNear(centre + (Maths.Direction(90 - (18 * i)) * 3), raised[i].Transform.Position);
            AssertNear(-Maths.Direction(90 - (18 * i)), raised[i].Transform.Right);
            Assert.Equal(Teams.Enemy, raised[i].Team);
        }
    }

    [Fact]
    public void A_quick_cut_lands_its_owner_at_its_reach_as_it_strikes_and_a_forced_cut_calls_the_first_off()
    {
        var cutter = Enemy("""
            - !QuickCutEffect { delay: 1, scales: [], range: 4, tentacleSmackRef: TentacleSmack }
            - !TentacleSmack { smackDelay: 1, scales: [], cooldown: 0, shape: [4, 1], damage: 5, tryAnyway: true, tentacleAnim: fx/smack-marker }
            """, x: 0);
        var victim = Ally(x: 2);
        Frames(2);

        cutter.Cast<QuickCutEffect>(victim);
        Seconds(1.1f);
        // The victim stands at 2, but the owner travels its full range of 4 and ends up behind it.
        AssertNear(new Vector2(4, 0), cutter.Entity.Transform.Position);
        Assert.True(victim.Lost >= 5);

        cutter.Cast<QuickCutEffect>(victim);
        Seconds(0.3f);
        // The second cut is still pending here, 0.3 seconds into its delay of 1. The forced one
        // starts its own delay and strikes about a second later, exactly at the point given.
        cutter.Kit<QuickCutEffect>().ForceUse(new Vector3(4, 3, 0), cutter.Entity);
        Seconds(1.2f);
        AssertNear(new Vector2(4, 3), cutter.Entity.Transform.Position);
    }

    [Fact]
    public void A_second_fade_before_the_hand_is_back_returns_it_to_its_own_alpha()
    {
        var thrower = Enemy("""
            - !SpriteView { colour: "#ffffff 0.8" }
            - !HandFadeOutEffect { spriteRenderer: SpriteView }
            """);
        Frames(2);
        var hand = thrower.Kit<SpriteView>();

        thrower.Cast<HandFadeOutEffect>(null);
        Seconds(3);
        Assert.InRange(hand.Colour.A, 0.1f, 0.7f);
        // The hand is caught partly faded in, somewhere between 0.1 and 0.7. Had the effect taken
        // that value as its target, the hand would end up too faint instead of at 0.8.
        thrower.Cast<HandFadeOutEffect>(null);
        Assert.Equal(0f, hand.Colour.A);
        Seconds(4.2f);
        Assert.Equal(0.8f, hand.Colour.A, 3);
    }

    [Fact]
    public void Copies_come_only_of_heroes_with_a_shadow_and_the_king_must_be_alive_and_near()
    {
        var bender = Enemy("""
            - !SoulCloneEffect { effectsOnSummon: [!Probe { label: copy }] }
            - !TargetKingSkill { range: 30, effects: [!Probe { label: king }] }
            """, x: 0);
        var hero = Ally(x: 3);
        var shadowed = Ally(x: -3);
        shadowed.Entity.SceneObject.Add<HeroDataRef>().ShadowHeroEntity = hero.Entity;
        Frames(2);

        // The first hero has no ShadowHeroEntity and yields nothing, so a single "copy" is
        // recorded for the two casts.
        bender.Cast<SoulCloneEffect>(hero);
        bender.Cast<SoulCloneEffect>(shadowed);
        Assert.Equal("copy", Fired);
        var clone = Targets.Single()!;
        AssertNear(new Vector2(-1, 0), clone.Transform.Position);
        Assert.Equal((Teams.Enemy, false), (clone.Team, clone.Require<Health>().IsHero));

        var kingSkill = bender.Kit<TargetKingSkill>();
        Assert.False(kingSkill.TrySkill(out _));
        // The skill fails while there is no king, works with him at 29, inside the range of 30,
        // and fails again at 31.
        var king = Ally(x: 29, tags: "king");
        king.Entity.SceneObject.Add<KingController>();
        Frames(2);
        Assert.True(kingSkill.TrySkill(out _));
        king.Entity.Transform.Position = new Vector2(31, 0);
        Assert.False(kingSkill.TrySkill(out _));
        Assert.Equal("copy king", Fired);
    }

    [Fact]
    public void A_prayer_in_the_second_phase_hides_the_bare_hand_and_gives_it_back()
    {
        var bender = Monster(x: 0);
        var hands = bender.Entity.Require<SoulBenderHands>();
        Frames(2);

        hands.Pray(1);
        Assert.False(hands.rightSword.IsActiveSelf);
        Seconds(1.1f);
        Assert.True(hands.rightSword.IsActiveSelf);

        hands.StartSecondPhase(5);
        Seconds(5.1f);
        Assert.False(hands.rightSword.IsActiveSelf);
        // The right hand is shown by hand first, so that the prayer has two bare hands to hide.
        // Afterwards it brings back both, but not the sword, which the second phase has put away.
        hands.rightHand.SetActive(true);
        hands.Pray(1);
        Assert.Equal((true, false, false), (hands.prayHands.IsActiveSelf, hands.rightHand.IsActiveSelf, hands.leftHand.IsActiveSelf));
        Seconds(1.1f);
        Assert.Equal((false, true, true, false), (hands.prayHands.IsActiveSelf, hands.rightHand.IsActiveSelf, hands.leftHand.IsActiveSelf, hands.rightSword.IsActiveSelf));
    }

    [Fact]
    public void Back_from_its_prayer_it_bursts_in_a_ring_of_red_light_round_where_it_stands()
    {
        var bender = Monster(x: 2);
        Frames(3);
        // More than half of the maximum in one hit starts the change of phase, after which the
        // Burst child is switched on.
        bender.Hit(bender.Health.GetMax() * 0.55f);
        var burst = bender.Entity.SceneObject.Child("Burst")!;

        Until(() => burst.IsActive, 30);
        Frames(2);

        // The radius filter tells the wide ring from smaller repeating strikes that may be active
        // at the same time.
        var ring = Assert.Single(World.FindAll<DelayedDamageRepeating>(), strike => strike.SceneObject.IsActive && strike.radius > 2.5f);
        AssertNear(bender.Entity.Transform.Position, ring.Transform.Position, within: 0.1f);
    }

    [Fact]
    public void While_its_hand_is_thrown_at_the_king_a_red_eye_hangs_over_him_wherever_he_runs()
    {
        var king = Ally(x: -3, tags: "king");
        king.Entity.SceneObject.Add<KingController>();
        var bender = Monster(x: 2);
        Frames(3);

        Assert.True(bender.Entity.SceneObject.Child("KingStrike")!.Require<TargetKingSkill>().TrySkill(out _));
        Frames(3);
        var eye = Assert.Single(World.FindAll<TargetFollower>());
        // The king is moved after the eye has appeared, so an eye fixed to the spot where he was
        // hit would be 2 units too low.
        king.Entity.Transform.Position += new Vector2(0, 2);
        Frames(2);
        AssertNear(king.Entity.Transform.Position + new Vector2(0, 1.5f), eye.Transform.Position);

        Seconds(3);
        Assert.Empty(World.FindAll<TargetFollower>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_kappa_hardens_once_under_the_moon_and_softens_when_the_light_is_gone(int applications)
    {
        var kappa = new Fighter(World.Spawn(Content.Load<SceneObject>("enemies/kappa/unit"), Vector2.Zero).Require<EntityController>());
        Frames(2);
        var before = kappa.Attributes.GetAttribute("armor").Flat;
        // A buff with another name comes first, to show that neither gaining nor losing it touches
        // the armour.
        kappa.Buffs.ReceiveBuff(new EmptyBuff("Other", null));

        for (var i = 0; i < applications; i++)
        {
            kappa.Buffs.ReceiveBuff(new EmptyBuff("Bloodmoon", null));
        }

        // Two applications give the same +2 as one, and a single removal takes it all back.
        Assert.Equal(before + 2, kappa.Attributes.GetAttribute("armor").Flat);
        kappa.Buffs.RemoveBuff("Other");
        kappa.Buffs.RemoveBuff("Bloodmoon");
        Assert.Equal(before, kappa.Attributes.GetAttribute("armor").Flat);
    }

    /// <summary>
    /// Picks spears out by their Skill type, so the caster itself isn't counted.
    /// </summary>
    private static List<EntityController> Spears() => World.FindAll<EntityController>().FindAll(each => each.Type == EntityType.Skill);

    private static Fighter Monster(float x) => new(World.Spawn(Content.Load<SceneObject>(Bender), new Vector2(x, 0)).Require<EntityController>());
}
