/*
 * Casts the effects that items carry on fighters in an arena and measures what they do. Each test
 * writes its fighters' kits as text, lets two frames pass before acting, then casts or strikes.
 * Results are read from the probes that fired, from the health lost or from the attributes. Where
 * an effect runs out, the test lets time pass and measures again.
 */
namespace Corvane.Tests;

public sealed class ItemEffectTests : ArenaTest
{
    /// <summary>
    /// The tolerance widens the split of 0.5 to both sides, so the lists overlap between 40% and
    /// 60% of health. At 55 both run, the over list first; 70 and 30 lie outside the overlap and
    /// run one each.
    /// </summary>
    [Theory]
    [InlineData(70, "over")]
    [InlineData(55, "over under")]
    [InlineData(30, "under")]
    public void A_branch_on_health_runs_both_lists_only_within_its_tolerance(float health, string expected)
    {
        var owner = Ally("- !BranchOnHealthEffect { splitPercent: 0.5, splitTolerance: 0.1, overEffects: [!Probe { label: over }], underEffects: [!Probe { label: under }] }");
        var target = Enemy();
        Frames(2);

        owner.Cast<BranchOnHealthEffect>(target.WithHealth(health));

        Assert.Equal(expected, Fired);
    }

    /// <summary>
    /// At 4.25, midway between 1.5 and 7, the damage of 50 is midway between 80 and 20, as a
    /// straight fade gives. The haste there is 13.125 rather than 15, so the aura does not fade
    /// over the same stretch as the blast.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 80, 30)]
    [InlineData(4.25f, 50, 13.125f)]
    [InlineData(7, 20, 0)]
    public void Blasts_and_auras_fade_with_distance_and_an_aura_does_not_pile_up(float distance, float damage, float haste)
    {
        var owner = Ally("[!DamageDistanceEffect {}, !AttributeOnProximityEffect { attributeKey: cdr, attributesMax: 30% }]", stats: "ap 20");
        var target = Enemy(x: distance);
        Frames(2);

        owner.Cast<DamageDistanceEffect>(target);
        // The aura is cast twice, first on its owner and then on the target. What remains is the
        // value for the target's distance alone: at 7 that is 0, with nothing left over from the
        // first cast.
        owner.Cast<AttributeOnProximityEffect>(owner);
        owner.Cast<AttributeOnProximityEffect>(target);

        Assert.Equal(damage, target.Lost, 0.01);
        Assert.Equal(haste, owner.Attributes.GetAttribute("cdr").Mult, 0.01);
        Seconds(1);
        Assert.Equal(0, owner.Attributes.GetAttribute("cdr").Mult, 0.01);
    }

    /// <summary>
    /// Five enemies stand in the row, one more than the lightning can strike, so the first case
    /// shows its limit of four. With gaps of 3 the next enemy is out of reach and the chain ends at
    /// the first. The targets are compared in order, from the nearest end.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 4)]
    [InlineData(3, 1)]
    public void Lightning_leaps_along_a_row_of_enemies_as_far_as_it_can_reach(float gap, int struck)
    {
        var owner = Ally("- !ChainLightningEffect { effects: [!Probe {}] }", x: -8, y: 1.1f);
        var row = Enumerable.Range(0, 5).Select(place => Enemy(x: -8 + (gap * place))).ToList();
        Frames(2);

        owner.Cast<ChainLightningEffect>(row[0]);

        Assert.Equal(row.Take(struck).Select(enemy => enemy.Entity), Targets);
    }

    /// <summary>
    /// Five casts give three stacks of 5% each. With a delay of -1 all three go together once the
    /// duration of 1 is up. With a delay of 1 they go at seconds 2, 3 and 4, which reads as 15, 15,
    /// 10, 5 and 0.
    /// </summary>
    [Theory]
    [InlineData(-1, new float[] { 15, 0, 0, 0 })]
    [InlineData(1, new float[] { 15, 15, 10, 5, 0 })]
    public void Stacks_stop_at_their_cap_and_go_at_once_or_one_by_one(float lossDelay, float[] eachSecond)
    {
        var unit = Ally($$"""- !StackingAttributeEffect { maxStack: 3, duration: 1, stackLossDelay: {{lossDelay}} }""");
        Frames(2);
        for (var stack = 0; stack < 5; stack++)
        {
            unit.Cast<StackingAttributeEffect>(unit);
        }

        // The half second puts each sample midway between two changes, so a frame more or less
        // does not matter.
        Seconds(0.5f);
        foreach (var percent in eachSecond)
        {
            Assert.Equal(percent, unit.Attributes.GetAttribute("dmg").Mult);
            Seconds(1);
        }
    }

