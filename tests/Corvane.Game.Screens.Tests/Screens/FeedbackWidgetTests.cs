/*
 * Checks small visual components one at a time, each spawned without the screen it normally
 * serves. The tests set a value or let time run, then compare alpha, scale, position or activity
 * with exact or rounded numbers.
 */
namespace Corvane.Game.Tests.Screens;

public sealed class FeedbackWidgetTests : HeadlessTest
{
    /// <summary>
    /// The empty value is 0 as a rule and 1 with inverseFade, so each setting has one row that ends
    /// at alpha 0 and one at alpha 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 1f, 1f)]
    [InlineData(true, 0f, 1f)]
    [InlineData(true, 1f, 0f)]
    public void A_casting_bar_fades_only_at_its_empty_value(bool inverseFade, float value, float alpha)
    {
        var bar = Spawn<CastingBar>("{ extends: units/hero, with: { id: knight } }");
        bar.inverseFade = inverseFade;

        bar.SetValue(0.5f);
        bar.SetValue(value);
        Seconds(0.3f);

        Assert.Equal(alpha, bar.barGroup.Alpha);
    }

    [Fact]
    public void A_selection_bounces_while_paused_and_returns_to_its_resting_size()
    {
        var bounce = Spawn<BounceOnHover>("{ scale: 0.5, components: [!BounceOnHover {}] }");
        // With the game paused, the bounce can only finish if it does not depend on game time.
        HelperExtras.Pause();

        bounce.OnSelect();
        Seconds(0.3f);
        // The selected size is 1.2 times the resting one: 0.5 becomes 0.6, not a fixed scale of
        // 1.2.
        Assert.Equal(0.6f, bounce.Transform.Scale.X, 3);

        bounce.OnDeselect();
        Seconds(0.6f);
        Assert.Equal(0.5f, bounce.Transform.Scale.X, 3);
    }

    [Fact]
    public void A_list_slides_in_past_its_place_and_settles()
    {
        var row = Spawn("""
            rect: { size: [800, 450] }
            components: [!Canvas {}, !Column {}, !VerticalLayoutAnim {}]
            children: { Row: { rect: { size: 50 } } }
            """).Children[0].Rect;
        List<float> path = [];
        for (var frame = 0; frame < 100; frame++)
        {
            Frames();
            path.Add(row.LocalPosition.X);
        }

        // The row starts 300 to the left, must pass its place by more than 10, and has to end on
        // exactly 0.
        Assert.Equal((-300f, true, 0f), (path[0], path.Max() > 10, path[^1]));
    }

    [Fact]
    public void Only_the_objects_of_the_highest_level_reached_are_activated()
    {
        // The controller's level 1 brings up Look1, whose entry is marked level 2, so here the
        // controller counts one lower than the marks. Look0 is reached as well but stays off.
        var unit = Spawn("""
            components:
              - !AttributeController { level: 1 }
              - !ActivateOnLevel { objectsPerLevel: [{ level: 1, objects: Look0 }, { level: 2, objects: Look1 }, { level: 3, objects: Look2 }] }
            children: { Look(0..2): { active: false } }
            """);
        Frames();

        Assert.Equal([false, true, false], unit.Children.Select(look => look.IsActive));
    }

    [Fact]
    public void A_bird_crosses_the_screen_facing_its_way_and_is_removed()
    {
        Spawn("""
            components:
              - !BirdSpawner
                xPos: 10
                delayBetweenSpawns: 60
                spawnables: { components: [!SpriteView {}, !HorizontalMovementLoop { range: 20 }] }
            """);
        Frames();
        var bird = World.Find<SpriteView>()!;
        var start = MathF.Round(bird.Transform.Position.X);

        Until(() => !bird.Exists(), timeLimit: 10.2f);

        // The check holds for a start on either side: the bird ends at the mirrored position, and
        // is flipped only if it came from the right.
        Assert.Equal((-start, start > 0), (MathF.Round(bird.Transform.Position.X), bird.FlipX));
    }
}
