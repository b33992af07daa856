/*
 * Kits that hold a counter or meter are driven by hits, casts and waiting, and judged by what they
 * leave behind. The usual path is to build a fighter from a text kit, let a few frames pass so its
 * pieces can start, act on it, and then compare state. Probes in the kits write their labels into
 * Fired in the order they go off, so one string shows both which effects ran and in what sequence.
 * Fired is not cleared within a test, which is why later expectations repeat the earlier labels.
 */
namespace Corvane.Game.Tests;

/// <summary>The kits that count something: rage, stamina, stacks and armour.</summary>
public sealed class HeroMeterTests : ArenaTest
{
    /// <summary>
    /// The probes stand where the berserker's three effects go, so Fired reads "rage" when he
    /// starts raging, "defy" when death is refused and "calm" when the rage ends.
    /// </summary>
    private const string Rage = """
        - !BerserkRework
          cooldownLego: !CooldownLegoSkill { cooldown: 5, nextSkill: !StackingSpecial {} }
          effectsBerserk: !Probe { as: a, label: rage }
          effectsImmortal: !Probe { as: b, label: defy }
          effectsUnserk: !Probe { as: c, label: calm }
        """;

    [Fact]
    public void A_raging_berserker_cannot_die_and_must_rest_before_he_rages_again()
    {
        var berserker = Ally(Rage);
        Frames(2);

        // Three blows of 500 would kill him several times over, yet health stops at 1 and "defy"
        // appears once, so later lethal blows in the same rage must not fire it again.
        Array.ForEach([6f, 6f, 500f, 500f, 500f], damage => berserker.Hit(damage));
        Assert.Equal(("rage defy", 1f), (Fired, berserker.Health.current));

        Seconds(11);
        // The rage has ended but the cooldown of 5 has not, so this hit must add no label. Health
        // goes back to 100 first, because a blow of 20 at 1 health would be a lethal one and test
        // something else.
        berserker.WithHealth(100).Hit(20);
        Assert.Equal("rage defy calm", Fired);

        Seconds(5);
        berserker.Hit(20);
        Assert.Equal("rage defy calm rage", Fired);
    }

    [Fact]
    public void A_share_of_health_fills_the_rage_meter_as_the_hit_points_it_costs()
    {
        var berserker = Ally(Rage);
        Frames(2);

        berserker.Health.RemovePercentage(new DamagePayload(0.2f));
        Assert.Equal(("rage", 20f), (Fired, MathF.Round(berserker.Lost)));

        // The first share took 20 of 100 points, leaving 80. Ninety per cent of those 80 would
        // leave 8, so the expected 1 shows that the share is taken from full health and that the
        // resulting lethal loss is refused.
        berserker.Health.RemovePercentage(new DamagePayload(0.9f));
        Assert.Equal(("rage defy", 1f), (Fired, berserker.Health.current));
    }

    [Fact]
    public void The_punch_that_empties_the_stamina_is_the_big_one_and_slows_the_boxer_until_it_is_full()
    {
        var boxer = Ally("[!StaminaBar { staminaBase: 5, normalEffects: !Probe { as: a, label: jab }, lastEffects: !Probe { as: b, label: big } }]", stats: "hp 10");
        Frames(2);

        // The third of the four punches empties the bar and is the big one. The fourth comes while
        // the bar refills and is a plain jab again.
        for (int i = 0; i < 4; i++)
        {
            boxer.Cast<StaminaBar>(null);
        }

        Seconds(3.2f);
        // The slowdown of 2.75 is still on at 3.2 s and must be gone a second later, when stamina
        // is back at 15, which matches the base of 5 plus the 10 hp.
        Assert.Equal(("jab jab big jab", 2.75f), (Fired, boxer.Attributes.GetAttribute("punchCD").Flat));

        Seconds(1);
        Assert.Equal((15f, 0f), (boxer.Kit<StaminaBar>().currentStamina, boxer.Attributes.GetAttribute("punchCD").Flat));
    }

