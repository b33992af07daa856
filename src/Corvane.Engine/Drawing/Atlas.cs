using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Room for rasterised art and glyphs. Small pictures share pages, which are all given up when there are too many;
/// a large one has a texture of its own until it has gone unused for a while. Soon after a scene opens, whatever it
/// has not drawn from is given up, so that the art of the scenes before is not kept.
/// </summary>
internal sealed class Atlas
{
    /// <summary>The longest side of a picture, in pixels: with its padding, what every graphics card takes.</summary>
    public const int LongestSide = 4094;

    /// <summary>The longest side of a picture that shares a page, in pixels.</summary>
    public const int LongestSharedSide = 512;

    private const int PageSize = 2048;
    private const int MostPages = 8;
    private const int IdleFrames = 600;
    private const int ShelfStep = 16;

    /// <summary>Frames after a scene opens before what it does not draw from is given up.</summary>
    private const int SceneSettlingFrames = 30;

    [Kept]
    private static int editions;

    private readonly List<Texture> pages = [];
    private readonly List<Texture> loners = [];
    private readonly Dictionary<int, PixelRect> freeOnShelf = [];
    private Texture? shelfPage;
    private int shelvesEnd;
    private Patch? white;
    private (string? Name, int Frame) scene;

    public Atlas()
    {
        Sprites = new SpritePatches(this);
        Glyphs = new GlyphPatches(this);
    }

    public SpritePatches Sprites { get; }

    public GlyphPatches Glyphs { get; }

    /// <summary>Changes whenever the pages are given up, and with them every patch handed out before.</summary>
    public int Edition { get; private set; } = ++editions;

    public int Frame { get; private set; }

    public Patch White => white is { Texture.IsDisposed: false } patch ? patch : (white = Add(4, 4, mayStandAlone: false, static canvas => canvas.Clear(SKColors.White))).Value;

    /// <summary>Rounds a size or scale up to the next of two steps per doubling.</summary>
    public static float StepUp(float value) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(value) * 2) / 2);

    public void BeginFrame()
    {
        Frame++;
        if (Scenes.Current != scene.Name)
        {
            scene = (Scenes.Current, Frame);
        }
        else if (Frame == scene.Frame + SceneSettlingFrames)
        {
            GiveUpUnusedSince(scene.Frame);
        }

        for (int i = loners.Count - 1; i >= 0; i--)
        {
            if (Frame - loners[i].LastUsed > IdleFrames)
            {
                loners[i].Dispose();
                loners.RemoveAt(i);
            }
        }

        if (pages.Count > MostPages)
        {
            Clear();
        }
    }

    public void Clear()
    {
        foreach (Texture texture in pages.Concat(loners))
        {
            texture.Dispose();
        }

        pages.Clear();
        loners.Clear();
        freeOnShelf.Clear();
        shelfPage = null;
        Sprites.Clear();
        Glyphs.Clear();
        white = null;
        Edition = ++editions;
    }

    public Patch Add(int width, int height, bool mayStandAlone, Action<SKCanvas> paint) =>
        Add(width, height, mayStandAlone, paint, static (canvas, paint) => paint(canvas));

    /// <inheritdoc cref="Texture.Paint{TState}"/>
    public Patch Add<TState>(int width, int height, bool mayStandAlone, TState state, Action<SKCanvas, TState> paint)
    {
        Patch patch;
        if (mayStandAlone && Math.Max(width, height) > LongestSharedSide)
        {
            loners.Add(new Texture(width + 2, height + 2) { LastUsed = Frame });
            patch = new Patch(loners[^1], new PixelRect(1, 1, width, height));
        }
        else
        {
            PixelRect room = Reserve(width + 2, height + 2);
            patch = new Patch(shelfPage!, new PixelRect(room.X + 1, room.Y + 1, width, height));
        }

        patch.Texture.Paint(patch.Area, state, paint);
        return patch;
    }

    /// <summary>
    /// Gives up the pages and large pictures that nothing has drawn from since a frame. It comes in the midst of the
    /// frames of a scene, so it makes no garbage.
    /// </summary>
    private void GiveUpUnusedSince(int frame)
    {
        int given = GiveUpUnused(pages, frame) + GiveUpUnused(loners, frame);
        if (shelfPage is { IsDisposed: true })
        {
            shelfPage = null;
            freeOnShelf.Clear();
        }

        if (given > 0)
        {
            // Text keeps its letters' patches until the edition changes.
            Edition = ++editions;
        }

        static int GiveUpUnused(List<Texture> textures, int frame)
        {
            int kept = 0;
            for (int i = 0; i < textures.Count; i++)
            {
                var texture = textures[i];
                if (texture.LastUsed < frame)
                {
                    texture.Dispose();
                }
                else
                {
                    textures[kept++] = texture;
                }
            }

            int given = textures.Count - kept;
            textures.RemoveRange(kept, given);
            return given;
        }
    }

    private PixelRect Reserve(int width, int height)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!freeOnShelf.TryGetValue(shelfHeight, out PixelRect free) || free.Width < width)
        {
            if (shelfPage is null || shelvesEnd + shelfHeight > shelfPage.Height)
            {
                pages.Add(shelfPage = new Texture(PageSize, PageSize));
                freeOnShelf.Clear();
                shelvesEnd = 0;
            }

            free = new PixelRect(0, shelvesEnd, shelfPage.Width, shelfHeight);
            shelvesEnd += shelfHeight;
        }

        freeOnShelf[shelfHeight] = free with { X = free.X + width, Width = free.Width - width };
        return free with { Width = width };
    }
}
