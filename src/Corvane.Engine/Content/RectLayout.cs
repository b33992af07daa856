namespace Corvane.Engine;

/// <summary>The <c>rect</c> of an object, as content writes it.</summary>
internal sealed class RectLayout
{
    /// <summary>Words joined by hyphens: left, right or wide; top, bottom or tall; or centre, or fill.</summary>
    public string Anchor { get; set; } = "centre";

    public Vector2? AnchorMin { get; set; }

    public Vector2? AnchorMax { get; set; }

    /// <summary>By default the anchor's own corner or side.</summary>
    public Vector2? Pivot { get; set; }

    public Vector2 At { get; set; }

    /// <summary>On a stretched axis it is added to the stretch.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The gap to the anchors: one for all sides, [x, y], or [left, top, right, bottom].</summary>
    public float[] Margin { get; set; } = [0];

    public static UiRect Filling() => new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };

    public void ApplyTo(UiRect rect, Value source)
    {
        var (min, max) = (new Vector2(0.5f), new Vector2(0.5f));
        foreach (var word in Anchor.Split('-'))
        {
            switch (word)
            {
                case "centre": break;
                case "left": min.X = max.X = 0; break;
                case "right": min.X = max.X = 1; break;
                case "bottom": min.Y = max.Y = 0; break;
                case "top": min.Y = max.Y = 1; break;
                case "wide": (min.X, max.X) = (0, 1); break;
                case "tall": (min.Y, max.Y) = (0, 1); break;
                case "fill": (min, max) = (Vector2.Zero, Vector2.One); break;
                default: throw source.Error($"'{word}' is no anchor: use left, right, wide, top, bottom, tall, centre or fill.");
            }
        }

        (min, max) = (AnchorMin ?? min, AnchorMax ?? max);
        var (low, high) = Margin switch
        {
            [var all] => (new Vector2(all), new Vector2(all)),
            [var x, var y] => (new Vector2(x, y), new Vector2(x, y)),
            [var left, var top, var right, var bottom] => (new Vector2(left, bottom), new Vector2(right, top)),
            _ => throw source.Error("A margin has one, two or four numbers."),
        };

        var stretched = new Vector2(min.X == max.X ? 0 : 1, min.Y == max.Y ? 0 : 1);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (min, max, Pivot ?? (min + max) / 2);
        rect.SizeDelta = Size - ((low + high) * stretched);
        rect.AnchoredPosition = At + Vector2.Lerp(low, -high, rect.Pivot);
    }
}
