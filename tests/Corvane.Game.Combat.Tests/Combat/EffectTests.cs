namespace Corvane.Tests;

public sealed class EffectTests : ArenaTest
{
    [Theory]
    [InlineData("DamageReworkEffect { damage: [10, 20], damageScales: [ap 50/100] }", 0, 24)]
    [InlineData("DamageReworkEffect { damage: [10, 20], damageScales: [ap 50/100] }", 2, 45)]
    [InlineData("DamageEffect { damage: 5, damagePerLevel: 2 }", 1, 13.5f)]
    [InlineData("DamageLowHPEffect { damageScales: [], damageScalesMax: [ap] }", 0, 20.25f)]
    [InlineData("HealReworkEffect { heal: [1, 3], scales: [ap 25] }", 1, -10)]
    [InlineData("HealManualEffect { mutableBaseValue: 4 }", 0, -8)]
    [InlineData("HealEffect { HealAmount: 4, HealPerLevel: 2 }", 1, -12)]
    [InlineData("CriticalDamageEffect { Damage: 5, DamagePerLevel: 1, critMultiplierLevel: 1 }", 1, 36)]
    [InlineData("CriticalDamageEffect { Damage: 5, critChance: 0 }", 0, 10.5f)]
    [InlineData("DamageMultiScaleEffect { Damage: 5, DamagePerLevel: 1, attributesToScale: [ap, dmg] }", 1, 24)]
    public void AmountsComeFromTheCastersLevelAndAttributes(string effect, int level, float lost)
    {
        var caster = Ally($"- !{effect}", stats: "ap 8, dmg 2 50%, heal 100%", level: level).WithHealth(57.5f);
        var target = Enemy().WithHealth(50);
        caster.Cast<EffectBase>(target);
        Assert.Equal(lost, target.Lost - 50, 0.001f);
    }

    [Theory]
    [InlineData("OnTagEffect", "tags: [x, boss]", "effects", "effectsFail", "yes")]
    [InlineData("IgnoreTagEffect", "tags: [boss]", "effects", "effectsFalse", "no")]
    [InlineData("IgnoreTagEffect", "tags: [boss], invertConditional: true", "effects", "effectsFalse", "yes")]
    [InlineData("BranchOnTagEffect", "activeTag: boss, checkOwnerInstead: true", "effectsTrue", "effectsFalse", "no")]
    [InlineData("FilterHPEffect", "hp: 0.3, reverse: true", "effects", "effectsInactive", "yes")]
    [InlineData("FilterHPEffect", "hp: 29, isPercentage: false", "effects", "effectsInactive", "yes")]
    [InlineData("ActivateOnBuffedTargetEffectLego", "buffId: Bleed", "effects", "effectsFail", "yes")]
    [InlineData("ActivateOnBuffedTargetEffectLego", "buffId: Bleed, targetSelf: true", "effects", "effectsFail", "no")]
    [InlineData("BranchOnLevelEffect", "branchLevel: 2", "effectsActive", "effectsInactive", "yes")]
    [InlineData("BranchOnLevelEffect", "branchLevel: 3", "effectsActive", "effectsInactive", "no")]
    [InlineData("SplitEffect", "enemySFX_ID: none", "alliedEffects", "enemyEffects", "no")]
    [InlineData("DifficultySplitEffect", "difficultyActive: 2", "activeEffects", "inactiveEffects", "no")]
    public void BranchesChooseOneList(string branch, string condition, string passed, string failed, string expected)
    {
        var caster = Ally($$"""- !{{branch}} { {{condition}}, {{passed}}: [!Probe { label: "yes" }], {{failed}}: [!Probe { label: "no" }] }""", level: 1);
        var target = Enemy(tags: "boss").WithHealth(30);
        target.Buffs.ReceiveBuff(new EmptyBuff("Bleed", null));
        caster.Cast<EffectBase>(target);
        Assert.Equal(expected, Fired);
    }