    [Theory]
    [InlineData(-1, "first gain max", "read spent", 1)]
    [InlineData(6, "first gain max max max", "read", 5)]
    public void Stacks_stop_at_a_full_charge_unless_capped_higher_and_an_effect_spends_only_an_exact_one(int cap, string gained, string used, int left)
    {
        // The doubled dollar sign makes single braces plain text for the kit, and only {{cap}} is
        // filled in.
        var hoplite = Ally($$"""
            - !StackIncreaserEffect { maxCounter: {{cap}}, stacksFirst: !Probe { as: a, label: first }, stacksGain: !Probe { as: b, label: gain }, stacksMax: !Probe { as: c, label: max } }
            - !StackReaderEffect { activeEffects: !Probe { as: d, label: read } }
            - !StackConsumerEffect { activeEffects: !Probe { as: e, label: spent } }
            """);

        for (int i = 0; i < 5; i++)
        {
            hoplite.Cast<StackIncreaserEffect>(null);
        }

        // The reader goes first because it leaves the count alone. With cap -1 the count stops at
        // 3, so the consumer fires and leaves 1; with cap 6 it reaches 5, which is past the exact
        // charge, so only the reader fires.
        hoplite.Cast<StackReaderEffect>(hoplite);
        hoplite.Cast<StackConsumerEffect>(hoplite);

        Assert.Equal(($"{gained} {used}", left), (Fired, hoplite.Buffs.Counter(Stacks.DefaultId)!.counter));
    }

    [Fact]
    public void A_limited_status_is_refilled_rather_than_doubled_and_ends_with_its_last_use()
    {
        var hoplite = Ally("[!HopliteLimitedStatus { consumingSkill: !TargetSelfLegoSkill {} }]");
        Frames(2);
        var (status, thrust) = (hoplite.Kit<HopliteLimitedStatus>(), hoplite.Kit<TargetSelfLegoSkill>());
        List<float> bonuses = [];

        // The second status comes after one thrust and fills the uses up again, so three more
        // thrusts are needed to end it. Without the refill the bonus would be gone one thrust
        // sooner, and a doubled status would show -0.5.
        foreach (var skill in new BaseSkill[] { status, thrust, status, thrust, thrust, thrust })
        {
            skill.TrySkill(out _);
            bonuses.Add(hoplite.Attributes.GetAttribute("hopliteCDR").Flat);
        }

        Assert.Equal([-0.25f, -0.25f, -0.25f, -0.25f, -0.25f, 0f], bonuses);
    }

    [Fact]
    public void Blocks_and_rallies_follow_armour_gained_in_the_fight()
    {
        var hero = Ally("""
            - !BlockEffect
            - !KnightBlockModifier { baseStacks: 1 }
            - !ModifierGenericAttributePlugin { scales: [armor], factors: [200], valueToMult: true, genericAttributeEffect: !GenericAttributeEffect {} }
            """, stats: "armor 1");
        Frames(2);

        hero.Attributes.AddAttributeValue("armor", 1.5f);

        // Armour is now 2.5. At factor 200 that gives 5, held as the multiplier part because
        // valueToMult is set, and a quantity of 3 fits the one base stack plus two whole points of
        // armour.
        Assert.Equal((3, new AttributeValue(0, 5)), (hero.Kit<BlockEffect>().quantity, hero.Kit<GenericAttributeEffect>().BonusValue));
    }

    [Fact]
    public void An_artificer_builds_until_his_armour_is_gone_and_a_crate_that_pets_cannot_open_pays_for_one_more()
    {
        var artificer = World.Spawn(Content.Load<EntityController>("heroes/artificer/unit"), new Vector2(-6, 0));
        artificer.Require<AttributeController>().AddAttributeValue("armor", 4);
        Seconds(8);
        var crate = Assert.Single(World.FindAll<ScrapBoxController>());
        // Far from the artificer at x -6, the crate has only the pet beside it, so a third turret
        // now would mean that the pet had opened it.
        crate.Transform.Position = new Vector2(20, 0);
        Ally(x: 20, tags: "pet");
        Seconds(8);
        Assert.Equal(2, Turrets());

        Ally(x: 21);
        Seconds(8);

        Assert.Equal((3, 0f, false), (Turrets(), artificer.Require<AttributeController>().GetAttribute("armor").Value, crate.Exists()));

        static int Turrets() => World.FindAll<EntityController>().Count(unit => unit.IsOfTag(ArtificerTags.Turret));
    }

    [Fact]
    public void Overlapping_barrages_keep_the_banner_in_until_the_last_has_ended()
    {
        var screen = Spawn("{ rect: { size: [800, 450] }, components: [!Canvas {}] }");
        var banner = World.Spawn(Content.Load<BarrageFXEntrance>("heroes/archer/barrage-banner"), screen);
        // Read before the first Activate, since the banner moves away from this place as soon as
        // it is shown.
        float restingX = banner.rect.AnchoredPosition.X;

        banner.Activate(5);
        Seconds(3);
        banner.Activate(5);
        // This is 7.9 s after the first call and 4.9 s after the second. The first barrage ended
        // at 5 s, so only the second, which runs to 8 s, can still hold the banner in.
        Seconds(4.9f);
        Assert.Equal(0, banner.rect.AnchoredPosition.X);

        Seconds(1);
        Assert.Equal(restingX, banner.rect.AnchoredPosition.X);
    }
}
