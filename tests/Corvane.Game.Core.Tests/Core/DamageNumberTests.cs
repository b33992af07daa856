namespace Corvane.Game.Tests;

public sealed class DamageNumberTests : GameTest
{
    [Fact]
    public void A_blows_number_swells_shrinks_away_and_leaves_and_the_next_text_starts_afresh()
    {
        Spawn("extends: fx/floating-texts");
        Frames();
        var unit = Spawn<Health>("{ extends: units/unit, with: { hp: 50 } }");
        unit.SpawnFloatingText(7);
        var number = World.Find<ZNFloatingText>()!;

        Seconds(0.2f);
        Assert.InRange(number.container.Scale.X, 1.7f, 1.8f);
        Assert.True(number.SceneObject.IsActive);

        // Shrunk to nothing, well before its two seconds are up, it goes back to the pool for the next text.
        Seconds(0.44f);
        Assert.Equal(Vector2.Zero, number.container.Scale);
        Assert.False(number.SceneObject.IsActive);

        ZNFloatingTextSpawner.Show(new FloatingTextInfo { Text = "Dodged", Lifetime = 1, Speed = 1 }, hitAnimation: false);
        Assert.True(number.SceneObject.IsActive);
        Seconds(0.2f);
        Assert.Equal(Vector2.One, number.container.Scale);
        Assert.Equal(0.2f, number.container.LocalPosition.Y, 0.01f);
    }

    // A copy let go again while it rests, as a text switched off after it went back is, is queued once: the pool hands
    // out each copy it holds once, and makes another only when none rests.
    [Fact]
    public void A_pooled_text_let_go_twice_rests_once_and_the_pool_grows_only_when_none_rests()
    {
        var pool = Spawn("{ extends: fx/floating-texts, with: { numbers: 2 } }").Require<ZNFloatingTextSpawner>().floatingTextPool;
        Frames();
        var first = pool.Get();
        pool.Release(first);
        pool.Release(first);

        var taken = new[] { pool.Get(), pool.Get(), pool.Get() };

        Assert.Equal(3, taken.Distinct().Count());
        Assert.Equal(3, pool.SceneObject.Children.Count);
    }

    /// <summary>
    /// Frames of 0.02 s. A number jumps half a unit up at once and rises at its speed, 0.04 a frame, while it swells; from
    /// the height it has reached, 1.1 at 0.31 s, it eases down towards -0.1 as it shrinks away, still in sight at 0.6 s.
    /// A word without the pop rises at its speed for the whole of its life, and the frame after its last it is gone.
    /// </summary>
    [Fact]
    public void A_number_rises_while_it_swells_and_a_word_rises_for_all_its_life()
    {
        Spawn("extends: fx/floating-texts");
        Frames();
        ZNFloatingTextSpawner.Show(new FloatingTextInfo { Text = "7", Lifetime = 2 }, hitAnimation: true);
        var number = World.Find<ZNFloatingText>()!;
        Assert.Equal([0.5f, 0.54f, 1.06f, 1.076f, 0.505f], HeightsAfter(number, 1, 2, 15, 16, 30));
        Assert.True(number.container.Scale.X > 0);
        Frames(2);
        Assert.False(number.SceneObject.IsActive);

        ZNFloatingTextSpawner.Show(new FloatingTextInfo { Text = "Bok!", Lifetime = 2, Speed = 0.3f }, hitAnimation: false);
        var word = World.Find<ZNFloatingText>()!;
        Assert.Equal([0.006f, 0.3f, 0.6f], HeightsAfter(word, 1, 50, 100));
        Assert.True(word.SceneObject.IsActive);
        Frames();
        Assert.False(word.SceneObject.IsActive);
    }

    /// <summary>A line said over a unit at a side of the arena slides in to be read whole; a number there stays put.</summary>
    [Theory]
    [InlineData("The twins fall; neither god is owed.", 10, 8.5f, true)]
    [InlineData("The twins fall; neither god is owed.", 10, -9f, true)]
    [InlineData("The twins fall; neither god is owed.", 10, 1f, false)]
    [InlineData("12", 4, 9f, false)]
    public void A_text_at_the_edge_of_the_view_is_shown_whole(string text, int size, float x, bool slides)
    {
        Spawn("extends: fx/floating-texts");
        Frames();
        ZNFloatingTextSpawner.Show(new FloatingTextInfo { Text = text, Size = size, Lifetime = 2, Position = new Vector2(x, 1) }, hitAnimation: false);
        var shown = World.Find<ZNFloatingText>()!;
        Frames();

        float half = shown.label.ContentSize(0) * shown.label.Transform.WorldScale.X / 2f;
        var view = Camera.Main.View;
        Assert.InRange(shown.Transform.Position.X - half, view.Min.X, view.Max.X);
        Assert.InRange(shown.Transform.Position.X + half, view.Min.X, view.Max.X);
        Assert.Equal(slides, shown.Transform.Position.X != x);
        Assert.Equal(1f, shown.Transform.Position.Y);
    }

    /// <summary>The text's height after each of these frames from now, to three places.</summary>
    private float[] HeightsAfter(ZNFloatingText text, params int[] frames)
    {
        var heights = new float[frames.Length];
        for (int i = 0, done = 0; i < frames.Length; done = frames[i++])
        {
            Frames(frames[i] - done);
            heights[i] = MathF.Round(text.container.LocalPosition.Y, 3);
        }

        return heights;
    }
}