    /// <summary>
    /// A marked hit of 10 does 14, and marking twice does not raise it further. The other ally
    /// stands 1.5 from the target, within reach in both cases, yet gains nothing: the mark belongs
    /// to the one who cast it.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 14)]
    [InlineData(2.1f, 10)]
    public void A_close_mark_helps_only_its_owner_and_only_while_it_lasts(float distance, float marked)
    {
        var owner = Ally("- !IncreaseDamageCloseEffect {}");
        var (other, target) = (Ally(x: distance, y: 1.5f), Enemy(x: distance));
        Frames(2);

        owner.Cast<IncreaseDamageCloseEffect>(target);
        owner.Cast<IncreaseDamageCloseEffect>(target);

        Assert.Equal(marked, Strike(owner, target), 0.01);
        Assert.Equal(10, Strike(other, target), 0.01);
        Seconds(1);
        Assert.Equal(10, Strike(owner, target), 0.01);
    }

    [Theory]
    [InlineData(1.9f, 14)]
    [InlineData(2.1f, 10)]
    public void A_garlic_strings_reek_raises_its_wearers_hits_only_close_by(float distance, float marked)
    {
        // The effect is taken from the game's own item, so its real settings are tested. It sits
        // in no fighter's kit, hence the direct call to Activate, with the target first and the
        // owner second.
        var reek = Content.Load<SceneObject>("items/garlic-string/item").GetInChildren<IncreaseDamageCloseEffect>(includeInactive: true)!;
        var (owner, target) = (Ally(), Enemy(x: distance));
        Frames(2);

        reek.Activate(target.Entity, owner.Entity, null);

        Assert.Equal(marked, Strike(owner, target), 0.01);
    }

    /// <summary>
    /// One ward takes a hit of 10 down to 8, and the second must not lower it again. The attackers
    /// stand at 1.9 and 2.1, either side of the edge, and inverting swaps which is softened. The
    /// unit's own hit, at no distance at all, stays at 10 both ways.
    /// </summary>
    [Theory]
    [InlineData(false, 8, 10)]
    [InlineData(true, 10, 8)]
    public void Two_wards_soften_a_hit_once_and_only_from_their_own_range(bool invert, float fromNear, float fromFar)
    {
        var unit = Ally($$"""[!ReduceDamageClosest { invert: {{invert}} }, !ReduceDamageClosest { as: second, invert: {{invert}} }]""");
        var (near, far) = (Enemy(x: 1.9f), Enemy(x: -2.1f));
        Frames(2);

        Assert.Equal([fromNear, fromFar, 10], [Strike(near, unit), Strike(far, unit), Strike(unit, unit)]);
    }

    /// <summary>
    /// Wearing the controller is what counts: the second ally has no buff effect of its own and is
    /// still answered, once, while the bare one is not. Each wearer strikes twice to show that the
    /// answer is not repeated.
    /// </summary>
    [Fact]
    public void Goggles_answer_the_first_hit_of_each_wearer()
    {
        var first = Ally("[!GogglesController {}, !GogglesBuffEffect { effects: [!Probe {}] }]");
        var (second, bare, target) = (Ally("- !GogglesController {}", y: 2), Ally(y: -2), Enemy(x: 2));
        Frames(2);
        first.Cast<GogglesBuffEffect>(target);

        Array.ForEach([bare, first, first, second, second], attacker => Strike(attacker, target));

        Assert.Equal([first.Entity, second.Entity], Probe.Activations.Select(activation => activation.Owner));
    }

    /// <summary>
    /// All armour turns into damage, so 3 + 10 reads as no armour and 13 damage. Taking the 10 away
    /// must lower the damage to 3, not leave the armour at -10.
    /// </summary>
    [Fact]
    public void Converted_armour_is_handed_back_when_the_buff_that_gave_it_ends()
    {
        var unit = Ally("- !AttributeConversion {}", stats: "armor 3");
        Frames(2);
        (float, float) ArmourAndDamage() => (unit.Attributes.GetAttribute("armor").Flat, unit.Attributes.GetAttribute("dmg").Flat);

        unit.Attributes.AddAttributeValue("armor", 10);
        Assert.Equal((0, 13), ArmourAndDamage());
        unit.Attributes.RemoveAttributeValue("armor", new AttributeValue(10, 0));
        Assert.Equal((0, 3), ArmourAndDamage());
    }

    /// <summary>
    /// Losses add up over a fight, so a single hit of 10 is measured as the difference it makes,
    /// after any mark or ward has changed it.
    /// </summary>
    private static float Strike(Fighter attacker, Fighter target)
    {
        var before = target.Lost;
        target.Entity.Hurt(10, attacker.Entity);
        return target.Lost - before;
    }
}
