/*
 * Lays one picture down as a pile of passes whose order matters: rim copies first, the picture in
 * strips over them, then white for a hit, glow and a shine band on top. The shake moves the box
 * before any pass, so they tremble together, while the strips' sway leaves the rim and overlays
 * where they are. Blending, transform and mask are state of the shared list, and each is put back
 * after use.
 */
namespace Corvane.Engine;

/// <summary>Gives material values their look, by drawing a picture in strips and its silhouette under and over it.</summary>
internal static class MaterialPasses
{
    private const int Strips = 24;
    private const int OutlineCopies = 8;

    /// <summary>As a part of the picture's shorter side.</summary>
    private const float OutlineWidth = 0.035f;

    public static void Draw(DrawList list, Sprite? sprite, Box box, Colour colour, MaterialValues material, float sliceScale)
    {
        Vector2 size = box.Max - box.Min;
        float shorterSide = Math.Min(Math.Abs(size.X), Math.Abs(size.Y));
        float now = Time.Now;
        float fade = Math.Clamp(material.FadeAmount, 0, 1);
        // For the silhouettes only; the strips work out their own fade below.
        float alpha = colour.A * (1 - fade);
        var shown = new Box(Vector2.Zero, new Vector2(1 - material.ClipUvRight, 1));
        if (material.ShakeUvSpeed != 0)
        {
            float phase = now * material.ShakeUvSpeed;
            box = Moved(box, new Vector2(MathF.Sin(phase * 23), MathF.Sin(phase * 31)) * shorterSide * 0.015f);
        }

        for (int i = 0; material.OutlineAlpha > 0 && i < OutlineCopies; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / OutlineCopies);
            Box moved = Moved(box, new Vector2(cos, sin) * shorterSide * OutlineWidth);
            list.PicturePart(sprite, moved, material.OutlineColour with { A = material.OutlineAlpha * alpha }, shown, sliceScale, isSilhouette: true);
        }

        // One strip is enough without wave or fade: sway is then 0 and the tint is unchanged.
        int strips = material.WaveStrength != 0 || fade > 0 ? Strips : 1;
        for (int i = 0; i < strips; i++)
        {
            // A fading picture drifts apart in strips, and the top ones go first.
            float height = (i + 0.5f) / strips;
            // Both terms are shares of the width: a strength of 15 sways by up to 0.03, and a full
            // fade scatters strips by up to 0.15.
            float sway = (MathF.Sin((height * 12) + (now * 10)) * material.WaveStrength * 0.002f) + (MathF.Sin(i * 2.4f) * fade * fade * 0.15f);
            var strip = new Box(new Vector2(0, (float)i / strips), new Vector2(shown.Max.X, (i + 1f) / strips));
            // At a fade of 0.75 the first strip keeps about 0.48 of its opacity and the last none;
            // at 1 all are clear.
            Colour tint = colour with { A = colour.A * Math.Clamp((2 * (1 - fade)) - height, 0, 1) };
            list.PicturePart(sprite, Moved(box, new Vector2(sway * size.X, 0)), tint, strip, sliceScale, isSilhouette: false);
        }

        list.PicturePart(sprite, box, new Colour(1, 1, 1, material.Flash * alpha), shown, sliceScale, isSilhouette: true);
        bool wasAdditive = list.IsAdditive;
        list.IsAdditive = true;
        // Below zero counts as none, which also keeps the divisor at 1 or more; a glow of 3 gives
        // 0.75.
        float glow = Math.Max(material.Glow, 0);
        list.PicturePart(sprite, box, material.GlowColour with { A = glow / (glow + 1) * alpha }, shown, sliceScale, isSilhouette: true);
        if (material.IsShining)
        {
            PushShineBand(list, box, material.ShineLocation);
            list.PicturePart(sprite, box, new Colour(1, 1, 1, 0.35f * alpha), shown, sliceScale, isSilhouette: true);
            list.PopMask();
        }

        list.IsAdditive = wasAdditive;
    }

    /// <summary>Masks to a slanted band that lies just left of the box at 0 and just right of it at 1.</summary>
    private static void PushShineBand(DrawList list, Box box, float location)
    {
        const float Slant = 0.4f;
        float width = Math.Min(box.Width, box.Height) * 0.35f;
        // The slant shifts the band's far end by 0.4 of the height, so the start allows for it: a
        // box of 100 by 100 has left run from -75 to 100.
        float left = float.Lerp(-width - (Slant * box.Height), box.Width, location);
        Matrix3x2 placement = list.Transform;
        list.Transform = new Matrix3x2(1, 0, Slant, 1, box.Min.X, box.Min.Y) * placement;
        list.PushMask(null, new Box(new Vector2(left, 0), new Vector2(left + width, box.Height)));
        list.Transform = placement;
    }

    private static Box Moved(Box box, Vector2 offset) => new(box.Min + offset, box.Max + offset);
}
