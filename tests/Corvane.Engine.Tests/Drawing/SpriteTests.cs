/*
 * Checks what the painter puts on the screen for sprites, masks, clips and effects, and what it
 * saves itself between frames. Tests either compare colours at world points through AssertShows,
 * or call Painter.Paint and inspect the DrawList: its vertices, four to a quad, its batches, and
 * whether an opaque ground covers the view. The painter keeps state from one paint to the next,
 * such as the atlas, the sort order and the still ground, so the number and order of Paint calls
 * matters in many tests, and a screenshot paints as well.
 */
namespace Corvane.Engine.Tests;

public sealed class SpriteTests : DrawingTest
{
    [Fact]
    public void A_sprite_stands_on_its_pivot_the_right_way_up_and_mirrors_with_its_parent()
    {
        // Red fills the upper right quarter. With the pivot at the middle of the bottom edge the
        // sprite spans x -0.5 to 0.5 and y 0 to 1, so a point below y 0 is empty.
        Svg("flag", """<rect width="64" height="64" fill="#00f"/><rect x="32" width="32" height="32" fill="#f00"/>""", """data-pivot="0.5 0" """);
        var unit = Spawn("children: { Art: { components: [!SpriteView { sprite: flag }] } }");
        AssertShows((0.25f, 0.75f, Red), (-0.25f, 0.75f, Blue), (0.25f, 0.25f, Blue), (0, -0.25f, Colour.Black));

        unit.Transform.Flipped = true;
        AssertShows((-0.25f, 0.75f, Red), (0.25f, 0.75f, Blue));
    }

    [Fact]
    public void Drawables_that_throw_are_logged_and_left_out_and_those_after_them_are_drawn()
    {
        Draw(list => list.Rectangle(new Box(new Vector2(-1), new Vector2(0, 1)), Red));
        Draw(_ => throw new InvalidOperationException("first"));
        Draw(_ => throw new InvalidOperationException("second"));
        Draw(list => list.Rectangle(new Box(new Vector2(0, -1), new Vector2(1)), Green));
        AssertShows((-0.5f, 0, Red), (0.5f, 0, Green));
        // The errors are looked for after the picture, since the sketches run, and throw, only
        // when the list is painted.
        ExpectError("first");
        ExpectError("second");
    }

    [Fact]
    public void The_lower_unit_covers_the_higher_one_whole_but_its_ground_parts_stay_under_both()
    {
        const string Unit = """
            components: [!SortGroup ]
            children:
              Hat: { components: [!SpriteView { sprite: square, order: 5, colour: "#f00" }] }
              Body: { components: [!SpriteView { sprite: square, size: [2, 1], colour: "#0f0" }] }
              Shadow: { components: [!SpriteView { sprite: square, size: 6, sortingLayer: ground, colour: "#00f" }] }
            """;
        var first = Spawn(Unit);
        Spawn(Unit).Transform.Position = new Vector2(0.7f, 0.1f);
        // The first unit is lower and so in front. At x 0.75 its green body hides the other's red
        // hat, although a hat has the higher order, because order counts only within a group. At
        // 2.5 just the shadows reach, on the ground layer.
        AssertShows((0, 0, Red), (0.75f, 0, Green), (1.5f, 0, Green), (2.5f, 0, Blue));

        // Raised to 0.2, the first unit is now above the second, at 0.1, and falls behind it: the
        // second's body covers the first's hat at x 0.
        first.Transform.Position = new Vector2(0, 0.2f);
        AssertShows((0, 0, Green), (0.75f, 0, Red));
    }

    [Fact]
    public void A_sprite_sorts_with_the_group_it_is_under_now_as_groups_come_and_go()
    {
        const string Unit = """
            components: [!SortGroup ]
            children:
              Body: { components: [!SpriteView { sprite: square, size: [2, 1], colour: "#0f0" }] }
            """;
        Spawn(Unit);
        var behind = Spawn(Unit);
        behind.Transform.Position = new Vector2(3, 0.1f);
        var flag = Spawn("""components: [!SpriteView { sprite: square, order: 5, colour: "#f00" }]""");
        flag.Transform.Position = new Vector2(0.5f, 0);
        AssertShows((0.5f, 0, Red));

        // Under the new parent the flag sorts with the group at y 0.1, which is behind the unit at
        // y 0, and its order of 5 no longer lifts it over that unit's body. Its place in the world
        // stays the same.
        flag.SetParent(behind);
        AssertShows((0.5f, 0, Green));

        var group = behind.Require<SortGroup>();
        // With the group off, the flag is sorted on its own again and order 5 puts it in front.
        // Each later step must be noticed in the same way without the flag itself being touched.
        group.IsSwitchedOn = false;
        AssertShows((0.5f, 0, Red));

        group.IsSwitchedOn = true;
        AssertShows((0.5f, 0, Green));

        group.DestroyComponent();
        Frames();
        AssertShows((0.5f, 0, Red));
    }

