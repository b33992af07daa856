/*
 * Checks single synergy pieces in an arena, without a run or a party: the barrier buff, the
 * rusher's flag and the strategist's circle. Each test places the piece and a few units, lets time
 * pass, then reads the piece's own state. Positions and waiting times belong together, as circles
 * fill and drain by the second.
 */
namespace Corvane.Game.Tests;

public sealed class SynergyPieceTests : ArenaTest
{
    [Fact]
    public void A_barriers_icon_follows_what_is_left_and_goes_with_it()
    {
        var hero = Ally("[!SynergyBarrierSkill {}]");
        Frames(2);

        // The barrier takes 10 in all: 3.7 leaves 6.3, shown as 6. The next hit of 8 therefore
        // lets 1.7 through, not 2, and uses the barrier up.
        Assert.Equal((0f, 6), (hero.Hit(3.7f), hero.Buffs.GetBuff<GenericCounterBuff>("SynergyBarrier")!.counter));
        Assert.Equal(1.7f, hero.Hit(8), 0.01f);
        Assert.Equal((false, 5f), (hero.Buffs.HasBuff("SynergyBarrier"), hero.Hit(5)));
    }

    [Fact]
    public void A_flags_hint_stays_long_enough_to_read_then_fades_and_the_flag_still_waits()
    {
        var flag = World.Spawn(Content.Load<SceneObject>("synergies/rusher/flag"), new Vector2(3, 0));
        var hint = flag.Child("Hint/Text")!.Require<Label>();
        Seconds(2.5f);
        Assert.Equal(1f, hint.Alpha);

        // By 4.5 seconds the text is invisible, but its object stays active and the flag itself is
        // still fully shown.
        Seconds(2);

        Assert.Equal((0f, true, true), (hint.Alpha, hint.SceneObject.IsActive, flag.Child("Flag")!.Require<SpriteView>().Alpha > 0.9f));
    }

    [Fact]
    public void A_circle_left_to_a_pet_drains_at_a_quarter_of_the_pace()
    {
        var point = World.Spawn(Content.Load<StrategistCapture>("synergies/strategist/point"));
        var hero = Ally();
        Ally(x: 1, tags: "pet");
        Seconds(2.1f);

        // With the hero dead only the pet stands in the circle, which slows the drain but doesn't
        // stop it.
        hero.Health.Die();
        Seconds(4.1f);

        Assert.Equal(0.25f, point.fillTotal, 0.04f);
    }

    [Fact]
    public void A_contested_circle_stands_still_when_even_drains_when_lost_and_then_rewards_the_other_side()
    {
        // The duel variant takes the place of the usual capture component, and its probe notes
        // whom the reward reaches.
        var point = Spawn<StrategistCapture>("""
            extends: synergies/strategist/point
            without: StrategistCapture
            components:
              - !DuelVariantStrategistCapture { circleBase: Circle/Rim, circleFill: Circle/Fill, fader: FadeAndDieImage, effects: !Probe { label: won } }
            """);
        var hero = Ally(x: -1);
        var pet = Enemy(tags: "pet");
        Seconds(2.1f);
        Assert.Equal(0.4f, point.fillTotal, 0.03f);

        // One pet was too little to stop the hero, but two weigh as much as he does, so the fill
        // holds.
        var second = Enemy(y: 1, tags: "pet");
        Seconds(3);
        Assert.Equal(0.4f, point.fillTotal, 0.03f);

        hero.Health.Die();
        Seconds(4.2f);
        // The fill has drained and gone over to the enemy side, and both pets are rewarded.
        Assert.Equal([pet.Entity, second.Entity], Targets);
    }
}
