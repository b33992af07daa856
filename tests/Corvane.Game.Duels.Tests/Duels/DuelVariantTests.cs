/*
 * Puts a season's component on a unit or into the arena, then drives it with hits, heals, deaths
 * or elapsed time. The outcome is read from the component's own values, from the unit's
 * attributes, or from Fired, which holds the labels of the Probe effects that ran. Many amounts
 * and waits sit just on either side of a setting in the spawn text, so the two have to change
 * together.
 */
namespace Corvane.Game.Tests;

/// <summary>The season rules of duels, each on the units it changes.</summary>
public sealed class DuelVariantTests : ArenaTest
{
    [Fact]
    public void Falls_on_either_side_stoke_the_frenzy_to_seven_and_it_cools_a_step_at_a_time()
    {
        Spawn<DeathTriggerManager>("components: [!DeathTriggerManager {}]");
        Spawn<DuelFrenzyVariantController>("components: [!DuelFrenzyVariantController { decayDuration: 5, decayDelay: 1.5 }]");
        var fallen = Enumerable.Range(0, 8).Select(i => i % 2 == 0 ? Ally(tags: "hero", y: i) : Enemy(tags: "nana", y: i)).ToList();
        Frames(2);

        fallen.ForEach(unit => unit.Health.Die());
        // Nine units have died after this, yet the level asserted is 7, so it does not simply
        // follow the count.
        Ally(tags: "pet").Health.Die();

        Assert.Equal(7, DuelFrenzyVariantController.CurrentLevel);
        // The first step falls after decayDuration, 5 seconds, and the next after decayDelay, 1.5
        // more: 5.2 lies between 5 and 6.5, and 6.7 between 6.5 and 8.
        Seconds(5.2f);
        Assert.Equal(6, DuelFrenzyVariantController.CurrentLevel);
        Seconds(1.5f);
        Assert.Equal(5, DuelFrenzyVariantController.CurrentLevel);
    }

    [Fact]
    public void Hot_hands_quicken_with_every_blow_taken_up_to_five_hundred_percent()
    {
        var hero = Ally("!DuelHotHandsVariant { hasteStack: 5, hasteCap: 500 }");
        Frames(2);
        var hands = hero.Kit<DuelHotHandsVariant>();

        hero.Hit(0);
        Assert.Equal(0, hands.Haste);
        // At 5 a blow, 100 blows reach the cap and one more would make 505. Health is refilled
        // each time so that the hero outlives them.
        for (var blow = 0; blow < 101; blow++)
        {
            hero.Health.SetCurrent(100, isPercentage: false);
            hero.Hit(1);
        }

        Assert.Equal(500, hands.Haste);
        Assert.Equal(500, hero.Attributes.GetAttribute("cdr").Mult);
    }

    [Fact]
    public void A_protagonist_is_quicker_for_every_hero_about_twice_for_those_close_and_less_for_the_rest()
    {
        Ally(tags: "hero", x: 1);
        Enemy(tags: "hero", x: -1.5f);
        Enemy(x: 10);
        var protagonist = Ready<DuelProtagonistVariant>("!DuelProtagonistVariant { doubleRadius: 2, hastePerHero: 10, hastePerPet: 2 }");

        Seconds(0.3f);

        // Two heroes within the radius give 10 doubled each, and the untagged enemy at 10 gives
        // the pet's 2: 40 + 2 = 42.
        Assert.Equal(42, protagonist.Haste);
    }

    [Fact]
    public void The_deep_takes_a_hero_left_low_for_two_seconds_but_not_one_healed_in_time()
    {
        var hero = Ally("""
            - !SpriteView {}
            - !DuelVariantDeepExecute { executeTimer: 2, healthThreshold: 0.25, hookSprite: SpriteView, onKillEffects: [!Probe { label: taken }] }
            """);
        Frames(2);
        var hook = hero.Kit<DuelVariantDeepExecute>();

        hero.Hit(80);
        Seconds(1);
        hero.Entity.Heal(20, null);
        Seconds(2);
        Assert.False(hero.Health.IsDead);
        Assert.False(hook.IsHooked);

        // Out of 100 health, the hits and the heal leave 20, then 40, and now 10. Surviving the
        // next 1.5 seconds shows that the timer began anew, since the earlier second would have
        // ended it.
        hero.Hit(30);
        Seconds(1.5f);
        Assert.False(hero.Health.IsDead);
        Seconds(1);
        Assert.True(hero.Health.IsDead);
        Assert.Equal("taken", Fired);
    }

    [Fact]
    public void A_hero_felled_otherwise_still_leaves_what_the_deep_leaves_once()
    {
        var hero = Ally("""
            - !SpriteView {}
            - !DuelVariantDeepExecute { hookSprite: SpriteView, onKillEffects: [!Probe { label: taken }] }
            """);
        Frames(2);

        hero.Hit(1000);
        Seconds(3);

        // Labels are joined by spaces, so a second run would read "taken taken".
        Assert.Equal("taken", Fired);
    }

    [Fact]
    public void A_heavenly_heal_smites_for_half_of_it()
    {
        var hero = Ally("""
            - !DamageManualEffect { as: smite, scales: [] }
            - !DuelVariantHeavenlyHealTrigger { damageManualScale: 0.5, damageManualEffect: smite, effects: [!Probe { label: smite }] }
            """);
        Frames(2);
        hero.Hit(50);

        hero.Entity.Heal(40, null);

        Assert.Equal(20, hero.Kit<DamageManualEffect>().mutableBaseDamage);
        Assert.Equal("smite", Fired);
    }
}
