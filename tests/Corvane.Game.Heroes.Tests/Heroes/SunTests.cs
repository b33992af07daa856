/*
 * Checks the Sun's parts one at a time in an arena: the clock and its phases, the tips on its
 * banner, the conversion between haste, strength and magic, and the circling beams. Each test
 * builds the component from a short piece of YAML, lets time pass or calls it directly, and
 * compares what it reports.
 */
namespace Corvane.Game.Tests;

public sealed class SunTests : ArenaTest
{
    [Theory]
    [InlineData(Teams.Player, new[] { 8f, 10f, 14f, 16f, 20f })]
    [InlineData(Teams.Enemy, new[] { 2f, 4f, 8f, 10f, 14f })]
    public void The_clock_turns_dawn_grey_night_grey_and_a_players_waits_for_the_fight_to_begin(int team, float[] changes)
    {
        var sun = Place(team, "[!SunClockManager {}]", Vector2.Zero);
        var clock = SunClockManager.Instance!;
        float start = Time.Now;
        List<(int, float)> heard = [];
        clock.OnSunTimeChange += time => heard.Add((time, MathF.Round(Time.Now - start, 1)));
        List<float> progress = [];
        for (int second = 1; second <= 21; second++)
        {
            Seconds(1);
            progress.Add(MathF.Round(clock.GetCycleProgress(), 2));
        }

        Assert.Equal([1, 2, 3, 0, 1], heard.Take(5).Select(change => change.Item1));
        Assert.All(heard.Zip(changes), pair => Assert.InRange(pair.First.Item2, pair.Second, pair.Second + 0.2f));
        if (team == Teams.Player)
        {
            // Index 5 is the sixth second, when the player's clock is about to start; index 11 is
            // six seconds later, half of the 12-second cycle.
            Assert.Equal(0f, progress[5]);
            Assert.InRange(progress[11], 0.48f, 0.52f);
        }
    }

    [Theory]
    [InlineData(new string[0], "", "")]
    [InlineData(new[] { "tipA" }, "Only tip", "Only tip")]
    [InlineData(new[] { "tipA", "tipB" }, "Second tip", "Only tip")]
    public void A_tip_is_never_the_last_one_again_unless_it_is_the_only_one(string[] keys, string first, string second)
    {
        Content.Add("trial/texts.en.yaml", "tipA: Only tip\ntipB: Second tip");
        // With two dollar signs, single braces stay YAML and double ones insert the keys.
        var tips = Template<SunClockTips>($$"""
            rect: { size: [200, 20] }
            components: [!SunClockTips { rect: ., tipText: Text, tipStringKeys: [{{string.Join(", ", keys)}}] }]
            children: { Text: { components: [!Label {}] } }
            """);
        var banner = World.Spawn(tips);
        var text = banner.SceneObject.Child("Text")!.Require<Label>();

        banner.Show();
        string shownFirst = text.Text;
        banner.Show();

        Assert.Equal((first, second), (shownFirst, text.Text));

        // Out on the screen, a tip follows a change of language.
        Content.Add("trial/texts.de.yaml", "tipA: Einziger Tipp\ntipB: Zweiter Tipp");
        Texts.Language = "DE";
        Assert.Equal(second.Replace("Only tip", "Einziger Tipp", StringComparison.Ordinal), text.Text);
    }

    [Theory]
    [InlineData("", 2f, 30f, 40f)]
    [InlineData("adScale: 50", 1f, 30f, 40f)]
    [InlineData("hastePerStrength: 5, hastePerMagic: 4", 4f, 12f, 16f)]
    public void Haste_becomes_the_days_strength_and_magic_the_nights_haste(string fields, float sunAD, float moonHaste, float moreMagicHaste)
    {
        var sun = Ally($"[!SunConverter {{ {fields} }}]", stats: "cdr 20%, ap 3");
        Frames(2);

        Assert.Equal(sunAD, sun.Attributes.GetAttribute(SunConverter.SunAD).Flat, 3);
        Assert.Equal(moonHaste, sun.Attributes.GetAttribute(SunConverter.MoonCDR).Mult, 3);

        // The converter has to follow a later change of magic by itself: 4 magic now give 40, or
        // 16 at 4 each.
        sun.Attributes.AddAttributeValue(AttributeConstants.MagicDamage, 1);
        Assert.Equal(moreMagicHaste, sun.Attributes.GetAttribute(SunConverter.MoonCDR).Mult, 3);
    }

    [Fact]
    public void Beams_fall_a_quarter_further_round_each_time_and_strike_only_who_stays_under_them()
    {
        var sun = Ally("""
            - !SunBombardmentSkill
              bombardmentRadius: 3
              beamVFX: { components: [!FadeAndDie { holdTime: 5, dieTime: 6 }] }
              effects: !Probe { label: struck }
            """);
        Frames(2);
        var beam = sun.Kit<SunBombardmentSkill>();
        List<int> quadrants = [];
        for (int cast = 0; cast < 5; cast++)
        {
            // Earlier beams are still in the world, since they hold for 5 seconds, so the new one
            // is found as the one not seen before.
            var before = World.FindAll<FadeAndDie>().ToHashSet();
            beam.TrySkill(out _);
            var point = World.FindAll<FadeAndDie>().Single(each => !before.Contains(each)).Transform.Position;
            // Atan2 gives -180 to 180 degrees; adding 360 and taking the remainder makes it 0 to
            // 360. A beam at -45 degrees becomes 315, which is quadrant 3.
            quadrants.Add((int)((MathF.Atan2(point.Y, point.X) * 180f / MathF.PI + 360f) % 360f / 90f));
        }

        Assert.Equal([0, 1, 2, 3, 0], quadrants);
        Seconds(1);
        // Nobody stands under the beams, so the probe stays silent.
        Assert.Equal("", Fired);
    }
}
