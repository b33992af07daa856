namespace Corvane.Tests;

public sealed class SkillLoopTests : ArenaTest
{
    private const string EveryTwoSeconds = "- !SelfTargetSkill { priority: 0, recovery: 2, effects: [!Probe {}] }";

    private const string Gate = """
        - !CooldownLegoSkill { priority: 0, cooldown: 4, nextSkill: !TargetSelfLegoSkill { effects: [!Probe {}] } }
        """;

    [Fact]
    public void SkillsAreTriedByPriorityThenInOrderAndNegativeOnesNever()
    {
        Ally("""
            - !LimitedChargesSkill { as: a, priority: 3, charges: 1, skill: !TargetSelfLegoSkill { effects: [!Probe { label: a }] } }
            - !LimitedChargesSkill { as: b, priority: 5, charges: 2, skill: !TargetSelfLegoSkill { effects: [!Probe { label: b }] } }
            - !LimitedChargesSkill { as: c, priority: 3, charges: 1, skill: !TargetSelfLegoSkill { effects: [!Probe { label: c }] } }
            """);
        Seconds(1);
        Assert.Equal("b b a c", Fired);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 1f)]
    public void OnlyAHardRefreshCutsTheLastSkillsWaitShort(bool hard, float secondCast)
    {
        var unit = Ally(EveryTwoSeconds);
        Seconds(1);
        unit.Skills.Stop();
        unit.Skills.Refresh(hard);
        Seconds(1.5f);
        AssertFiredAt(0, secondCast);
    }

    [Fact]
    public void ALockedLoopIgnoresStopAndRefresh()
    {
        var unit = Ally(EveryTwoSeconds);
        Seconds(1);
        unit.Skills.Locked = true;
        unit.Skills.Refresh(true);
        unit.Skills.Stop();
        Seconds(1.5f);
        AssertFiredAt(0, 2);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AUnitDisarmedBeforeItsFirstFrameRunsNoLoopAndARearmedOneOnlyOne(bool rearmed, int casts)
    {
        var unit = Ally(EveryTwoSeconds);
        unit.Buffs.ReceiveBuff(new DisarmBuff());
        if (rearmed)
        {
            unit.Buffs.RemoveBuff("Disarm");
        }

        Seconds(1);
        Assert.Equal(casts, Probe.Activations.Count);
    }

    [Theory]
    [InlineData(2, 0, 50, false, 1.3333f)]
    [InlineData(2, 0, -40, true, 2.6f)]
    [InlineData(2, 0, -100, false, 3.5f)]
    [InlineData(2, 0, -100, true, 2.6667f)]
    [InlineData(2, 0, 0.5f, false, 2)]
    [InlineData(2, -2, 0, false, 0)]
    [InlineData(2, -3, 0, false, 0.01f)]
    [InlineData(-1, 5, 50, false, -1)]
    public void HasteShortensAndSlowLengthensACooldown(float seconds, float flat, float mult, bool isBoss, float expected) =>
        Assert.Equal(expected, CooldownHelper.CalculateCooldown(seconds, new AttributeValue(flat, mult), isBoss), 0.001f);

    [Fact]
    public void HasteGainedDuringACooldownCountsAtOnce()
    {
        var unit = Ally(Gate);
        Seconds(2);
        unit.Attributes.AddAttributeValue("cdr", new AttributeValue(0, 100));
        Seconds(3.5f);
        AssertFiredAt(0, 3, 5);
    }

    /// <summary>
    /// The gate counts its cooldown down frame by frame rather than through the rule's arithmetic, so its ends are worth
    /// seeing for themselves: haste without bound or a flat part that cancels the cooldown open it again at once, while
    /// slow stretches it a hundredfold at most, and a boss's no more than by a third.
    /// </summary>
    [Theory]
    [InlineData("", false, 4f)]
    [InlineData("cdr 1000000%", false, 0f)]
    [InlineData("cdr -4", false, 0f)]
    [InlineData("cdr -100%", false, 7f)]
    [InlineData("cdr -100%", true, 5.33f)]
    [InlineData("cdr -1000000%", true, 5.33f)]
    [InlineData("cdr -1000000%", false, null)]
    public void AGateReopensAfterItsHastenedCooldownAtEitherExtreme(string stats, bool isBoss, float? gap)
    {
        Ally(Gate, stats: stats, tags: isBoss ? "boss" : "");
        Seconds(12);
        var times = Probe.Activations.Take(2).Select(activation => activation.Time).ToList();
        Assert.Equal(gap is null ? 1 : 2, times.Count);
        Assert.Equal(gap ?? 0, gap is null ? 0 : times[1] - times[0], 0.13f);
    }

    /// <summary>A delayed cast behind a gate lets the gate's cooldown run from the call; the cast dies with its caster.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADelayedCastLandsAfterItsDelayUnlessItsCasterIsGone(bool casterDies)
    {
        var unit = Ally("""
            - !CooldownLegoSkill
              priority: 0
              cooldown: 3
              nextSkill: !DelayedActivationSkill { forceReturn: true, delay: 1, skill: !TargetSelfLegoSkill { effects: [!Probe {}] } }
            """);
        Seconds(0.5f);
        if (casterDies)
        {
            unit.Health.Die();
        }

        Seconds(4);
        AssertFiredAt(casterDies ? [] : [1, 4]);
    }

    [Fact]
    public void ChargesRunOutAndOnlyARechargeBringsMore()
    {
        var unit = Ally("""
            - !LimitedChargesSkill { priority: 0, charges: 2, skill: !SelfTargetSkill { recovery: 1, effects: [!Probe { label: skill }] } }
            - !ChargesLegoEffect { charges: 2, effects: [!Probe { label: effect }] }
            """);
        var counts = new List<int>();
        unit.Kit<ChargesLegoEffect>().OnChargesChange += counts.Add;
        Seconds(3);
        for (int i = 0; i < 3; i++)
        {
            unit.Cast<ChargesLegoEffect>(unit);
        }

        unit.Kit<LimitedChargesSkill>().Recharge(1);
        Seconds(1);
        Assert.Equal("skill skill effect effect skill", Fired);
        Assert.Equal([2, 1, 0], counts);
        AssertFiredAt(0, 1, 3, 3, 3);
    }

    /// <summary>A skip ahead of a second opens the gate at 3 s rather than 4; one of ten at 4 s leaves no credit for the next.</summary>
    [Fact]
    public void SkippingAheadShortensOnlyTheCooldownUnderWay()
    {
        var unit = Ally(Gate);
        var gate = unit.Kit<CooldownLegoSkill>();
        Seconds(1);
        gate.AdvanceCooldown(1);
        Seconds(3);
        gate.AdvanceCooldown(10);
        Seconds(5.5f);
        AssertFiredAt(0, 3, 4, 8);
    }

    [Fact]
    public void AGateClosedForGoodOpensOnResetAndItsIndicatorFollows()
    {
        var unit = Ally("""
            - !CooldownLegoSkill { priority: 0, coolup: 1, cooldown: -1, nextSkill: !TargetClosestLegoSkill { effects: [!Probe {}] } }
            - !CooldownIndicatorBuffPluggin { cooldownLego: CooldownLegoSkill, buffIdNew: Ready }
            """);
        Seconds(0.5f);
        Assert.False(unit.Buffs.HasBuff("Ready"));
        Seconds(1.5f);
        Assert.True(unit.Buffs.HasBuff("Ready"), "with no target the gate stays ready");

        Enemy();
        Seconds(5);
        Assert.False(unit.Buffs.HasBuff("Ready"));
        unit.Kit<CooldownLegoSkill>().ForceResetCooldown();
        Seconds(1);
        AssertFiredAt(2, 7);
    }

    [Theory]
    [InlineData(true, "x")]
    [InlineData(false, "x x x")]
    public void AStunDropsTheRestOfABurstUnlessToldOtherwise(bool interrupts, string fired)
    {
        var unit = Ally($$"""- !RepeaterSkill { interruptOnStun: {{interrupts}}, skillToRepeat: !TargetSelfLegoSkill { effects: [!Probe {}] } }""");
        unit.Kit<RepeaterSkill>().TrySkill(out _);
        unit.Buffs.Stun(2, Stuns.Tint);
        Seconds(1);
        Assert.Equal(fired, Fired);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SkillsTriedTogetherAllRunAndAskForTheLongestWait(bool anyActivation)
    {
        var unit = Ally($$"""
            - !MultipleSkill
              anyActivation: {{anyActivation}}
              skills: [!SelfTargetSkill { recovery: 3 }, !TargetClosestLegoSkill {}, !SelfTargetSkill { effects: [!Probe {}] }]
            """);
        Assert.Equal((anyActivation, 3f, "x"), (unit.Kit<MultipleSkill>().TrySkill(out float wait), wait, Fired));
    }

    [Theory]
    [InlineData("cdr 100%", 0.5f)]
    [InlineData("cdr -1", 0f)]
    public void StoppingToCastRootsOnlyForTheHastenedStop(string stats, float seconds)
    {
        var unit = Ally("- !StopMoveToUseSkill { usedSkill: !TargetSelfLegoSkill {} }", stats: stats);
        unit.Kit<StopMoveToUseSkill>().TrySkill(out _);
        Until(unit.Entity.Require<MovementController>().CanMove);
        Assert.Equal(seconds, Time.Now, 0.05f);
    }

    [Theory]
    [InlineData("UnlockSkillAtLevelLego", "unlockLevel: 2", "x")]
    [InlineData("UnlockSkillAtLevelLego", "unlockLevel: 3", "")]
    [InlineData("TagUnlockSkillLego", "unlockTags: [pet, hero]", "x")]
    [InlineData("TagUnlockSkillLego", "unlockTags: [hero], invertConditional: true", "")]
    public void AnUnlockedSkillJoinsTheLoop(string unlocker, string settings, string fired)
    {
        Spawn($$"""
            components:
              - !EntityController { tags: [hero] }
              - !AttributeController { level: 1 }
              - !SkillController
              - !{{unlocker}} { {{settings}}, skillsToUnlock: [Extra] }
            children:
              Extra:
                active: false
                components:
                  {{EveryTwoSeconds}}
            """);
        Seconds(1);
        Assert.Equal(fired, Fired);
    }

    [Fact]
    public void SearchesAndTheLoopMakeNoGarbageWhileNothingFires()
    {
        const string Kit = """
            - !TargetClosestLegoSkill { priority: 0, range: 1 }
            - !TargetFarthestLegoSkill { priority: 0, range: 1 }
            - !TargetAllLegoSkill { priority: 0, radius: 1 }
            - !TargetRandomLegoSkill { priority: 0, range: 30, ignoreTags: [pet] }
            - !TargetByHealthLegoSkill { priority: 0 }
            - !HealSkill { priority: 0, range: 30 }
            - !HoldForEnemyInRangeSkill { priority: 0, range: 30, skill: !CleaveSkill {} }
            - !CooldownLegoSkill { priority: 0, coolup: 60, nextSkill: !MeleeSkill {} }
            - !AuraEmitter { radius: 30 }
            """;
        for (int y = 0; y < 3; y++)
        {
            Ally(Kit, -4, y, tags: "pet").Buffs.ReceiveBuff(new EmptyBuff("Timed", null, 60));
            Enemy(Kit, 4, y, tags: "pet");
        }

        Seconds(2);
        Assert.Equal(0, BytesAllocatedBy(() => Seconds(1)));
    }

    [Theory]
    [InlineData(false, "near")]
    [InlineData(true, "foe")]
    public void A_mass_buff_reaches_every_unit_of_its_side_in_range_and_fails_with_none_there(bool flagDebuff, string reached)
    {
        var caster = Ally($"[!MassBuffSkill {{ range: 3, flagDebuff: {(flagDebuff ? "true" : "false")}, effects: [!Probe {{ label: hit }}] }}]");
        var units = new Dictionary<EntityController, string>
        {
            [Ally(x: 2).Entity] = "near",
            [Ally(x: 5).Entity] = "far",
            [Enemy(x: 1).Entity] = "foe",
            [Enemy(x: -5).Entity] = "far foe",
        };
        Frames(2);
        var skill = caster.Kit<MassBuffSkill>();

        Assert.True(skill.TrySkill(out _));
        Assert.Equal([reached], Targets.Where(target => target != caster.Entity).Select(target => units[target!]));
        Assert.All(Probe.Activations, activation => Assert.Equal(caster.Entity, activation.Owner));

        foreach (var unit in units.Keys)
        {
            unit.SceneObject.Destroy();
        }

        Frames();
        Assert.Equal(!flagDebuff, skill.TrySkill(out _));
    }

    [Theory]
    [InlineData("CooldownLegoSkill {")]
    [InlineData("CooldownAlternativeScaleLegoSkill { attributes: [{ key: ad, scale: 3 }],")]
    public void The_older_gate_with_weights_of_its_own_keeps_the_time_of_the_plain_one(string gate)
    {
        Ally($"- !{gate} priority: 0, cooldown: 4, nextSkill: !TargetSelfLegoSkill {{ effects: [!Probe {{}}] }} }}", stats: "ad 50, cdr 100%");
        Seconds(9);

        // Haste halves the four seconds, whatever weights the older gate lists.
        var times = Probe.Activations.Select(activation => activation.Time).ToList();
        Assert.Equal(5, times.Count);
        Assert.All(times.Zip(times.Skip(1), (before, after) => after - before), gap => Assert.Equal(2, gap, 0.05f));
    }
}