    [Fact]
    public void A_drawing_added_in_place_of_one_read_ahead_from_the_folder_is_drawn_from_the_added_text()
    {
        const string File = "heroes/king/body-xmas.svg";
        // Reading ahead starts on the file on disk before the test adds its own text under the
        // same name. The size of 10 by 30 can be had only from the added viewBox if the work done
        // ahead is dropped.
        ContentFolder.DrawAhead(File);
        Content.Add(File, """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 30"><rect width="10" height="30"/></svg>""");

        Assert.Equal(new Vector2(10, 30), Content.Load<Sprite>("heroes/king/body-xmas").SvgSize);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_however_wide_it_is()
    {
        Svg("frame", """<rect width="64" height="64" fill="#f00"/><rect x="16" y="16" width="32" height="32" fill="#00f"/>""", """data-slice="16" """);
        Spawn("components: [!SpriteView { sprite: frame, size: [10, 2], sliced: true }]");
        // The border is 16 of 64 texels, 0.25 of a unit, so red runs from 4.75 to 5 across and
        // from 0.75 to 1 up. Plain stretching to 10 wide would make it 2.5 wide and turn the point
        // at 4.6 red.
        AssertShows((4.87f, 0, Red), (4.6f, 0, Blue), (0, 0.87f, Red), (0, 0.6f, Blue), (5.1f, 0, Colour.Black));
    }

    [Fact]
    public void A_small_sliced_picture_is_one_quad_and_a_fill_shows_the_part_of_it_where_it_lies()
    {
        Svg("frame", """<rect width="64" height="64" fill="#f00"/><rect x="16" y="16" width="32" height="32" fill="#00f"/>""", """data-slice="16" """);
        var frame = Content.Load<Sprite>("frame");
        // The fill keeps the left half of a picture that is 4 wide. At 1/64 of a unit to a texel
        // the border is 0.25.
        Draw(list => list.PictureLinear(frame, new Box(new Vector2(-2, -0.5f), new Vector2(2, 0.5f)), Colour.White, new Box(Vector2.Zero, new Vector2(0.5f, 1)), 1 / 64f));
        // Blue at -0.1 shows that the picture is cut at x 0 and not squeezed into the half, which
        // would put its right border there.
        AssertShows((-1.9f, 0, Red), (-1.5f, 0, Blue), (-0.1f, 0, Blue), (-1, 0.45f, Red), (-1, -0.45f, Red), (0.1f, 0, Colour.Black));
        Assert.Equal(4, Painter.Paint(640, 360).Vertices.Length);
    }

    /// <summary>
    /// A sprite keeps from frame to frame the quad it worked out. Whatever changes on it or around it, it must put down
    /// what a sprite drawn for the first time in its place does: the same corners, from the same patch. A bigger copy of
    /// the art drawn elsewhere adds patches that suit it better.
    /// </summary>
    [Fact]
    public void A_sprite_drawn_frame_after_frame_puts_down_what_a_fresh_one_in_its_place_does()
    {
        Svg("frame", """<rect width="64" height="64" fill="#f00"/><rect x="16" y="16" width="32" height="32" fill="#00f"/>""", """data-slice="16" """);
        string[] looks = ["sprite: disc", "sprite: frame, size: [2, 0.5], sliced: true"];
        // Orders fix where each quad lands in the list: the bigger disc at -1 comes first, the
        // held pair at 0 and 1 next, and the fresh pair at 10 and 11 last.
        var held = looks.Select((look, i) => Spawn($"components: [!SpriteView {{ {look}, order: {i} }}]")).ToArray();
        var bigger = Spawn("components: [!SpriteView { sprite: disc, order: -1 }]");
        bigger.Transform.Position = new Vector2(-6, 0);
        Action[] changes =
        [
            () => { },
            () => Array.ForEach(held, unit => unit.Transform.Scale = new Vector2(1, 1.02f)),
            () => bigger.Transform.Scale = new Vector2(1.2f),
            () => bigger.Transform.Scale = new Vector2(1.5f),
            () => bigger.Transform.Scale = new Vector2(1.8f),
            () => bigger.Transform.Scale = new Vector2(2.4f),
            () => Array.ForEach(held, unit => unit.Transform.LocalAngle = 30),
            () => Array.ForEach(held, unit => unit.Transform.Position = new Vector2(2.3f, -1.1f)),
            () => Array.ForEach(held, unit => unit.Transform.Scale = new Vector2(3, 2.5f)),
            () => held[0].Require<SpriteView>().Sprite = Content.Load<Sprite>("square"),
        ];

        List<Vertex[]> heldDisc = [];
        foreach (Action change in changes)
        {
            change();
            // Painted before the twins exist, so the held sprites meet the change with the quads
            // they have kept, not in the same paint as the fresh ones.
            Painter.Paint(640, 360);
            var fresh = looks.Select((look, i) => Spawn($"components: [!SpriteView {{ {look}, order: {10 + i} }}]")).ToArray();
            foreach (var (twin, unit) in fresh.Zip(held))
            {
                (twin.Transform.Position, twin.Transform.LocalAngle, twin.Transform.Scale) = (unit.Transform.Position, unit.Transform.LocalAngle, unit.Transform.Scale);
                // The last change swaps the held disc for a square, so the twin has to take over
                // the sprite as well as the place.
                twin.Require<SpriteView>().Sprite = unit.Require<SpriteView>().Sprite;
            }

            var list = Painter.Paint(640, 360);
            var quads = list.Vertices.ToArray().Chunk(4).ToArray();
            // Spreads each batch's texture over its quads, so that entry n is the texture of quad
            // n however the quads were batched.
            var textures = list.Batches.ToArray().SelectMany(batch => Enumerable.Repeat(batch.Texture, batch.VertexCount / 4)).ToArray();
            Assert.Equal(5, quads.Length);
            // Quad 0 is the bigger disc, 1 and 2 are the held sprites, and 3 and 4 their fresh
            // twins in the same order.
            Assert.Equal(quads[3..5], quads[1..3]);
            Assert.Equal(textures[3..5], textures[1..3]);
            heldDisc.Add(quads[1]);
            // The twins must be gone before the next change, or there would be more than five
            // quads and the slices above would pick the wrong ones.
            Array.ForEach(fresh, twin => twin.Destroy());
            Frames();
        }

        // Only the bigger copy changed over these steps, and the disc came to be drawn from a patch it added.
        Assert.NotEqual(heldDisc[1].Select(vertex => vertex.Uv), heldDisc[5].Select(vertex => vertex.Uv));
    }

    [Fact]
    public void Only_the_visible_part_of_a_picture_is_filled_and_an_opaque_ground_spares_the_clear()
    {
        Svg("pebble", """<circle cx="32" cy="32" r="6" fill="#f00"/>""");
        Spawn("components: [!SpriteView { sprite: pebble, size: 4 }]");
        // At size 4 the radius is 6 / 64 × 4 = 0.375, so 0.3 is red and 0.5 is clear.
        AssertShows((0, 0, Red), (0.3f, 0, Red), (0, -0.3f, Red), (0.5f, 0, Colour.Black));
        var list = Painter.Paint(640, 360);
        var xs = list.Vertices.ToArray().Select(vertex => vertex.Position.X).ToArray();
        // A unit is 32 pixels here. The whole picture would be 128 pixels wide and the circle
        // alone 24; the limits, 26 and 34, allow the circle and a narrow margin.
        Assert.InRange(xs.Max() - xs.Min(), 13 / 64f * 4 * 32, 17 / 64f * 4 * 32);
        Assert.False(list.CoversView);

        // Off the middle, the part kept stays where it was in the whole picture.
        Svg("corner", """<circle cx="48" cy="16" r="6" fill="#00f"/>""");
        // The circle's middle is 16 texels right of and above the picture's middle, which is 1
        // unit at this size, so it appears at (-2, 1).
        Spawn("components: [!SpriteView { sprite: corner, size: 4 }]").Transform.Position = new Vector2(-3, 0);
        AssertShows((-2, 1, Blue), (-2.3f, 1, Blue), (-2, 0.7f, Blue), (-4, -1, Colour.Black), (-2, -1, Colour.Black), (-2.5f, 1, Colour.Black));

        // Stretched over the view at first, and then laid texel for pixel once it has stood still and become the ground.
        var ground = Spawn("components: [!SpriteView { sprite: square, size: [30, 20], sortingLayer: background }]").Require<SpriteView>();
        Assert.True(Painter.Paint(640, 360) is { CoversView: true, GroundIsPixelForPixel: false });
        Assert.True(Painter.Paint(640, 360) is { CoversView: true, GroundIsPixelForPixel: true });

        // A half clear ground lets what is behind it through, so the view has to be cleared again.
        ground.Colour = Colour.White.WithAlpha(0.5f);
        Assert.False(Painter.Paint(640, 360).CoversView);
    }

    [Fact]
    public void Scenery_that_stands_still_is_drawn_once_into_an_opaque_ground_that_looks_the_same_and_outlasts_a_shake()
    {
        Svg("pebble", """<circle cx="32" cy="32" r="20" fill="#f00" fill-opacity="0.7"/>""");
        Spawn("""components: [!SpriteView { sprite: square, size: [30, 20], colour: "#0f0 0.5", sortingLayer: background }]""");
        var pebble = Spawn("components: [!SpriteView { sprite: pebble, size: 3, sortingLayer: background, order: 1 }]");
        pebble.Transform.Position = new Vector2(2, 0);
        Spawn("""components: [!SpriteView { sprite: disc, colour: "#00f" }]""");

        Colour[] Picture(DrawList list)
        {
            using var shot = new Screenshot(list);
            return Pixels(shot);
        }

        // The same but for rounding: the ground is drawn with its margin in the way of the view's pixels.
        static void AssertAlike(Colour[] expected, Colour[] actual) =>
            Assert.All(expected.Zip(actual), pair => Assert.True(Vector4.Distance(new Vector4(pair.First.R, pair.First.G, pair.First.B, pair.First.A), new Vector4(pair.Second.R, pair.Second.G, pair.Second.B, pair.Second.A)) < 3 / 255f, $"{pair.First.Hex} is {pair.Second.Hex}"));

        // The first paint draws each sprite by itself, and the second already lays down the
        // scenery as one ground. The first is therefore the reference for how the second must
        // look.
        var drawn = Picture(Painter.Paint(320, 180));
        var list = Painter.Paint(320, 180);
        Assert.True(list.CoversView);
        // Six indices make a quad: one for the ground, which holds both the square and the pebble,
        // and one for the disc. The ground is opaque although both its sprites are partly clear,
        // as the background is drawn into it.
        Assert.Equal([6, 6], list.Batches.ToArray().Select(batch => batch.IndexCount));
        AssertAlike(drawn, Picture(list));

        Camera.Main.Shake(1, 1, 0.1f);
        Frames();
        Assert.NotEqual(Vector2.Zero, Camera.Main.ShakeOffset);
        Assert.True(Painter.Paint(320, 180) is { CoversView: true, GroundIsPixelForPixel: true });

        // What moves leaves the ground and is drawn over it, until it has stood still for a frame.
        pebble.Transform.Position = new Vector2(-2, 0);
        // Gives the shake time to die down, since the pictures that follow are compared pixel by
        // pixel. Standing still is counted in paints and not in frames: after these twenty the
        // next paint still has the pebble outside the ground.
        Frames(20);
        list = Painter.Paint(320, 180);
        // The ground holds only the square now, and the pebble and the disc share the second
        // batch: two quads, twelve indices.
        Assert.Equal([6, 12], list.Batches.ToArray().Select(batch => batch.IndexCount));
        drawn = Picture(list);
        list = Painter.Paint(320, 180);
        Assert.Equal([6, 6], list.Batches.ToArray().Select(batch => batch.IndexCount));
        AssertAlike(drawn, Picture(list));
    }

    [Fact]
    public void Soon_after_a_scene_opens_the_pictures_it_does_not_draw_are_given_up_and_drawn_afresh_when_next_needed()
    {
        Content.Add("scenes/index.yaml", "!SceneIndex { scenes: { Next: next } }");
        Content.Add("next.yaml", """children: { Wall: { components: [!SpriteView { sprite: square, size: 20, colour: "#00f" }] } }""");
        Spawn("""components: [!SpriteView { sprite: disc, colour: "#f00" }]""");
        // Kept from the first scene so that the test can see the texture given up later; the
        // wall's texture is taken after the change and must stay, because it is painted each time.
        Texture page = Painter.Paint(640, 360).Batches[0].Texture;

        Scenes.Load("Next");
        Frames();
        Texture wall = Painter.Paint(640, 360).Batches[0].Texture;
        // Painting alone, with no frames run, is what brings the giving up about; it has to happen
        // within these thirty paints.
        for (int frame = 0; frame < 30; frame++)
        {
            Painter.Paint(640, 360);
        }

        Assert.True(page.IsDisposed);
        Assert.False(wall.IsDisposed);
        Spawn("""components: [!SpriteView { sprite: disc, size: 2, colour: "#f00" }]""");
        // The disc has radius 1 at size 2. It must be drawn anew, as the texture that held it is
        // gone, and the wall shows beyond its edge.
        AssertShows((0, 0, Red), (0.9f, 0, Red), (1.5f, 0, Blue));
    }

    [Fact]
    public void A_shadow_is_dark_with_red_eyes()
    {
        Svg("hero", """<g fill="#fff"><rect width="64" height="64"/><rect class="eye" width="32" height="64"/></g>""");
        Spawn("components: [!SpriteView { sprite: hero~shadow }]");
        // The part with the class eye is the left half and takes the eye colour; the remaining
        // white takes the shadow's colour.
        AssertShows((-0.25f, 0, Colour.FromHex("#ff3b55")), (0.25f, 0, Colour.FromHex("#7456b4")));
    }

    [Theory]
    [InlineData("<svg viewBox=\"0 0 8 8\">\n<g>\n</svg>", 3)]
    [InlineData("\n<svg/>", 2)]
    [InlineData("<svg viewBox=\"0 0 8 8\" data-pivot=\"middle\"/>", 1)]
    [InlineData("<svg viewBox=\"0 0 8 8\">\n<image href=\"http://127.0.0.1:9/x.png\"/></svg>", 2)]
    [InlineData("<svg viewBox=\"0 0 8 8\">\n<image href=\"../../secret.png\"/></svg>", 2)]
    [InlineData("<svg viewBox=\"0 0 8 8\">\n\n<rect style=\"fill: url('http://127.0.0.1:9/x')\"/></svg>", 3)]
    [InlineData("<svg viewBox=\"0 0 8 8\"><style>\n@import url(http://127.0.0.1:9/x.css);</style></svg>", 1)]
    [InlineData("<?xml version=\"1.0\"?>\n<!DOCTYPE svg [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;\">]>\n<svg viewBox=\"0 0 8 8\">&b;</svg>", 2)]
    public void A_broken_drawing_is_reported_with_its_file_and_line(string text, int line)
    {
        Content.Add("bad.svg", text);
        Assert.Equal(new Origin("bad.svg", line), Assert.Throws<ContentException>(() => Content.Load<Sprite>("bad")).Origin);
    }

    /// <summary>So deep a nest once took many seconds to load, the time growing with the square of the depth, and then ran out of stack when painted.</summary>
    [Fact]
    public void A_drawing_nested_deeper_than_any_art_needs_is_refused_at_its_line()
    {
        const int Deep = 100_000;
        Content.Add("bad.svg", "<svg viewBox=\"0 0 8 8\">\n" + string.Concat(Enumerable.Repeat("<g>\n", Deep)) + "<rect width=\"8\" height=\"8\"/>" + string.Concat(Enumerable.Repeat("</g>", Deep)) + "</svg>");

        var error = Assert.Throws<ContentException>(() => Content.Load<Sprite>("bad"));

        Assert.Equal(new Origin("bad.svg", SvgDrawing.DeepestNesting + 1), error.Origin);
        Assert.Contains($"nested more than {SvgDrawing.DeepestNesting} deep", error.Message);
    }

    [Theory]
    [InlineData(Masking.Inside)]
    [InlineData(Masking.Outside)]
    public void A_mask_cuts_by_its_shape(Masking masking)
    {
        Spawn($$"""
            children:
              Mask: { scale: 4, components: [!SpriteMask { sprite: disc }] }
              Art: { angle: 20, components: [!SpriteView { sprite: square, size: 8, masking: {{masking}} }] }
            """);
        var (inside, outside) = masking == Masking.Inside ? (Colour.White, Colour.Black) : (Colour.Black, Colour.White);
        // At scale 4 the disc has radius 2. The point (1.8, 1.8) is about 2.55 from the middle, so
        // it is outside the disc yet inside the square around it, which tells a cut by shape from
        // a cut by bounds. The turned picture reaches over all four points.
        AssertShows((0, 0, inside), (1.8f, 0, inside), (1.8f, 1.8f, outside), (3, 0, outside));
    }

    /// <summary>A disc is cut as a stack of boxes; the pieces of a picture on either side of a line between two must meet on it, or clear pixels show through.</summary>
    [Fact]
    public void The_pieces_that_a_shaped_mask_cuts_meet_exactly_on_the_lines_between_its_boxes()
    {
        var list = new DrawList();
        list.Begin(1600, 900, Colour.Black);
        // An uneven scale and offset put the lines at fractions of a pixel, where two ways of
        // working out one edge would round apart.
        list.Transform = Matrix3x2.CreateScale(1.93f) * Matrix3x2.CreateTranslation(213.7f, 24.3f);
        list.PushMask(Content.Load<Sprite>("disc"), new Box(Vector2.Zero, new Vector2(590, 440)));
        list.Rectangle(new Box(new Vector2(-10), new Vector2(600, 450)), Colour.White);
        list.PopMask();

        var corners = list.Vertices.ToArray();
        // A cut by the bounds alone would leave a few corners and pass the check below without
        // testing anything.
        Assert.True(corners.Length > 100, $"{corners.Length} corners");
        foreach (var axis in new Func<Vertex, float>[] { corner => corner.Position.X, corner => corner.Position.Y })
        {
            // Places that agree to two decimals are meant to be one line, and then must be equal
            // to the last bit, across and down.
            Assert.All(corners.Select(axis).GroupBy(place => MathF.Round(place, 2)), line => Assert.Single(line.Distinct()));
        }
    }

    [Fact]
    public void Clips_nest_and_a_radial_fill_shows_only_its_sector()
    {
        var all = Box.Around(Vector2.Zero, new Vector2(8));
        Draw(list =>
        {
            list.PushClip(new Box(new Vector2(-4, 0), new Vector2(4, 4)));
            list.PushClip(new Box(new Vector2(-4, -4), new Vector2(0, 4)));
            list.Rectangle(all, Red);
            list.PopClip();
            list.PopClip();
            list.PictureRadial(null, all, Blue, 90, -120);
        });
        // The clips overlap only in x -4 to 0, y 0 to 4, so (-2, -2) stays black though the inner
        // clip alone allows it. The fill starts straight up at 90 degrees and sweeps clockwise by
        // 120 to -30: (3, -1) lies at about -18 and is blue, (1, -3) at about -72 and is not. It
        // also shows that both clips were taken off.
        AssertShows((-2, 2, Red), (-2, -2, Colour.Black), (3.8f, 3.8f, Blue), (3, -1, Blue), (1, -3, Colour.Black));
    }

    [Fact]
    public void Every_material_value_changes_the_picture()
    {
        var view = Spawn<SpriteView>("""components: [!SpriteView { sprite: disc, size: 8, colour: "#408" }]""");
        Seconds(0.3f);
        var plain = Look();
        (string Name, float Value)[] effects =
        [
            ("_Glow", 0.5f), ("_OutlineAlpha", 1), ("_FadeAmount", 0.5f), ("_ClipUvRight", 0.25f),
            ("_WaveStrength", 15), ("_ShakeUvSpeed", 2.5f), ("_ShineLocation", 0.5f), ("_Flash", 1),
        ];
        Assert.All(effects, effect =>
        {
            view.Material.Set(effect.Name, effect.Value);
            var changed = Look().Zip(plain).Count(pair => pair.First != pair.Second);
            // Put back before the check, so that each value is tried alone against the same plain
            // picture.
            view.Material.Set(effect.Name, 0);
            Assert.True(changed > 50, $"Only {changed} pixels changed.");
        });

        static Colour[] Look()
        {
            using var shot = Screenshot.Take(90);
            return Pixels(shot);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    [InlineData(1024, 768)]
    public void Art_and_text_stay_sharp_and_the_pointer_lands_true_after_a_resize(int width, int height)
    {
        Svg("half", """<rect width="31" height="64" fill="#fff"/>""");
        Spawn("{ at: [4, 3], components: [!SpriteView { sprite: half, size: 2 }] }");
        var text = new TextBlock { Text = "I", Size = 1.5f, Weight = FontWeight.ExtraBold, VerticalAlign = TextVerticalAlign.Middle };
        Draw(list => text.Draw(list, Box.Around(Vector2.Zero, new Vector2(2)), Colour.White));
        // Paints once at a small size, so that small patches of the art and the text already exist
        // when the screen grows. Sharp edges then need patches made for the new size.
        Painter.Paint(640, 360);

        Screen.Fit(width, height);
        using var shot = Screenshot.Take();
        Assert.InRange(BlurredPixelsAcross(3), 0, 3);
        Assert.InRange(BlurredPixelsAcross(0), 0, 2);

        // In world units this is about (3.5, 2.81), inside the white part, which runs from x 3 to
        // 3.97. At 1024 by 768 the view is 576 high with bars of 96 above and below: 384 - 144 =
        // 240 in the window, which is row 144 of the shot.
        var pixel = new Vector2(width * 0.675f, (height / 2f) - (Screen.Height * 0.25f));
        Assert.Equal(Colour.White, shot[(int)pixel.X - Screen.View.X, (int)pixel.Y - Screen.View.Y]);
        var pointed = Camera.Main.ScreenToWorld(Screen.FromWindow(pixel));
        Assert.InRange(Vector2.Distance(new Vector2(3.497f, 2.81f), pointed), 0, 0.01f);

        int BlurredPixelsAcross(float y)
        {
            // Screen places count upwards and rows of the shot downwards, hence the subtraction.
            var row = shot.Height - (int)Camera.Main.WorldToScreen(new Vector2(0, y)).Y;
            var reds = Enumerable.Range(0, shot.Width).Select(x => shot[x, row].R).ToList();
            // At least one pixel must be fully lit, or a row that missed the shape would count as
            // having no blur.
            Assert.Contains(1, reds);
            return reds.Count(red => red is > 0.05f and < 0.95f);
        }
    }

    [Fact]
    public void A_shake_moves_the_picture_while_paused_but_not_the_conversions_and_dies_down()
    {
        Spawn("components: [!SpriteView { sprite: square }]");
        var rest = Corner();
        Time.Scale = 0;
        Camera.Main.Shake(1, 1, 0.2f);
        Frames(3);
        Assert.NotEqual(rest, Corner());
        // Conversions leave the shake out, so pointing at things stays steady while the picture
        // moves.
        Assert.Equal(new Vector2(0.5f), Camera.Main.WorldToViewport(Vector2.Zero));

        // Time.Scale is still 0 here, so the shake must run down on time that a pause does not
        // stop.
        Seconds(0.5f);
        Assert.Equal(rest, Corner());

        static Vector2 Corner() => Painter.Paint(1280, 720).Vertices[0].Position;
    }

    [Fact]
    public void A_crowd_that_keeps_changing_places_is_drawn_in_the_order_of_a_fresh_crowd_in_the_same_places()
    {
        // Hats in front and shadows on the ground, so that both the groups and the layers must come out right.
        var template = Template<Transform>("""
            components: [!SortGroup ]
            children:
              Hat: { components: [!SpriteView { sprite: square, order: 5, colour: "#f00" }] }
              Body: { components: [!SpriteView { sprite: square, size: [2, 1], colour: "#0f0" }] }
              Shadow: { components: [!SpriteView { sprite: square, size: 3, sortingLayer: ground, colour: "#00f" }] }
            """);
        var crowd = Enumerable.Range(0, 60).Select(_ => World.Spawn(template)).ToArray();

        // Small steps that swap neighbours, then one that turns the whole crowd over; some stand level with others.
        for (var frame = 0; frame <= 30; frame++)
        {
            for (var i = 0; i < crowd.Length; i++)
            {
                // Rounding to a tenth makes ties on the way. In the last frame each y differs from
                // the others, so the final order rests on place alone and not on who arrived
                // first.
                float y = frame == 30 ? -i * 0.1f : MathF.Round(MathF.Sin((i * 0.7f) + (frame * 0.3f)) * 3, 1);
                crowd[i].Position = new Vector2(i % 8, y);
            }

            Frames();
            Painter.Paint(320, 180);
        }

        // Units that come back join the end of the last order, and must find their way back among the rest.
        for (var i = 0; i < crowd.Length; i += 7)
        {
            crowd[i].SceneObject.SetActive(false);
        }

        // This paint sees the crowd without the units switched off, so they leave the kept order
        // and have to be sorted in anew afterwards.
        Painter.Paint(320, 180);
        for (var i = 0; i < crowd.Length; i += 7)
        {
            crowd[i].SceneObject.SetActive(true);
        }

        var drawn = Painter.Paint(320, 180).Vertices.ToArray();
        var places = crowd.Select(unit => unit.Position).ToArray();
        foreach (var unit in crowd)
        {
            unit.SceneObject.Destroy();
        }

        Frames();
        var fresh = places.Select(place => World.Spawn(template)).ToArray();
        for (var i = 0; i < fresh.Length; i++)
        {
            fresh[i].Position = places[i];
        }

        Frames();
        // Whole vertices are compared in sequence, so a single pair drawn in the wrong order fails
        // even where the two do not overlap.
        Assert.Equal(Painter.Paint(320, 180).Vertices.ToArray(), drawn);
    }

    [Fact]
    public void A_sprite_left_out_of_the_sort_while_it_has_no_picture_is_drawn_once_it_has_one_again()
    {
        var square = Content.Load<Sprite>("square");
        var late = Spawn("components: [!SpriteView ]").Require<SpriteView>();
        var steady = Spawn("""components: [!SpriteView { sprite: square, colour: "#00f" }]""").Require<SpriteView>();
        steady.Transform.Position = new Vector2(2, 0);
        AssertShows((0, 0, Colour.Black), (2, 0, Blue));

        late.Sprite = square;
        AssertShows((0, 0, Colour.White), (2, 0, Blue));

        late.Sprite = null;
        AssertShows((0, 0, Colour.Black), (2, 0, Blue));
        late.Sprite = square;
        AssertShows((0, 0, Colour.White), (2, 0, Blue));

        // Switched off and on while left out, and while drawn.
        late.Sprite = null;
        AssertShows((0, 0, Colour.Black), (2, 0, Blue));
        // Turned off and on while it has no picture, so it leaves and joins the painter's list
        // without being in the sort. Getting a picture afterwards must still bring it back.
        late.IsSwitchedOn = false;
        late.IsSwitchedOn = true;
        late.Sprite = square;
        steady.IsSwitchedOn = false;
        steady.IsSwitchedOn = true;
        AssertShows((0, 0, Colour.White), (2, 0, Blue));
        // Two quads of four corners: each sprite is in the list once, and none was entered twice
        // by the switching.
        Assert.Equal(8, Painter.Paint(320, 180).Vertices.Length);
    }

    /// <summary>
    /// Objects cloned ahead into a pool are drawn for the first time mid-fight: what drawing keeps of their parts was
    /// made only then, a little garbage in a warm frame for every pooled shot or number first shown.
    /// </summary>
    [Fact]
    public void An_object_with_drawing_parts_makes_no_garbage_when_first_drawn()
    {
        var template = Template<Transform>("components: [!SortGroup , !SpriteView { sprite: disc }, !MaterialValues { glow: 1 }]");
        var pooled = Enumerable.Range(0, 3).Select(_ => World.Spawn(template).SceneObject).ToArray();
        // Spawning lies outside the measurement and nothing has been painted yet, so this is the
        // first time the test reads these parts. A byte allocated here means that something was
        // left to be made at first drawing.
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            foreach (var item in pooled)
            {
                _ = item.DrawingParts;
            }
        }));
        Assert.All(pooled, item => Assert.NotNull(item.DrawingParts.Material));
    }

