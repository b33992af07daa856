/*
 * Tests the biomass store, the Krasis that feeds on it, and effects that split, sequence or
 * trigger casts. Biomancer spawns a store with given stats, and KrasisOf spawns a unit tied to
 * that store's team with the tested component on a child. Both let two frames pass before
 * returning, so the components are ready when a test calls them. The remaining tests build their
 * units inline and read the probes' labels from Fired, in the order in which they ran.
 */
namespace Corvane.Game.Tests;

public sealed class BiomancerTests : ArenaTest
{
    /// <summary>
    /// The base is 40 and health counts twice, in its flat part and in its percentage: 40 + 2 × 100
    /// = 240, and 240 × (1 + 2 × 0.5) = 480. Doubling the final health of 150 would give only 340.
    /// </summary>
    [Theory]
    [InlineData("hp 100", 240f)]
    [InlineData("hp 100, hp 50%", 480f)]
    public void The_store_holds_a_base_amount_with_twice_the_health_folded_in(string stats, float capacity)
    {
        var store = Biomancer(stats);

        Assert.Equal(capacity, store.GetMaxBiomass(), 3);
    }

    [Fact]
    public void The_krasis_grows_a_stack_for_each_biomass_past_the_first_even_from_gains_that_a_full_store_turns_away()
    {
        var store = Biomancer("hp 1");
        var krasis = KrasisOf(store, "[!KrasisGrowSkill { minBiomassToTrigger: 1 }]").Kit<KrasisGrowSkill>();
        var finer = KrasisOf(store, "[!KrasisGrowSkill { minBiomassToTrigger: 0.5 }]");
        var growth = finer.Kit<KrasisGrowSkill>();

        store.GainBiomass(1);
        Assert.Equal(0, krasis.currentStacks);
        store.GainBiomass(1);
        Assert.Equal(1, krasis.currentStacks);
        store.GainBiomass(2.5f);
        // A stack comes when the total passes a multiple of the trigger, not when it lands on it.
        // A total of 4.5 passes 1 to 4, hence 4 stacks; in steps of 0.5 it passes eight and lands
        // on the ninth, hence 8.
        Assert.Equal((4, 8), (krasis.currentStacks, growth.currentStacks));
        Assert.Equal(8f, finer.Attributes.GetAttribute(AttributeConstants.AttackDamage).Mult, 3);

        store.GainBiomass(37.5f);
        // The store holds 40 + 2 × 1 = 42 and is exactly full by now, so this gain adds nothing to
        // it. It still carries the growth past the last multiple, and the stacks end at 42 / 1 and
        // 42 / 0.5.
        store.GainBiomass(5);
        Assert.Equal((42f, 42, 84), (store.currentBiomass, krasis.currentStacks, growth.currentStacks));
    }

    [Fact]
    public void A_swallowed_unit_comes_out_before_the_next_goes_in_and_is_not_fetched_back_when_the_krasis_dies()
    {
        var store = Biomancer("hp 1");
        var krasis = KrasisOf(store, "[!ChompEffect { duration: 3 }]", x: -5);
        var first = Enemy(x: 5);
        var second = Enemy(x: 6);
        Frames(2);
        var chomp = krasis.Kit<ChompEffect>();

        chomp.Activate(first.Entity, krasis.Entity, null);
        // Swallowing the second unit must first release the first one, which started at x 5 and
        // now has to lie beside the Krasis at -5.
        chomp.Activate(second.Entity, krasis.Entity, null);
        Assert.InRange(Vector2.Distance(first.Entity.Transform.Position, krasis.Entity.Transform.Position), 0, 2.01f);

        first.Entity.Transform.Position = new Vector2(8, 4);
        // Outlasts the duration of 3 seconds, so the second unit is out as well. Both are then
        // moved away, and a Krasis that still held on to either would pull it back when destroyed.
        Seconds(3.2f);
        second.Entity.Transform.Position = new Vector2(8, -4);
        krasis.Entity.SceneObject.Destroy();
        Frames(2);

        Assert.Equal((new Vector2(8, 4), new Vector2(8, -4)), (first.Entity.Transform.Position, second.Entity.Transform.Position));
    }

