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
}