    [Fact]
    public void Five_hundred_moving_sprites_with_effects_allocate_nothing_once_warm()
    {
        var template = Template<Transform>("components: [!SortGroup , !SpriteView { sprite: disc }]");
        var movers = Enumerable.Range(0, 500).Select(_ => World.Spawn(template)).ToArray();
        movers[0].SceneObject.Add<TrailView>();
        movers[1].SceneObject.Add(new Particles { Loops = true, Rate = 20 });
        movers[2].SceneObject.Require<SpriteView>().Material.ShineLocation = 0.5f;
        // Warms up with the same moves that are measured next: 100 frames of 3.6 degrees are one
        // full turn, so the second run takes the sprites through the same places again.
        Play();
        Assert.Equal(0, BytesAllocatedBy(Play));
        // The 500 sprites make 2000 corners, so more than that proves that the trail or the
        // particles were drawn too.
        Assert.True(Painter.Paint(1920, 1080).Vertices.Length > 2000);

        void Play()
        {
            for (var frame = 0; frame < 100; frame++)
            {
                for (var i = 0; i < movers.Length; i++)
                {
                    movers[i].Position = Maths.Direction((i * 7) + (frame * 3.6f)) * 4;
                    movers[i].Angle = frame;
                }

                Frames();
                Painter.Paint(1920, 1080);
            }
        }
    }

