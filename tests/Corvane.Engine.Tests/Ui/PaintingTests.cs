namespace Corvane.Engine.Tests;

public sealed class PaintingTests : UiTest
{
    [Theory]
    [InlineData("{ components: [!Image {}] }", 1)]
    [InlineData("{ extends: ui/icon }", 0)]
    [InlineData("{ components: [!Image { fillAmount: 0.4 }] }", 0)]
    [InlineData("{ components: [!Image { fillAmount: 0.4, fill: FromRight }] }", 1)]
    [InlineData("{ components: [!UiGroup { alpha: 0.5 }], children: { Inner: { components: [!Canvas { order: 1 }, !UiGroup { alpha: 0.5 }, !Image {}] } } }", 0.25f)]
    [InlineData("{ components: [!Canvas { switchedOn: false }], children: { Inner: { components: [!Canvas { order: 1 }, !Image {}] } } }", 0)]
    [InlineData("{ rect: { size: 50 }, components: [!UiMask {}], children: { Inner: { rect: { size: 800 }, components: [!Image {}] } } }", 0)]
    public void Fills_groups_masks_and_hidden_canvases_decide_what_shows_at_the_right_of_the_screen(string element, float brightness)
    {
        Camera.Main.Background = Colour.Black;
        Show($"Element: {element}");

        using var shot = Screenshot.Take(height: 90);

        Assert.Equal(brightness, shot[140, 45].R, 0.02f);
    }
}
