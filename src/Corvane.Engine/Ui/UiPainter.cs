namespace Corvane.Engine;

/// <summary>Walks a canvas in drawing order, passing fades and the look of hovered, pressed and disabled controls down the tree.</summary>
internal static class UiPainter
{
    private const string FocusMarkPath = "ui/art/focus";

    /// <summary>Canvas units between a control and the outer edge of its focus mark.</summary>
    private const float FocusMargin = 4;

    private static Sprite? focusMark;

    public static void Paint(DrawList list, Canvas canvas, float alpha)
    {
        var smoothing = canvas.Transform.DrawMatrix.Translation - canvas.Transform.Position;
        Paint(list, canvas.SceneObject, Colour.White.WithAlpha(alpha), Matrix3x2.CreateTranslation(smoothing));
    }

    /// <param name="effect">Moves what is drawn, in the world, without moving the objects or what the pointer hits.</param>
    private static void Paint(DrawList list, SceneObject element, Colour tint, Matrix3x2 effect)
    {
        var parts = element.DrawingParts;
        if (parts.Group is { IsRunning: true } group)
        {
            tint = tint.WithAlpha(tint.A * group.Alpha);
        }

        if (tint.A <= 0)
        {
            return;
        }

        var highlight = 0f;
        var control = parts.Control;
        if (control is { IsRunning: true })
        {
            tint *= control.Tint;
            highlight = control.Highlight;
            effect = control.Swell == 1 ? effect : Matrix3x2.CreateScale(control.Swell, element.Rect.WorldBounds.Centre) * effect;
        }

        // Only what the element draws itself is placed by its transform; each child sets its own. The buff row over
        // every unit of a crowd draws nothing itself, so its place is not worked out each frame.
        var graphic = parts.Graphic is { IsRunning: true } running ? running : null;
        var showsFocus = control is { IsRunning: true, ShowsFocusMark: true };
        var mask = parts.Mask is { IsRunning: true } masking ? masking : null;
        if (graphic is not null || showsFocus || mask is not null)
        {
            list.Transform = element.Transform.LocalToWorld.Times(effect);
        }

        graphic?.Draw(list, graphic.Colour * tint, highlight, effect);

        // Under the children, so that a price tag or a badge on the edge stays readable.
        if (showsFocus)
        {
            var pulse = MathF.Sin(Time.RealNow * 6) * 0.75f;
            focusMark ??= Content.Load<Sprite>(FocusMarkPath);
            list.Picture(focusMark, element.Rect.Bounds.Grown(FocusMargin + pulse), Colour.White.WithAlpha(tint.A), sliceScale: 1);
        }

        mask.OrNull()?.Push(list);
        foreach (var child in element.ChildSpan)
        {
            if (child.IsActive && !child.DrawingParts.IsCanvas)
            {
                Paint(list, child, tint, effect);
            }
        }

        mask.OrNull()?.Pop(list);
    }
}