    [Fact]
    public void The_picture_survives_the_atlas_filling_up_and_starting_over()
    {
        Spawn("""components: [!SpriteView { sprite: square, colour: "#f00" }]""");
        var text = new TextBlock { Text = "I", Size = 3, Weight = FontWeight.ExtraBold, Align = TextAlign.Centre, VerticalAlign = TextVerticalAlign.Middle };
        Draw(list => text.Draw(list, Box.Around(new Vector2(4, 0), new Vector2(4)), Blue));
        AssertShows((0, 0, Red), (4, 0, Blue));

        var atlas = Painter.Paint(640, 360).Atlas;
        var edition = atlas.Edition;
        // Fills the atlas with blank patches that may not have a texture to themselves, until it
        // has to start over.
        for (var i = 0; i < 10; i++)
        {
            atlas.Add(2, 2000, mayStandAlone: false, static _ => { });
            atlas.Add(2, 1000, mayStandAlone: false, static _ => { });
        }

        AssertShows((0, 0, Red), (4, 0, Blue));
        // Without this the picture could be right simply because the atlas never started over.
        Assert.NotEqual(edition, atlas.Edition);
    }

    /// <summary>The second game draws the disc a little larger, which the third's must not be filtered down from.</summary>
    [Fact]
    public void A_new_game_draws_a_sprite_as_an_earlier_one_did_whatever_the_game_between_them_drew()
    {
        var first = Disc(1);
        Host.Relaunch();
        Disc(1.5f);
        Host.Relaunch();

        Assert.Equal(first, Disc(1));

        Colour[] Disc(float size)
        {
            // Set for each game, because the constructor reached only the first. For the same
            // reason the sprite is one from disk and not the disc added there.
            Camera.Main.Background = Colour.Black;
            Spawn($"components: [!SpriteView {{ sprite: fx/disc, size: {size} }}]");
            using var shot = Screenshot.Take(360);
            return Pixels(shot);
        }
    }
}
