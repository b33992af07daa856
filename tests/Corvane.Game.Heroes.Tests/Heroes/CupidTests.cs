/*
 * Checks two pieces of the Cupid kit: the arrows a carrier collects on CupidOnHit, and the choice
 * of the next target when a projectile bounces. The first test calls the component directly and
 * reads the carrier's damage attribute and counter buff after each step. The second lets a real
 * projectile fly and judges its path by the health each enemy has lost.
 */
namespace Corvane.Game.Tests;

public sealed class CupidTests : ArenaTest
{
    [Fact]
    public void Arrows_add_up_to_their_cap_follow_a_new_worth_and_are_all_spent_by_one_hit()
    {
        var carrier = Ally("[!CupidOnHit { capStacks: 6, effects: !Probe { label: spent } }]");
        Frames(2);
        var arrows = carrier.Kit<CupidOnHit>();
        // Reads the attribute afresh on each call, so each check sees the bonus as it stands then.
        float Bonus() => carrier.Attributes.GetAttribute(AttributeConstants.Damage).Mult;

        arrows.SetExtraDamage(new AttributeValue(0, 50));
        arrows.GainStacks(2);
        Assert.Equal(100f, Bonus());
        // The new worth applies to arrows already held: two at 50 gave 100, and the same two at 20
        // give 40.
        arrows.SetExtraDamage(new AttributeValue(0, 20));
        Assert.Equal(40f, Bonus());
        // Two and ten would make twelve, but the cap holds them at six, worth 6 * 20 = 120. The
        // counter buff must show the capped number too.
        arrows.GainStacks(10);
        Assert.Equal((6, 120f, 6), (arrows.currentStacks, Bonus(), carrier.Buffs.GetBuff<GenericCounterBuff>(CupidOnHit.CounterId)?.counter));

        var foe = Enemy();
        arrows.Activate(foe.Entity, carrier.Entity, null);
        // The second hit finds no arrows, so the probe's label appears only once in Fired.
        arrows.Activate(foe.Entity, carrier.Entity, null);

        Assert.Equal(("spent", 0, 0f, false), (Fired, arrows.currentStacks, Bonus(), carrier.Buffs.HasBuff(CupidOnHit.CounterId)));
    }

    [Fact]
    public void An_arrow_bounces_to_an_enemy_who_is_not_yet_in_love_before_a_nearer_lover()
    {
        var cupid = Ally("""
            - !SmartShootEffect
              smartProjectileRef:
                extends: projectiles/straight
                with: { speed: 12, damage: [1], extra: [Mark] }
                components:
                  - !CupidTargeterInjector
                children:
                  Mark:
                    components:
                      - !LoverBuffEffect { duration: 30 }
            """, x: -4);
        var first = Enemy(x: 0);
        // The lover stands about 2.1 from the first target and the stranger about 4.2, so a bounce
        // that looked only at distance would pick the lover.
        var lover = Enemy(x: 1.5f, y: 1.5f);
        var stranger = Enemy(x: 3, y: -3);
        Frames(2);
        // The mark lasts far longer than the flight, so it can't run out before the bounce.
        lover.Buffs.ReceiveBuff(new LoverBuff { Id = LoverBuff.LoverId, Duration = 30 });

        cupid.Cast<SmartShootEffect>(first);
        Seconds(1.5f);

        Assert.Equal([1f, 0f, 1f], new[] { first, lover, stranger }.Select(unit => unit.Lost));
    }
}
