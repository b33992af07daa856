/*
 * Checks the druid's forms and healing on fighters placed by hand: the wolf's meter, the turtle's
 * shell and lethargy, and regrowth. Skills are tried directly through their components, and the
 * results are read from attributes, damage taken and the probes that record which effects fired
 * and on whom. The wolf tests share one kit and two helpers, Bite to fill the meter and Quickening
 * to read it.
 */
namespace Corvane.Game.Tests;

public sealed class DruidTests : ArenaTest
{
    private const string Wolf = """
        - !DruidWolfFerocity
          baseSkill: !TargetSelfLegoSkill {}
          selfTarget: true
          maxEffects: !Probe { as: a, label: howl }
          partnerEffects: !Probe { as: b, label: pack }
        """;

    [Theory]
    [InlineData(1, "howl")]
    [InlineData(2, "howl pack")]
    public void Five_bites_fill_the_meter_which_ignores_more_until_it_has_run_out(int level, string fired)
    {
        var wolf = Ally(Wolf, level: level);
        Frames(2);

        // Five bites reach -1 at -0.2 each. The other seven neither push the value further nor
        // fire the effects again.
        Bite(wolf, 12);
        Assert.Equal((fired, -1f), (Fired, Quickening(wolf)));

        // A full meter is back to zero within 6.2 seconds, without draining to it through further
        // bites.
        Seconds(6.2f);
        Assert.Equal(0f, Quickening(wolf));
    }

    [Fact]
    public void An_idle_meter_drains_a_step_a_second()
    {
        var wolf = Ally(Wolf);
        Frames(2);
        Bite(wolf, 2);

        // Two bites give -0.4, and after 4.5 seconds only one step of 0.2 is gone, so draining
        // doesn't begin right after the last bite.
        Seconds(4.5f);
        Assert.Equal(-0.2f, Quickening(wolf), 3);
        Seconds(3);
        Assert.Equal(0f, Quickening(wolf), 3);
    }

    [Fact]
    public void Hiding_again_restarts_the_shell_without_thickening_it()
    {
        var turtle = Ally("[!TurtleTransform { duration: 3 }]");
        Frames(2);
        var shell = turtle.Kit<TurtleTransform>();

        shell.TrySkill(out _);
        Seconds(4);
        shell.TrySkill(out _);
        Seconds(4);
        // The shell takes 3 off a hit; stacked twice it would let only 4 of 10 through. A hit of 3
        // would come to nothing, but at least 1 gets through.
        Assert.Equal((7f, 1f), (turtle.Hit(10), turtle.Hit(3)));

        Seconds(1.5f);
        Assert.Equal(9f, turtle.Hit(10));
    }

    [Fact]
    public void Regrowth_goes_to_the_king_first_then_to_whoever_lacks_it_and_heals_in_its_last_moment_too()
    {
        var druid = Ally("[!TargetDruidHealSkill { buffIdNew: Grow, effects: [!Probe { label: a }, !HealOverTimeEffect { buffIdNew: Grow, duration: 3 }] }]", stats: "ap 5");
        var (hero, king) = (Ally(x: 2), Ally(x: 4, tags: "king"));
        Frames(2);
        // The hero is the more wounded of the two, so the king being chosen first can't be
        // explained by need.
        hero.WithHealth(75);
        king.WithHealth(80);

        // The three attempts run in order with no time between them. The third fails because both
        // allies already carry the buff.
        bool[] casts = [.. Enumerable.Range(0, 3).Select(attempt => druid.Kit<TargetDruidHealSkill>().TrySkill(out _))];
        Seconds(5);

        Assert.Equal([true, true, false], casts);
        Assert.Equal([king.Entity, hero.Entity], Targets);
        // The losses differ by 5, just as 75 and 80 do, so both were healed by the same amount. A
        // missed last tick would leave them higher.
        Assert.Equal((14f, 19f), (king.Lost, hero.Lost));
    }

    [Theory]
    [InlineData("", -50)]
    [InlineData("boss", -10)]
    public void Lethargy_grows_with_the_turtles_haste_and_bosses_resist_it(string tags, float haste)
    {
        var (turtle, victim) = (Ally("[!TurtleLethargy {}]", stats: "cdr 30%"), Enemy(tags: tags));

        turtle.Cast<TurtleLethargy>(victim);

        // A boss gets a fifth of the slow that others get from the same turtle.
        Assert.Equal(haste, victim.Attributes.GetAttribute("cdr").Mult);
    }

    /// <summary>
    /// Zero is an empty meter and -1 a full one, since the meter is stored as a negative flat
    /// cooldown value.
    /// </summary>
    private static float Quickening(Fighter wolf) => wolf.Attributes.GetAttribute(DruidWolfFerocity.CooldownKey).Flat;

    /// <summary>
    /// No time passes between the bites, so the meter can't drain while it is being filled.
    /// </summary>
    private static void Bite(Fighter wolf, int times)
    {
        for (int i = 0; i < times; i++)
        {
            wolf.Kit<TargetSelfLegoSkill>().TrySkill(out _);
        }
    }
}
