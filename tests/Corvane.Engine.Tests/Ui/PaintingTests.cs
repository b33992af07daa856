using System.Globalization;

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

    /// <summary>
    /// A bar on a stack stands in for a tree of images over each unit: a back, a fill inside it and tick lines on the
    /// fill. It must put down the very same corners, or the bars would shift by a pixel here and there.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 1, false)]
    [InlineData(0.55f, 1f, 0f, 4, false)]
    [InlineData(0f, 0.5f, -10f, 3, false)]
    [InlineData(0.3f, 0.8f, -10f, 0, false)]
    [InlineData(0.55f, 1f, 0f, 4, true)]
    public void A_bar_stack_draws_what_the_tree_of_images_drew(float fill, float alpha, float y, int segments, bool artVaries)
    {
        var ticks = string.Concat(Enumerable.Range(1, Math.Max(0, segments - 1)).Select(i =>
            $"Tick{i}: {{ rect: {{ at: [{((62f / segments * i) - 31f).ToString("R", CultureInfo.InvariantCulture)}, 0.01], size: [1.5, 9] }}, components: [!Image {{ colour: ink 0.4 }}] }}, "));
        // The stack goes first, so that what it keeps from its first frame is put to the test when the bar's art, drawn
        // elsewhere at many sizes, is no longer drawn whole.
        var stack = Corners($$"""
            components:
              - !BarStack { sortingLayer: overlay }
              - !Canvas { space: world, sortingLayer: overlay }
              - !Bar { sprite: units/bar, at: [0, {{y}}], size: [68, 15], inset: 3, backColour: ink, colour: "#6fdc7a", fillSliceScale: 0.6, alpha: {{alpha}}, tickWidth: 1.5, tickColour: ink 0.4 }
            """, overlay =>
            {
                overlay.Require<Bar>().Divide(segments);
                overlay.Require<Bar>().FillAmount = fill;
            }, artVaries);
        var tree = Corners($$"""
            components: [!Canvas { space: world, sortingLayer: overlay }]
            children:
              Bar:
                extends: units/bar
                with: { colour: "#6fdc7a" }
                rect: { at: [0, {{y}}] }
                components: [!UiGroup { alpha: {{alpha}} }]
                children: { Fill: { children: { {{ticks}} } } }
            """, overlay => overlay.Child("Bar/Fill")!.Require<Image>().FillAmount = fill, artVaries);

        Assert.True(stack.Corners.Length >= 4 * (2 + Math.Max(0, segments - 1)));
        Assert.Equal(tree.Corners, stack.Corners);
        Assert.Equal(tree.Textures, stack.Textures);
    }

    /// <summary>
    /// A canvas keeps which fades lie above it, and a sprite its object's effects, once found: each must still see them
    /// come, go and move after it was first drawn.
    /// </summary>
    [Fact]
    public void What_is_drawn_follows_fades_and_effects_that_come_go_and_move_after_it_was_first_drawn()
    {
        var faded = Spawn("components: [!UiGroup { alpha: 0.25 }]");
        var unit = Spawn("children: { Overlay: { rect: { size: 2 }, components: [!Canvas { space: world }, !Image {}] } }");
        Frames();
        Assert.Equal(1, Alpha());

        unit.Add<UiGroup>().Alpha = 0.5f;
        Assert.Equal(0.5f, Alpha());
        unit.SetParent(faded);
        Assert.Equal(0.125f, Alpha());
        unit.Require<UiGroup>().DestroyComponent();
        Frames();
        Assert.Equal(0.25f, Alpha());
        unit.Child("Overlay")!.Require<Canvas>().IsSwitchedOn = false;
        faded.Destroy();
        Frames();

        var art = Spawn("components: [!SpriteView { sprite: units/bar }]");
        Frames();
        var plain = Painter.Paint(800, 450).Vertices.Length;
        art.Add<MaterialValues>().Glow = 1;
        Assert.True(Painter.Paint(800, 450).Vertices.Length > plain);
        art.Require<MaterialValues>().DestroyComponent();
        Frames();
        Assert.Equal(plain, Painter.Paint(800, 450).Vertices.Length);

        static float Alpha() => Painter.Paint(800, 450).Vertices[0].Tint.W;
    }

    /// <summary>A stack passes over a bar while it is faded away or off, and must draw it again as soon as it shows.</summary>
    [Fact]
    public void A_bar_stack_draws_a_bar_again_once_it_fades_in_or_is_switched_on()
    {
        var overlay = Spawn("scale: 0.01\ncomponents: [!Canvas { space: world }, !BarStack {}, !Bar { size: [68, 15] }, !Bar { at: [0, -10], size: [68, 11], alpha: 0 }]");
        var casting = overlay.GetAll<Bar>()[1];
        Frames();
        Assert.Equal(8, Corners());

        casting.Alpha = 0.5f;
        Assert.Equal(16, Corners());
        casting.IsSwitchedOn = false;
        Assert.Equal(8, Corners());
        overlay.SetActive(false);
        casting.IsSwitchedOn = true;
        overlay.SetActive(true);
        Assert.Equal(16, Corners());
        casting.Alpha = 0;
        Assert.Equal(8, Corners());

        static int Corners() => Painter.Paint(800, 450).Vertices.Length;
    }

    /// <summary>
    /// A canvas with nothing under it to draw, like the buff row over a unit without buffs, is passed over: it must draw
    /// again as soon as something comes under it, whichever way it comes, and stop once it goes.
    /// </summary>
    [Fact]
    public void A_canvas_with_nothing_to_draw_draws_again_whatever_brings_something_under_it()
    {
        var overlay = Spawn("rect: { size: 2 }\ncomponents: [!Canvas { space: world }]\nchildren: { Row: { rect: { size: 2 } } }");
        var row = overlay.Child("Row")!;
        var icon = Spawn("rect: { size: 1 }\ncomponents: [!Image {}]");
        Frames();
        Assert.Equal(0, Corners());

        icon.SetParent(row);
        Assert.Equal(4, Corners());
        icon.SetActive(false);
        Assert.Equal(0, Corners());
        icon.SetActive(true);
        icon.Require<Image>().IsSwitchedOn = false;
        Assert.Equal(0, Corners());
        icon.Require<Image>().IsSwitchedOn = true;
        Assert.Equal(4, Corners());

        // A canvas within draws the icon in place of the outer one, and the outer one draws it again once that is taken off.
        icon.SetActive(false);
        Assert.Equal(0, Corners());
        row.Add<Canvas>().Space = CanvasSpace.World;
        icon.SetActive(true);
        Assert.Equal(4, Corners());
        row.Require<Canvas>().DestroyComponent();
        Frames();
        Assert.Equal(4, Corners());

        icon.SetParent(null);
        Assert.Equal(0, Corners());
        icon.SetParent(row);
        icon.Destroy();
        Frames();
        Assert.Equal(0, Corners());
        row.Add<Image>();
        Assert.Equal(4, Corners());

        static int Corners() => Painter.Paint(800, 450).Vertices.Length;
    }

    /// <summary>What an overlay over a unit standing somewhere on the field puts in the frame after a change, a frame after the first.</summary>
    private (Vertex[] Corners, Texture[] Textures) Corners(string overlay, Action<SceneObject> change, bool artVaries)
    {
        var unit = Spawn($"at: [1.37, -0.61]\nchildren:\n  Overlay:\n    rect: {{ at: [0, 0.74], size: 0 }}\n    scale: 0.01\n    {overlay.ReplaceLineEndings("\n    ")}");
        Painter.Paint(800, 450);
        var other = artVaries ? Spawn("rect: { size: [40, 10] }\nscale: 0.01\ncomponents: [!Canvas { space: world }, !Image { sprite: units/bar }]") : null;
        for (var step = 0; other is not null && step < 13; step++)
        {
            other.Rect.Size = new Vector2(40 + (5 * step), 10);
            Painter.Paint(800, 450);
        }

        other?.Destroy();
        change(unit.Child("Overlay")!);
        Frames();
        var list = Painter.Paint(800, 450);
        var drawn = (list.Vertices.ToArray(), list.Batches.ToArray().Select(batch => batch.Texture).ToArray());
        unit.Destroy();
        Frames();
        return drawn;
    }
}
