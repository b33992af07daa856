/*
 * Checks whom skills and effects pick as targets, and what the self-contained ones then do to
 * them. Units carry a tag as their name, and a Probe effect records whom it ran on, which Targets
 * gives back in order of activation. Tests fire a skill directly through TrySkill or Cast, or let
 * the loop run it, and compare that record or the health lost. Groups that must not disturb one
 * another stand ten units apart in y.
 */
namespace Corvane.Tests;

public sealed class TargetingTests : ArenaTest
{
    /// <summary>
    /// In these rows mode 1 takes foes, 2 the caster's own side and 3 both. The hidden unit at 1 is
    /// passed over unless the search is global, so a range of 1 finds nobody, while a radius of 2
    /// still includes the unit at exactly 2. Ignoring the king and the near one leaves the random
    /// pick a single candidate.
    /// </summary>
    [Theory]
    [InlineData("TargetClosestLegoSkill", "range: 9", "near")]
    [InlineData("TargetFarthestLegoSkill", "range: 9", "charmed")]
    [InlineData("TargetFarthestLegoSkill", "range: 1", "")]
    [InlineData("TargetAllLegoSkill", "mode: 1", "charmed king near")]
    [InlineData("TargetAllLegoSkill", "isGlobal: true", "charmed hidden king near")]
    [InlineData("TargetAllLegoSkill", "mode: 2", "friend self")]
    [InlineData("TargetAllLegoSkill", "mode: 3, radius: 2", "friend near self")]
    [InlineData("TargetRandomLegoSkill", "ignoreKing: true, ignoreTags: [near]", "charmed")]
    public void EachTargetingSkillFindsItsOwnTargets(string skill, string settings, string expected)
    {
        var caster = Ally($$"""- !{{skill}} { {{settings}}, effects: [!Probe {}] }""", tags: "self");
        Ally(x: -1, tags: "friend");
        Enemy(x: 1, tags: "hidden").Buffs.ReceiveBuff(new HideBuff());
        Enemy(x: 2, tags: "near");
        Enemy(x: 4, tags: "king");
        Place(100, "", new Vector2(6, 0), tags: "charmed");

        // An empty expectation also means that TrySkill must report failure.
        Assert.Equal(expected != "", caster.Kit<BaseSkill>().TrySkill(out _));
        // Sorted by name, so the order in which the units were found is not checked here.
        Assert.Equal(expected, string.Join(' ', Targets.Select(target => target!.Tags[0]).Order()));
    }

    /// <summary>
    /// Raw health does not decide: a king at 70 goes before a hero at 60 and a pet at 20, but at 90
    /// he yields to the hero. A pet at 99 is still chosen when the others are full, and nobody is
    /// when all are.
    /// </summary>
    [Theory]
    [InlineData(70, 60, 20, "king")]
    [InlineData(90, 60, 30, "hero")]
    [InlineData(100, 100, 99, "pet")]
    [InlineData(100, 100, 100, null)]
    public void AHealerWeighsTheKingUpAndPetsDownAndPassesOverTheUnhealable(float king, float hero, float pet, string? chosen)
    {
        // The healer and the unhealable ally have 1 health, the least of all, so either would win
        // if it were considered.
        var healer = Ally("- !TargetByHealthLegoSkill { effects: [!Probe {}] }").WithHealth(1);
        Ally(x: 1, tags: "noheal").WithHealth(1);
        Ally(x: 2, tags: "king").WithHealth(king);
        Ally(x: 3, tags: "hero").WithHealth(hero);
        Ally(x: 4, tags: "pet").WithHealth(pet);
        healer.Kit<BaseSkill>().TrySkill(out _);
        Assert.Equal(chosen, Targets.SingleOrDefault()?.Tags[0]);
    }

