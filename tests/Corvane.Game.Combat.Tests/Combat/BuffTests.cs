namespace Corvane.Tests;

public sealed class BuffTests : ArenaTest
{
    public static TheoryData<string> TimedKinds => ["attribute", "marker", "root", "disarm", "hide", "tint", "haste", "block", "barkskin"];

    [Theory]
    [MemberData(nameof(TimedKinds))]
    public void ABuffRemovedEarlyDoesNotTakeItsSuccessorWithItAndOneWithNoDurationLasts(string kind)
    {
        var unit = Ally();
        var first = Buff(kind, 1);
        unit.Buffs.ReceiveBuff(first);
        unit.Buffs.RemoveBuff(first.Id);
        unit.Buffs.ReceiveBuff(Buff(kind, 3));
        Until(() => !unit.Buffs.HasBuff(first.Id));
        Assert.Equal(3, Time.Now, 0.05f);

        unit.Buffs.ReceiveBuff(Buff(kind, 0));
        Seconds(5);
        Assert.True(unit.Buffs.HasBuff(first.Id));
    }

    [Fact]
    public void AnArrivalOfAnotherClassUnderTheSameIdIsDropped()
    {
        var unit = Ally();
        unit.Buffs.ReceiveBuff(new GenericStackBuff("Poison1", 2, null));
        unit.Buffs.ReceiveBuff(new EmptyBuff("Poison1", null));
        Assert.Equal(2, unit.Buffs.GetBuff<GenericStackBuff>("Poison1")!.Count);
        Assert.Contains(Host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Poison1"));
    }

    [Theory]
    [InlineData("5 20%", "10", false, "10 20%")]
    [InlineData("-30%", "-50%", false, "-30%")]
    [InlineData("5 20%", "3", true, "3")]
    public void StackedAttributeBuffsKeepTheBestOfEachPartRenewTheTimeAndLeaveNothingBehind(string first, string second, bool replaces, string expected)
    {
        var unit = Ally();
        foreach (string value in new[] { first, second })
        {
            unit.Buffs.ReceiveBuff(new GenericAttributeBuff { AttributeKey = "ad", AttributeValue = AttributeValue.Parse(value), Duration = 2, AlwaysReplace = replaces });
            Seconds(1.5f);
        }

        Assert.Equal(AttributeValue.Parse(expected), unit.Attributes.GetAttribute("ad"));
        Seconds(1);
        Assert.True(unit.Attributes.GetAttribute("ad").IsClear());
    }

    [Theory]
    [InlineData("", 3f)]
    [InlineData("boss", 1f)]
    public void AStunStopsLegsAndSkillsAndItsIconBlinksBeforeItGoes(string tags, float seconds)
    {
        var target = Enemy("- !SelfTargetSkill { priority: 0, recovery: 9, effects: [!Probe {}] }", tags: tags);
        var legs = target.Entity.Require<MovementController>();
        Ally("- !StunEffect { buffIcon: icons/buffs/stun }", stats: "duration 50%").Cast<StunEffect>(target);
        var icon = target.Entity.GetInChildren<BuffIcon>()!;

        Until(() => icon.blinkFlag);
        Assert.Equal(seconds * 0.75f, Time.Now, 0.05f);
        Assert.False(legs.CanMove());
        Seconds(1);
        AssertFiredAt(seconds);
        Assert.Equal((true, false), (legs.CanMove(), icon.SceneObject.IsActive));
    }

    [Fact]
    public void StunsTakeAgainTheBuffsOfOnesThatEndedOrStackedAndCarryNothingOver()
    {
        var (first, second, third) = (Enemy(), Enemy(x: 3), Enemy(x: 5));
        Ally("- !StunEffect { buffIcon: icons/buffs/stun, durationBase: 1 }").Cast<StunEffect>(first);
        var (root, firstIcon) = (first.Buffs.GetBuff<RootBuff>("Root")!, first.Entity.GetInChildren<BuffIcon>()!);
        second.Buffs.Stun(3, Stuns.Tint);
        var held = second.Buffs.GetBuff<RootBuff>("Root")!;
        Seconds(1.5f);

        // The first stun is over. A shorter one stacks onto the second's and is handed back, which keeps its own.
        second.Buffs.Stun(1, Stuns.Tint);
        third.Buffs.Stun(2, Stuns.Tint);
        Assert.Same(held, second.Buffs.GetBuff<RootBuff>("Root"));
        Assert.Same(root, third.Buffs.GetBuff<RootBuff>("Root"));

        // The first unit's old root shows no icon on the third, nor blinks the first unit's, and each stun ends on time.
        Until(() => !second.Buffs.HasBuff("Root"));
        Assert.Equal(3f, Time.Now, 0.05f);
        Until(() => !third.Buffs.HasBuff("Root"));
        Assert.Equal(3.5f, Time.Now, 0.05f);
        Assert.False(firstIcon.blinkFlag);
        Assert.Null(third.Entity.GetInChildren<BuffIcon>());
    }

    // Icons are shared by the whole fight: one that a buff left on a unit shows the next buff of any other.
    [Fact]
    public void An_icon_that_a_buff_left_on_one_unit_stands_for_the_first_buff_of_another()
    {
        var (first, second) = (Enemy(), Enemy(x: 3));
        var caster = Ally("- !StunEffect { buffIcon: icons/buffs/stun, durationBase: 0.5 }");
        caster.Cast<StunEffect>(first);
        var icon = first.Entity.GetInChildren<BuffIcon>()!;
        Seconds(1);

        caster.Cast<StunEffect>(second);
        Frames();
        Assert.Same(icon, second.Entity.GetInChildren<BuffIcon>());
        Assert.Null(first.Entity.GetInChildren<BuffIcon>(includeInactive: true));
        Assert.Equal(1f, icon.image.Alpha);
    }

    // A stun may catch more units at once, far into a fight, than any had before: each unit brought its own buffs and icon.
    // Each unit's first stun still costs it a few bytes of its own, far less than one icon made anew. How many depends on
    // what the tests before this one in the same process have already made (a loaded run of them all read twice as
    // many), so the bound is a few units' icons: buffs and icons made anew for the throng come to some 40 KB.
    [Fact]
    public void A_stun_that_first_catches_a_whole_throng_makes_neither_buffs_nor_icons()
    {
        var throng = Enumerable.Range(0, 8).Select(i => Enemy(x: 2 + i)).ToList();
        var caster = Ally("- !StunEffect { buffIcon: icons/buffs/stun, durationBase: 0.5 }");
        var stun = caster.Kit<StunEffect>();
        caster.Cast<StunEffect>(throng[0]);
        Seconds(1);

        Assert.InRange(BytesAllocatedBy(() =>
        {
            foreach (var unit in throng)
            {
                stun.Activate(unit.Entity, caster.Entity, caster.Entity.SceneObject);
            }
        }), 0, 8192);
        Assert.All(throng, unit => Assert.True(unit.Buffs.HasBuff("Root")));
    }

    // Summons and clones come and go all fight long: one that comes in the place of one that went finds the icon and the
    // buffs of a stun that the other brought, and brings none of its own.
    [Fact]
    public void A_unit_in_the_place_of_one_that_went_brings_no_icon_of_its_own()
    {
        string icon = Enemy().Buffs.iconTemplate!.SceneObject.Name;
        int Icons() => World.Roots.Count(root => root.Name == icon && !root.IsDestroyed);
        ComeAndGo();
        int waiting = Icons();
        ComeAndGo();
        Enemy(x: 4);
        Frames(1);
        Assert.Equal(waiting, Icons());

        void ComeAndGo()
        {
            var summon = Enemy(x: 3);
            Frames(1);
            summon.Entity.SceneObject.Destroy();
            Frames(1);
        }
    }

    [Theory]
    [InlineData("DoTEffect { damage: 2, damageScale: 10 }", 1, 18)]
    [InlineData("DoTEffect { damage: 2, damageScale: 10 }", 2, 36)]
    [InlineData("BleedEffect {}", 2, 6)]
    public void DamageOverTimeDealsAllItsTicksAndNoMore(string effect, int applications, float total)
    {
        var (caster, target) = (Ally($"- !{effect}", stats: "ap 10"), Enemy());
        for (int i = 0; i < applications; i++)
        {
            caster.Cast<EffectBase>(target);
        }

        Seconds(12);
        Assert.Equal(total, target.Lost, 0.001f);
    }

    // Icons stand side by side over a unit, each drawn over the one before: a count that reached past its own icon was
    // hidden under the next one's picture.
    [Fact]
    public void A_count_of_any_length_keeps_within_its_own_icon()
    {
        var unit = Ally();
        int[] counts = [7, -5, 99, 150, 1234];
        foreach (int count in counts)
        {
            unit.Buffs.ReceiveBuff(new GenericCounterBuff(count, $"Count{count}", null));
        }

        Seconds(0.5f);
        Painter.Paint(1280, 720);
        Assert.All(counts, count =>
        {
            var icon = unit.Buffs.RequestBuffIcon($"Count{count}")!;
            var (slot, shown) = (icon.SceneObject.Rect.WorldBounds, icon.counter!.SceneObject.Rect.WorldBounds);
            Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), icon.counter.Text);
            Assert.True(slot.Min.X <= shown.Min.X && shown.Max.X <= slot.Max.X && !icon.counter.Overflows, $"{count} reaches past its icon.");
        });
    }

    [Fact]
    public void ACleanseTakesOnlyDebuffsAndAHardClearEverything()
    {
        var unit = Ally("- !CleanseEffect");
        unit.Buffs.ReceiveBuff(new FrostbiteBuff { StackAddition = 100 });
        unit.Buffs.ReceiveBuff(new EmptyBuff("Poison1", null));
        unit.Cast<CleanseEffect>(unit);
        Assert.Equal((false, true), (unit.Buffs.HasBuff("Frostbite"), unit.Buffs.HasBuff("Poison1")));
        Assert.Equal((10f, true), (unit.Hit(10), unit.Attributes.GetAttribute("cdr").IsClear()));

        unit.Buffs.ReceiveBuff(new HideBuff());
        Assert.Equal(0, unit.Hit(10));
        unit.Buffs.ClearDebuffs(hard: true);
        Assert.Equal((false, 10f, EntityType.Unit), (unit.Buffs.HasBuff("Poison1"), unit.Hit(10), unit.Entity.Type));
    }

    [Fact]
    public void BlockGoesBeforeBarkskinAndAHitOfOneCostsNoBark()
    {
        var unit = Ally();
        unit.Buffs.ReceiveBuff(new BarkskinBuff(2, 0, null, "Barkskin"));
        unit.Buffs.ReceiveBuff(new BlockBuff { Quantity = 1 });
        Assert.Equal([0, 1, 1, 1, 20], new float[] { 20, 20, 1, 20, 20 }.Select(unit.Hit).ToList());
    }

    // The Knight's blocks follow his armour, which an armour break can bring to nothing or below.
    [Theory]
    [InlineData("!BlockEffect { buffIcon: icons/buffs/block, quantity: 0 }", "Block")]
    [InlineData("!BlockEffect { buffIcon: icons/buffs/block, quantity: -2 }", "Block")]
    [InlineData("!BarkskinEffect { buffIcon: icons/buffs/barkskin, quantity: 0 }", "Barkskin")]
    public void A_shield_given_no_charges_shows_nothing_and_stops_nothing(string effect, string id)
    {
        var unit = Ally($"- {effect}");
        unit.Cast<EffectBase>(unit);
        Assert.Equal((false, null, 20f), (unit.Buffs.HasBuff(id), unit.Entity.GetInChildren<BuffIcon>(), unit.Hit(20)));
    }

    [Fact]
    public void A_block_that_ended_or_was_turned_away_guards_the_next_unit_as_a_new_one_would_and_makes_no_garbage()
    {
        var caster = Ally("[!BlockEffect { quantity: 2, durationBase: 3 }]");
        var (first, second) = (Ally(x: 2), Ally(x: 4));
        caster.Cast<BlockEffect>(first);
        caster.Cast<BlockEffect>(first);
        caster.Cast<BlockEffect>(second);
        Seconds(2);
        Assert.Equal([0, 0, 20, 0, 0, 20], new float[] { 20, 20, 20 }.Select(first.Hit).Concat(new float[] { 20, 20, 20 }.Select(second.Hit)).ToList());

        Frames();
        var (block, hit) = (caster.Kit<BlockEffect>(), new DamagePayload(20));
        long garbage = BytesAllocatedBy(() =>
        {
            block.Activate(second.Entity, caster.Entity, caster.Entity.SceneObject);
            second.Health.TakeDamage(hit);
        });
        Seconds(3.1f);
        Assert.Equal((20f, 20f), (second.Lost, second.Hit(20)));
        Assert.Equal(0, garbage);
    }

    /// <summary>
    /// Statuses that come and go all fight long, and hits and heals of a share of health: once a unit has had one, each
    /// later one takes hold, stacks, ends and is told of without garbage, as it would be in every round. A round is a few
    /// casts and the wait for what they did to end; the frostbite's round chills, freezes, thaws and melts away.
    /// </summary>
    [Theory]
    [InlineData("!StunEffect { durationBase: 0.5 }", 2, 1f)]
    [InlineData("!RootEffect { durationBaseNew: 0.5 }", 2, 1f)]
    [InlineData("!RootEffect { durationBaseNew: 0.5, overrideBuffID: Snare }", 2, 1f)]
    [InlineData("!EmptyBuffEffect { buffIdNew: Mark, duration: 0.5 }", 2, 1f)]
    [InlineData("!ArtificerHasteEffect {}", 3, 1f)]
    [InlineData("!TurtleLethargy {}", 3, 1f)]
    [InlineData("!MoshpitEffect { duration: 0.5, vaccineDuration: 0.5 }", 2, 1.5f)]
    [InlineData("!LoverBuffEffect { duration: 0.5 }", 2, 1f)]
    [InlineData("!VulnerabilityDamageEffect { duration: 0.5 }", 2, 1f)]
    [InlineData("!MultipleEffectsLego { effects: [!VulnerabilityDamageEffect { duration: 0.5 }, !TriggerVulnerabilityDamageEffect {}] }", 2, 1f)]
    [InlineData("!AttributeDecayingEffect { duration: 0.6 }", 2, 1f)]
    [InlineData("!SirenTauntDiveEffect { duration: 0.3, immortalityExtra: 0.3 }", 2, 1f)]
    [InlineData("!FrostbiteEffect { stack: [40] }", 3, 9f)]
    [InlineData("!PercentageDamageEffect { damagePercentage: 0.01, useCurrentHP: true }", 3, 0.1f)]
    [InlineData("!PercentageDamageEffect { damagePercentage: 0.01 }", 3, 0.1f)]
    [InlineData("!PercentageHealEffect { percentage: 0.01 }", 3, 0.1f)]
    public void A_status_or_a_share_of_health_that_comes_again_makes_no_garbage(string effect, int casts, float wait)
    {
        // A boar of the game's own, with its skills, its art and its bars, too far off to fight back. Its own skills
        // have given it their buffs once before the counting starts.
        var caster = Ally($"[{effect}]", x: -20);
        var foe = Monster("enemies/boar/unit", x: 20);
        Seconds(4);
        foe.Health.SetHealth(1000);
        foe.WithHealth(500);
        var cast = caster.Kit<EffectBase>();
        Round();
        Round();
        int taken = 0;
        foe.Buffs.OnBuffReceive += _ => taken++;
        float health = foe.Health.GetCurrent();

        // The least of a few rounds: the engine's own tables, in so small a world, may still grow now and then.
        Assert.Equal(0, Math.Min(BytesAllocatedBy(Round), Math.Min(BytesAllocatedBy(Round), BytesAllocatedBy(Round))));
        Assert.True(taken > 0 || foe.Health.GetCurrent() != health, "The round did nothing to its unit.");

        void Round()
        {
            for (int i = 0; i < casts; i++)
            {
                cast.Activate(foe.Entity, caster.Entity, null);
                Frames(1);
            }

            Seconds(wait);
        }
    }

    /// <summary>
    /// A lure on a unit that is already lured, and a swallow of a unit that is already swallowed, each only move the
    /// point or the end, and make no garbage once the first has been made.
    /// </summary>
    [Theory]
    [InlineData("!SirenTauntBuffEffect { duration: 10, tauntMovement: heroes/siren/lured }")]
    [InlineData("!ChompEffect { duration: 10 }")]
    public void A_status_cast_again_on_a_unit_that_has_it_makes_no_garbage(string effect)
    {
        var caster = Ally($"[{effect}]", x: -20);
        var target = Ally(x: 20);
        var cast = caster.Kit<EffectBase>();
        Seconds(1);
        Again();
        Again();
        Assert.Equal(0, Math.Min(BytesAllocatedBy(Again), BytesAllocatedBy(Again)));
        Assert.True(target.Buffs.HasBuff("SirenTauntBuff") || target.Buffs.HasBuff("Hidden"));

        void Again()
        {
            cast.Activate(target.Entity, caster.Entity, null);
            Frames(1);
        }
    }

    [Theory]
    [InlineData(3, 9, 2f)]
    [InlineData(4, 9, 9f)]
    [InlineData(4, 0, 2f)]
    public void OnlyAStrongerTimedBarkskinMovesTheEnd(int charges, float seconds, float endsAt)
    {
        var unit = Ally();
        unit.Buffs.ReceiveBuff(new BarkskinBuff(3, 2, null, "Barkskin"));
        unit.Buffs.ReceiveBuff(new BarkskinBuff(charges, seconds, null, "Barkskin"));
        Until(() => !unit.Buffs.HasBuff("Barkskin"));
        Assert.Equal(endsAt, Time.Now, 0.05f);
    }

    [Theory]
    [InlineData("", -100, 25)]
    [InlineData("boss", -20, 15)]
    public void FrostFreezesShattersThawsAndMeltsAway(string tags, float haste, float shatter)
    {
        var (caster, target) = (Ally("- !MultipleEffectsLego { effects: [statuses/frostbite] }"), Enemy(tags: tags));
        int freezes = 0;
        FrostbiteBuff.OnEntityFreeze += _ => freezes++;
        for (int hit = 1; hit <= 5; hit++)
        {
            caster.Cast<EffectBase>(target);
            Assert.Equal(hit / 4, freezes);
        }

        Assert.Equal(haste, target.Attributes.GetAttribute("cdr").Mult);
        Assert.Equal(shatter, target.Hit(10), 0.001f);
        Assert.Equal(11.5f, target.Hit(10), 0.001f);

        var frost = target.Buffs.GetBuff<FrostbiteBuff>("Frostbite")!;
        Until(() => !frost.Active);
        Assert.Equal(5, Time.Now, 0.25f);
        Assert.Equal((20f, 0f), (frost.StackAddition, target.Attributes.GetAttribute("cdr").Mult));
        Seconds(2.2f);
        Assert.False(target.Buffs.HasBuff("Frostbite"));
    }

    [Fact]
    public void A_frost_given_a_new_stack_value_brings_that_many_stacks_from_then_on()
    {
        var (caster, target) = (Ally("- !FrostbiteEffect { stack: [10, 20, 30] }"), Enemy());
        var cold = caster.Kit<FrostbiteEffect>();
        cold.SetStackValue(60);
        caster.Cast<FrostbiteEffect>(target);
        Assert.Equal(60f, target.Buffs.GetBuff<FrostbiteBuff>("Frostbite")!.StackAddition);

        // Each cast loads its numbers afresh, and reads the new value rather than the old table.
        caster.Cast<FrostbiteEffect>(target);
        Assert.True(target.Buffs.GetBuff<FrostbiteBuff>("Frostbite")!.Active, "60 and 60 stacks should freeze.");
    }

    [Fact]
    public void WarmthThawsAndKeepsNewColdOff()
    {
        var unit = Ally("- !RemoveFrostbiteEffect");
        var frost = new FrostbiteBuff { StackAddition = 100 };
        unit.Buffs.ReceiveBuff(frost);
        unit.Cast<RemoveFrostbiteEffect>(unit);
        unit.Buffs.ReceiveBuff(new FrostbiteBuff { StackAddition = 100 });
        Assert.Equal((false, 95f), (frost.Active, frost.StackAddition));
    }

    private static BuffBase Buff(string kind, float seconds) => kind switch
    {
        "attribute" => new GenericAttributeBuff { Duration = seconds },
        "marker" => new EmptyBuff(kind, null, seconds),
        "root" => new RootBuff { Duration = seconds },
        "disarm" => new DisarmBuff { Duration = seconds },
        "hide" => new HideBuff { Duration = seconds },
        "tint" => new ChangeColorBuff { Duration = seconds },
        "haste" => new AttackSpeedModifierBuff(10, seconds, null, kind),
        "block" => new BlockBuff { Quantity = 1, Duration = seconds },
        _ => new BarkskinBuff(1, seconds, null, kind),
    };

    [Theory]
    [InlineData("AttackSpeedModifierEffect {}", "", "cdr", 0.75f, 3)]
    [InlineData("DamageModifierEffect {}", "", "dmg", 75, 6)]
    [InlineData("MoveSpeedModifierEffect { factorPerLevel: -10 }", "", "mSpeed", -40, 3)]
    [InlineData("MoveSpeedModifierEffect {}", "boss", "mSpeed", -10, 3)]
    public void An_older_percent_modifier_adds_its_levelled_share_for_its_time_lengthened_by_duration(string effect, string tags, string key, float share, float seconds)
    {
        var caster = Ally($"- !{effect}", stats: "duration 1", level: 1);
        var target = Enemy(tags: tags);
        Frames(2);

        caster.Cast<EffectBase>(target);
        Assert.Equal(share, target.Attributes.GetAttribute(key).Mult, 0.001f);

        Seconds(seconds + 0.9f);
        Assert.Equal(share, target.Attributes.GetAttribute(key).Mult, 0.001f);
        Seconds(0.2f);
        Assert.Equal(0f, target.Attributes.GetAttribute(key).Mult, 0.001f);
    }
}
