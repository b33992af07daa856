/*
 * Checks skills that fire once a hero has stood still, and the snare that arms after a delay. Ally
 * gives the hero one of the two kits, Walk breaks the stillness, SlowOf shows whether a wait is
 * running, and the labelled probe records when the cast came.
 */
namespace Corvane.Game.Tests;

public sealed class StandingStillTests : ArenaTest
{
    private const string Once = "[!CastOnStillLego { nextSkill: !TargetSelfLegoSkill { effects: !Probe { label: cast } } }]";
    private const string Repeatedly = """
        - !KeepCastingAfterStillLego
          stillDelay: 1
          castingSkill: !SelfTargetSkill { recovery: 0.5, effects: !Probe { label: cast } }
        """;

    [Fact]
    public void A_move_starts_the_wait_over_and_haste_shortens_it()
    {
        var hero = Ally(Once, stats: "cdr 100%");
        // The wait is running: it slows him by 10 until he moves.
        Seconds(0.7f);
        Assert.Equal(10, SlowOf(hero));

        Walk(hero, 0.3f);
        Assert.Equal(0, SlowOf(hero));
        Seconds(5);

        // He stops at 1.0 and casts at 2.0: double speed halves the two-second wait.
        AssertFiredAt(2f);
    }

    [Fact]
    public void Haste_gained_half_way_through_the_wait_hurries_the_rest_of_it()
    {
        var hero = Ally(Once);
        Seconds(1);

        hero.Attributes.AddAttributeValue(AttKeyValue.Parse("cdr 0 100%"));
        Seconds(2);

        // Half of the two seconds passes at normal speed; the other half takes 0.5 at double
        // speed.
        AssertFiredAt(1.5f);
    }

    [Fact]
    public void A_cancelled_wait_casts_nothing_and_takes_its_slow_with_it()
    {
        var hero = Ally(Once);
        Seconds(1);

        hero.Kit<CastOnStillLego>().Disable();
        Seconds(3);

        Assert.Equal(("", 0f), (Fired, SlowOf(hero)));
    }

    [Fact]
    public void Repeated_casting_lasts_until_the_next_move()
    {
        var hero = Ally(Repeatedly);
        Seconds(1.75f);
        Walk(hero, 2f);

        // Casts follow each other by the recovery of 0.5, so the next was due at 2.0, but he moves
        // at 1.75.
        AssertFiredAt(1f, 1.5f);
    }

    [Theory]
    [InlineData(Once)]
    [InlineData(Repeatedly)]
    public void A_hero_that_dies_on_another_team_stops_listening_to_the_player(string kit)
    {
        var hero = Ally(kit);
        Frames(3);

        hero.Entity.SetTeam(101, overrideOriginal: false);
        hero.Health.Die();
        Frames(2);

        // A field-like event keeps its handlers in a private static field of the same name; null
        // there means that no listener is left.
        Assert.Null(typeof(PlayerInputMovement)
            .GetField(nameof(PlayerInputMovement.OnPlayerMoveInput), System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!
            .GetValue(null));
    }

    [Fact]
    public void A_snare_opens_after_a_second_and_is_spent_on_its_first_prey()
    {
        var huntress = Ally("[!InvokeAtTargetEffect { summonedEntityRef: heroes/huntress/snare, copyAttributes: true }]", stats: "ap 2");
        var prey = Enemy(x: 8);
        huntress.Cast<InvokeAtTargetEffect>(huntress);
        Frames(2);
        var snare = Assert.Single(World.FindAll<TrapActivation>());
        // Prey and snare are put on the same spot, so that only the arming delay keeps it from
        // closing at 0.8 seconds.
        prey.Entity.Transform.Position = snare.Transform.Position = new Vector2(5, 0);

        Seconds(0.8f);
        Assert.Equal(0, prey.Lost);
        Seconds(1);

        Assert.Equal((6f, true, false), (prey.Lost, prey.Buffs.HasBuff("HuntressHunted"), snare.Exists()));
    }

    private static float SlowOf(Fighter unit) => unit.Attributes.GetAttribute("mSlow").Mult;

    private void Walk(Fighter unit, float seconds)
    {
        // Movement is asked for anew in each frame until the time is up.
        for (float end = Time.Now + seconds; Time.Now < end; Frames())
        {
            unit.Entity.Require<MovementController>().Move(Vector2.UnitX);
        }
    }
}