    /// <summary>
    /// Of units as near, or as hurt, as each other the one found first is taken, whichever side it stands on; a random pick
    /// draws on the fight's own numbers, so a seed replays it, whatever is drawn for looks in between.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(-2f)]
    public void TiesGoToTheUnitFoundFirstAndARandomPickReplaysFromTheSeed(float firstAt)
    {
        var closest = Ally("- !TargetClosestLegoSkill { range: 5, effects: [!Probe { label: closest }] }");
        var healer = Ally("- !TargetByHealthLegoSkill { effects: [!Probe { label: healer }] }", y: 10);
        var random = Ally("- !TargetRandomLegoSkill { range: 5, effects: [!Probe { label: random }] }", y: -10);
        // The first unit is spawned on the right in one run and on the left in the other, so a
        // preference for a side would fail one of them.
        var first = Enemy(x: firstAt);
        Enemy(x: -firstAt);
        var hurt = Ally(x: firstAt, y: 10).WithHealth(50);
        Ally(x: -firstAt, y: 10).WithHealth(50);
        Fighter[] crowd = [.. Enumerable.Range(0, 4).Select(i => Enemy(x: i - 1.5f, y: -10))];
        Frames(2);

        closest.Kit<BaseSkill>().TrySkill(out _);
        healer.Kit<BaseSkill>().TrySkill(out _);
        Assert.Equal([first.Entity, hurt.Entity], Targets);

        var picks = new List<EntityController?>[2];
        for (int round = 0; round < 2; round++)
        {
            Probe.Activations.Clear();
            Rng.Seed(5);
            for (int i = 0; i < 8; i++)
            {
                // The bound differs between the rounds, so cosmetic draws taken from the fight's
                // own sequence could upset the replay.
                Rng.Cosmetic.Int(0, 10 + round);
                random.Kit<BaseSkill>().TrySkill(out _);
            }

            // Copied out, because the activations are cleared before the next round.
            picks[round] = [.. Targets];
        }

        Assert.Equal(picks[0], picks[1]);
        Assert.True(picks[0].Distinct().Count() > 1, "a random pick varies");
        Assert.All(picks[0], pick => Assert.Contains(crowd, unit => unit.Entity == pick));
    }

    [Fact]
    public void AnAreaHitsItsDirectTargetFirstEvenOutsideTheCircleAndRunsOnceOnAMiss()
    {
        var caster = Ally("- !AoEEffect { effects: [!Probe {}] }");
        var outside = Enemy(x: 5);
        caster.Cast<AoEEffect>(outside);
        // Spawned only after the first cast, which thus finds nobody near: the far unit stands at
        // 5.
        var inside = Enemy(x: 1);
        caster.Cast<AoEEffect>(outside);
        caster.Kit<AoEEffect>().ignoreTarget = true;
        caster.Cast<AoEEffect>(inside);
        // Nothing is cleared between the casts, so this list covers all three. Its leading null is
        // the run without a target on a miss, and the far unit then comes before the one inside.
        Assert.Equal([null, outside.Entity, inside.Entity], Targets);
    }

    [Fact]
    public void SelfContainedSkillsHitHealAndGrowWithLevel()
    {
        Ally("- !MeleeSkill { priority: 0 }", stats: "dmg 3 50%", level: 1);
        var struck = Enemy(x: 1);
        Ally("- !CleaveSkill { priority: 0, damage: 4 }", y: 10, level: 2);
        Fighter[] cleaved = [Enemy(x: 1, y: 10), Enemy(x: -2, y: 10), Enemy(x: 3, y: 10)];
        Ally("- !HealSkill { priority: 0, healAmount: 5, range: 3 }", y: -10, stats: "heal 2").WithHealth(10);
        Fighter[] patients = [Ally(x: 1, y: -10).WithHealth(60), Ally(x: 2, y: -10).WithHealth(40)];

        Seconds(0.5f);
        Assert.Equal(7.5f, struck.Lost);
        // Four damage grows to 6 at level 2. The cleave also reaches the unit at -2, on the other
        // side of the caster, but not the one at 3.
        Assert.Equal([6, 6, 0], cleaved.Select(enemy => enemy.Lost));
        // The heal is 5 plus 2 from the attribute, given to the more hurt ally: 60 lost becomes
        // 53. The healer, at 10 health, does not choose itself.
        Assert.Equal([40, 53], patients.Select(ally => ally.Lost), (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    [Fact]
    public void AnInvokedEntityIsClampedToTheArenaAndKeepsItsDeadCastersSideAndNumbers()
    {
        var caster = Enemy(
            """
            - !InvokeAtTargetEffect
              summonedEntityRef: { components: [!EntityController {}, !AttributeController {}] }
              summonOffset: [20, 1]
              copyAttributes: true
              effects: [!Probe {}]
            """,
            stats: "ad 7",
            level: 2);
        // Fetched while the caster lives, so that it can be invoked directly after the death.
        var effect = caster.Kit<InvokeAtTargetEffect>();
        caster.Cast<InvokeAtTargetEffect>(caster);
        Assert.Equal(2, Targets.Last()!.Require<AttributeController>().GetLevel());

        caster.Health.Die();
        Frames();
        effect.DirectInvoke(Vector2.Zero, caster.Entity, null);
        var orphan = Targets.Last()!;
        // The offset of 20 is cut to the arena's edge at 9.5, while the y of 1 is within bounds
        // and stays. Side and attributes still come from the dead caster.
        Assert.Equal((new Vector2(9.5f, 1), Teams.Enemy), (orphan.Transform.Position, orphan.Team));
        Assert.Equal(7, orphan.Require<AttributeController>().GetAttribute("ad").Value);
    }
}