    [Fact]
    public void Biomancers_sharing_one_den_each_hand_it_their_own_mutation_and_never_pile_bonuses_up()
    {
        var den = Template<CopyOwnerAttributes>("""
            components: [!CopyOwnerAttributes { attributesToScale: ["KrasisMutation 0"] }]
            """);

        // One den serves all four rounds: a change from 2 to 1, the same mutation again, then
        // none. The exact list is compared each time, so a bonus left from an earlier owner or
        // added twice fails.
        foreach (var mutation in (int[])[2, 1, 1, 0])
        {
            var biomancer = Ally("[!CopyOwnerAttributes {}, !BiomancerSetMutation { krasisAttributeCopier: . }]", stats: $"KrasisMutation {mutation}");
            biomancer.Kit<BiomancerSetMutation>().krasisAttributeCopier = den;
            Frames(2);
            var expected = mutation == 0 ? ["KrasisMutation"] : new[] { "KrasisMutation", ((string[])["ap", "cdr", "armor"])[mutation - 1] };
            Assert.Equal(expected, den.AttributesToScale.Select(entry => entry.Key));
            biomancer.Entity.SceneObject.Destroy();
        }
    }

    /// <summary>The first list that fits: a boss that is also a hero is a boss, a pet goes with the little ones.</summary>
    [Theory]
    [InlineData("boss, hero", "boss self")]
    [InlineData("hero", "hero self")]
    [InlineData("pet", "nana self")]
    [InlineData("", "else self")]
    public void A_split_by_kind_runs_one_list_on_the_target_and_its_own_on_the_caster(string tags, string fired)
    {
        var caster = Ally("""
            - !EnemyTypeSplitterEffect
              effectsBoss: [!Probe { label: boss }]
              effectsHero: [!Probe { label: hero }]
              effectsNana: [!Probe { label: nana }]
              effectsElse: [!Probe { label: else }]
              effectsSelf: [!Probe { label: self }]
            """);
        var target = Enemy(tags: tags);
        Frames(2);

        caster.Cast<EnemyTypeSplitterEffect>(target);

        Assert.Equal(fired, Fired);
        // The target is hit once and the caster once, in that order, so only one of the lists for
        // kinds has run.
        Assert.Equal([target.Entity, caster.Entity], Targets);
    }

    [Fact]
    public void A_first_that_fires_sequence_stops_at_the_first_skill_that_fires_and_a_health_watch_casts_at_the_threshold()
    {
        var unit = Ally("""
            - !CastFirstSequence
              castList:
                - !TargetClosestLegoSkill { range: 0.5, effects: [!Probe { label: near }] }
                - !TargetClosestLegoSkill { range: 5, effects: [!Probe { label: far }] }
                - !TargetSelfLegoSkill { effects: [!Probe { label: self }] }
            - !CastOnHealthChange { hpThreshold: 0.5, castOnAbove: !TargetSelfLegoSkill { effects: [!Probe { label: above }] }, castOnBelowEqual: !TargetSelfLegoSkill { effects: [!Probe { label: below }] } }
            """);
        Enemy(x: 3);
        Frames(2);

        // The enemy stands at 3, out of reach of the first skill and within reach of the second,
        // so the sequence ends there and "self" is never cast.
        Assert.True(unit.Kit<CastFirstSequence>().TrySkill(out _));
        unit.Hit(40);
        // Out of 100 health the first hit leaves 60, above the threshold, and this one leaves
        // exactly 50, which counts as below.
        unit.Hit(10);

        Assert.Equal("far above below", Fired);
    }

    private BiomassController Biomancer(string stats)
    {
        var store = Spawn<BiomassController>($$"""
            extends: units/unit
            with: { body: enemies/boar/body, stats: [{{stats}}] }
            components: [!EntityController { team: 1, originalTeam: 1 }, !BiomassController {}]
            """);
        Frames(2);
        return store;
    }

    private Fighter KrasisOf(BiomassController store, string kit, float x = 0)
    {
        var template = Template<EntityController>($$"""
            extends: units/unit
            with: { body: enemies/boar/body, hp: 100 }
            components: [!EntityController { team: 1, originalTeam: 1 }]
            children:
              Kit:
                components: {{kit}}
            """);
        // Spawned inactive so that the link to its owner is in place before the kit wakes and
        // looks for the store.
        var krasis = World.SpawnInactive(template, new Vector2(x, 0));
        krasis.LinkTeam(store.Require<EntityController>());
        krasis.SceneObject.SetActive(true);
        Frames(2);
        return new Fighter(krasis);
    }
}
