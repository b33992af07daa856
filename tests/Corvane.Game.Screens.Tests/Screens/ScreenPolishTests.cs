/*
 * Checks a breathing portrait, a hero that rises under the pointer and a name that slides in its
 * box, by comparing sampled scales or positions with a resting value or a range. Positions at rest
 * are read before the pointer or the clock moves, since the later checks measure from them.
 */
namespace Corvane.Game.Tests;

/// <summary>The small movements that make the menus feel alive, each where a player sees it.</summary>
public sealed class ScreenPolishTests : GameTest
{
    [Fact]
    public void The_king_breathes_in_and_out_on_the_screen_of_a_won_run()
    {
        NewRun("knight");
        ProgressManager.Instance.SaveLastHeroesSprites();
        CombatManager.Instance.CombatVictory = true;
        Enter("VictoryScreen");
        var king = Player.Find("Party/Slot4/Portrait").Transform;

        List<float> scales = [];
        for (int i = 0; i < 120; i++)
        {
            Frames();
            scales.Add(king.Scale.X);
        }

        // Both ranges leave out 1, so a still portrait fails: it must grow by at least 3% and
        // shrink by at least 3%.
        Assert.InRange(scales.Max(), 1.03f, 1.1f);
        Assert.InRange(scales.Min(), 0.9f, 0.97f);
    }

    [Fact]
    public void A_hero_who_lives_in_a_zone_floats_with_a_sound_while_pointed_at_and_comes_back_to_rest()
    {
        Enter("Zones Web");
        Player.Click("Cards/Forest");
        var hero = Player.Find("About/Heroes").Children[0];
        Frames(3);
        var rest = hero.Transform.Position.Y;

        Player.PointAt(hero);
        Frames();
        Assert.Contains(World.FindAll<SoundSource>(), source => source.IsPlaying && source.Clip == Content.Load<SoundClip>("sounds/ui:hover"));
        Seconds(0.7f);
        Assert.True(hero.Transform.Position.Y > rest + 0.03f, "The hero did not rise.");

        // Pointing elsewhere ends the hover, and a single frame must bring the hero back to within
        // 0.001.
        Player.PointAt(Player.Find("Back"));
        Frames();
        Assert.Equal(rest, hero.Transform.Position.Y, 0.001f);
    }

    [Theory]
    [InlineData("Ada", false)]
    [InlineData("Bartholomew the Unhurried of Lower Wick", true)]
    public void A_name_too_long_for_the_account_box_slides_along_inside_it(string name, bool slides)
    {
        AccountManager.PlayerName = name;
        Enter("Menu");
        var label = Player.Find("Account").GetAllInChildren<AutoslideText>().Single();
        var start = label.Rect.AnchoredPosition.X;

        Seconds(3);

        // A shift of 5 or less does not count as sliding; the text check below rules out a
        // shortened name.
        Assert.Equal(slides, label.Rect.AnchoredPosition.X < start - 5);
        Assert.Equal(name, label.Get<Label>()!.Text);
    }
}
