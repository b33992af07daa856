using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// The back of the picture drawn once: the first pictures of the background that have stood still since the last
/// frame, on the camera's background colour, become one opaque picture a little larger than the view. Each frame then
/// starts with that one quad, shaken with the rest, so nothing under it needs clearing and nothing in it is blended.
/// </summary>
internal sealed class StillGround
{
    /// <summary>The margin around the view, for the strongest shake the fights use.</summary>
    private const float MostShake = 3;

    private readonly List<(Drawable Drawable, StillLook Look)> baked = [];
    private readonly List<(Drawable Drawable, StillLook Look)> seen = [];
    private readonly DrawList scratch;
    private (int Width, int Height, Matrix3x2 View, Colour Background) bakedFor, lastView;
    private Patch? picture;

    public StillGround(Atlas atlas) => scratch = new DrawList(atlas);

    /// <summary>Draws the still part of the ground, if there is one, and says how many of the sorted drawables it stood for.</summary>
    public int Draw(DrawList list, ReadOnlySpan<Painter.Entry> sorted, Matrix3x2 steady, Matrix3x2 shaken, long paint)
    {
        seen.Clear();
        int still = 0;
        foreach (Painter.Entry entry in sorted)
        {
            Drawable drawable = entry.Drawable;
            if (!drawable.LooksStill(out StillLook look))
            {
                break;
            }

            bool hasStood = still == seen.Count && drawable.LastPaint == paint - 1 && drawable.LastLook == look;
            (drawable.LastLook, drawable.LastPaint) = (look, paint);
            seen.Add((drawable, look));
            still += hasStood ? 1 : 0;
        }

        // A camera on the move, or a flash of the background, is no time to draw the ground ahead.
        var wanted = (list.View.Width, list.View.Height, steady, list.Background);
        (bool viewHasStood, lastView) = (wanted == lastView, wanted);
        if (still == 0 || !viewHasStood)
        {
            Forget();
            return 0;
        }

        if (picture is null || wanted != bakedFor || !IsBaked(CollectionsMarshal.AsSpan(seen)[..still]))
        {
            Bake(list, still, steady);
            bakedFor = wanted;
        }

        // In pixels, y up from the bottom of the view, and shaken by whole pixels only: filtering the picture again
        // between pixels would blur it, and half a pixel between the ground and the units does not show.
        Patch patch = picture!.Value;
        Vector2 shake = Vector2.Round(shaken.Translation - steady.Translation);
        list.BeginDrawable(new Matrix3x2(1, 0, 0, -1, shake.X, list.View.Height + shake.Y));
        int margin = (patch.Area.Width - list.View.Width) / 2;
        list.Quad(patch, new Box(new Vector2(-margin), new Vector2(list.View.Width + margin, list.View.Height + margin)), Colour.White);
        return still;
    }

    /// <summary>Gives up the picture, as when a scene has no ground.</summary>
    public void Forget()
    {
        picture?.Texture.Dispose();
        picture = null;
        baked.Clear();
    }

    private bool IsBaked(ReadOnlySpan<(Drawable Drawable, StillLook Look)> now)
    {
        if (now.Length != baked.Count)
        {
            return false;
        }

        for (int i = 0; i < now.Length; i++)
        {
            if (now[i] != baked[i])
            {
                return false;
            }
        }

        return true;
    }

    private void Bake(DrawList list, int count, Matrix3x2 steady)
    {
        Forget();
        float pixelsPerUnit = list.View.Height / (2 * Camera.Main.HalfHeight);
        int margin = (int)MathF.Ceiling(MostShake * Camera.ShakeReach * pixelsPerUnit);
        var (width, height) = (list.View.Width + (2 * margin), list.View.Height + (2 * margin));
        scratch.Reset(width, height, list.Background);
        Matrix3x2 view = steady * Matrix3x2.CreateTranslation(margin, margin);
        for (int i = 0; i < count; i++)
        {
            scratch.BeginDrawable(view);
            seen[i].Drawable.Draw(scratch);
            baked.Add(seen[i]);
        }

        var texture = new Texture(width + 2, height + 2);
        var area = new PixelRect(1, 1, width, height);
        texture.Paint(area, canvas => Screenshot.Draw(canvas, scratch));
        picture = new Patch(texture, area);
    }
}

/// <summary>What a still picture of the background draws, to tell whether it has changed.</summary>
internal readonly record struct StillLook(Sprite Sprite, Colour Colour, Matrix3x2 Matrix, Vector2 Size, bool Sliced, bool Additive);