    [Fact]
    public void EveryEffectToleratesHavingNoTargetOwnerOrActivator()
    {
        var kit = Ally().Entity.SceneObject.Child("Kit")!;
        kit.SetActive(false);
        var effects = typeof(EffectBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(EffectBase)) && !type.IsAbstract && type.Namespace == typeof(EffectBase).Namespace);
        Assert.All(effects, type => kit.Add((EffectBase)Activator.CreateInstance(type)!).Activate(null, null, null));
    }

    [Fact]
    public void AKillRunsOnKillEffectsAndCountsAsGoneForTheRestOfTheList()
    {
        var caster = Ally("""
            - !MultipleEffectsLego
              effects:
                - !OnKillEffect { effects: [!Probe { label: kill }] }
                - !DamageReworkEffect { damage: 60 }
                - !FilterEffectLego { effects: [!Probe { label: alive }] }
                - !FXEffect { createOnTarget: true, vfx: { components: [!Probe { label: visual }] } }
            """);
        var target = Enemy();
        caster.Cast<MultipleEffectsLego>(target);
        Frames(2);
        caster.Cast<MultipleEffectsLego>(target);
        Assert.Equal("alive kill", Fired);
        Assert.Single(World.FindAll<Probe>(), probe => probe.label == "visual");
    }

    [Fact]
    public void AVisualWithNobodyAroundPlaysAtItsOwnPlace()
    {
        Ally("- !FXEffect { aimAtTarget: true, vfx: { components: [!Probe {}] } }", x: 3).Kit<FXEffect>().Activate(null, null, null);
        Assert.Equal(new Vector2(3, 0), World.Find<Probe>()!.Transform.Position);
    }

    [Theory]
    [InlineData("", 25, true)]
    [InlineData("", 26, false)]
    [InlineData("boss", 11, false)]
    [InlineData("boss", 10, true)]
    public void AnExecuteKillsOnlyTheWeakAndBossesLater(string tags, float health, bool dies)
    {
        var target = Enemy(tags: tags).WithHealth(health);
        Ally("- !ExecuteEffect { effects: [!Probe {}] }").Cast<ExecuteEffect>(target);
        Assert.Equal((dies, dies), (target.Health.IsDead, Fired == "x"));
    }

    [Fact]
    public void ACapReloadsEvenWithNoOwnerOrActivator()
    {
        var cap = Ally("- !ActivationsCapEffect { capLimit: 2, cooldown: 1.5, effects: [!Probe {}] }").Kit<ActivationsCapEffect>();
        for (int tenth = 0; tenth < 25; tenth++)
        {
            cap.Activate(null, null, null);
            Seconds(0.1f);
        }

        AssertFiredAt(0, 0.1f, 1.65f, 1.75f);
    }

    [Fact]
    public void EveryThirdHitIsSpecialAndTheIconCountsUpToIt()
    {
        var caster = Ally("""
            - !XHitsDoStuffEffect { effects: [!Probe { label: big }], effectsFail: [!Probe {}] }
            - !XHitsCounterPluggin { xHitsDoStuff: XHitsDoStuffEffect }
            """);
        List<string> shown = [];
        Frames();
        var counter = caster.Entity.GetInChildren<BuffIcon>()!.counter!;
        for (int hit = 0; hit < 4; hit++)
        {
            shown.Add(counter.SceneObject.IsActive ? counter.Text : "ready");
            caster.Cast<XHitsDoStuffEffect>(null);
            caster.Cast<XHitsDoStuffEffect>(caster);
        }

        Assert.Equal("x x big x", Fired);
        Assert.Equal(["1", "2", "ready", "1"], shown);
    }

    [Fact]
    public void ALinkedAttackerRunsItsOwnersLiveOnHitListEvenIfThatChangesUnderIt()
    {
        var shooter = Ally("- !OnHitRegisterer { switchedOn: false, effectList: [!SwitchOff { what: OnHitRegisterer }, !Probe {}] }");
        var shot = Ally("- !OnHitPointEffect", x: 2);
        shot.Entity.Require<OnHitController>().CopyEffects(shooter.Entity.Require<OnHitController>(), setOwner: true);
        shooter.Kit<OnHitRegisterer>().IsSwitchedOn = true;

        shot.Cast<OnHitPointEffect>(shot);
        shot.Cast<OnHitPointEffect>(shot);
        Assert.Same(shooter.Entity, Assert.Single(Probe.Activations).Owner);
    }

    [Fact]
    public void ATimedSwitchFlipsBackOnceAfterItsLatestActivation()
    {
        var unit = Ally("- !ManualSwitchTimerEffect { turnOn: [!ManualSwitchLegoSkill { isActive: false }] }");
        unit.Cast<ManualSwitchTimerEffect>(null);
        Seconds(2);
        unit.Cast<ManualSwitchTimerEffect>(null);
        Until(() => !unit.Kit<ManualSwitchLegoSkill>().isActive);
        Assert.Equal(5, Time.Now, 0.05f);
    }

    [Theory]
    [InlineData("preserveMult: false", "5 10%", "20%", 0, 2)]
    [InlineData("preserveMult: true", "5 20%", "20%", 3, 2)]
    [InlineData("attributesToCopy: [ad]", "5 10%", "0", 0, 0)]
    public void AttributesAreCopiedScaled(string settings, string strength, string haste, float ownArmour, int level)
    {
        var target = Enemy(stats: "armor 3");
        Ally($$"""- !CopyAttributesEffect { copyScale: 0.5, {{settings}} }""", stats: "ad 10 20%, cdr 40%", level: 2).Cast<EffectBase>(target);
        var copy = target.Attributes;
        Assert.Equal((AttributeValue.Parse(strength), AttributeValue.Parse(haste)), (copy.GetAttribute("ad"), copy.GetAttribute("cdr")));
        Assert.Equal((ownArmour, level), (copy.GetAttribute("armor").Value, copy.GetLevel()));
    }

    // A fight deals hundreds of hits a second; once warm, dealing one must leave nothing for the collector.
    [Theory]
    [InlineData("CriticalDamageEffect { Damage: 1, critChance: 0.5 }", true)]
    [InlineData("DamageManualEffect { scales: [ad] }", true)]
    [InlineData("DamageFrostbiteEffect { damage: 1 }", true)]
    [InlineData("FloatingTextEffect { textContent: kingOnward, spawnAtTarget: true }", false)]
    public void AWarmHitMakesNoGarbage(string effect, bool hurts)
    {
        var caster = Ally($"- !{effect}", stats: "ad 1");
        var target = Enemy(stats: "hp 1000000");
        var hit = caster.Kit<EffectBase>();
        void HitEachFrame()
        {
            for (int i = 0; i < 60; i++)
            {
                hit.LoadAttributes(caster.Attributes);
                hit.Activate(target.Entity, caster.Entity, null);
                Frames();
            }
        }

        // Long enough for the first numbers shown to have gone, so that later ones are shown again in their place.
        for (int second = 0; second < 3; second++)
        {
            HitEachFrame();
        }

        float before = target.Lost;
        Assert.Equal(0, BytesAllocatedBy(HitEachFrame));
        Assert.Equal(hurts, target.Lost > before);
    }

    [Fact]
    public void AKickThatListensForAKillOnAUnitWaitingForPeaceMakesNoGarbage()
    {
        var kicker = Ally("- !OnKillEffect { effects: [!Probe {}] }");
        var shellback = Enemy("- !CastOnOutOfCombatLego { nextSkill: !TargetSelfLegoSkill { effects: [!Probe {}] } }", stats: "hp 1000000");
        var kick = kicker.Kit<OnKillEffect>();
        void KickEachFrame()
        {
            for (int i = 0; i < 60; i++)
            {
                kick.Activate(shellback.Entity, kicker.Entity, null);
                shellback.Entity.Hurt(1, kicker.Entity);
                Frames();
            }
        }

        for (int second = 0; second < 3; second++)
        {
            KickEachFrame();
        }

        Assert.Equal(0, BytesAllocatedBy(KickEachFrame));
        Assert.Empty(Probe.Activations);
    }

    [Fact]
    public void HealingInTicksMakesNoGarbageATick()
    {
        var druid = Ally("- !HealOverTimeEffect { healAmount: 1, tickDelay: 0.02, duration: 30 }");
        Frames(2);
        druid.WithHealth(1).Cast<HealOverTimeEffect>(druid);
        Seconds(1);
        float before = druid.Health.GetCurrent();
        Assert.Equal(0, BytesAllocatedBy(() => Frames(60)));
        Assert.True(druid.Health.GetCurrent() > before);
    }

    public sealed class SwitchOff : EffectBase
    {
        [Authored] public Component what = null!;

        public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) => what.IsSwitchedOn = false;
    }
}
