namespace Corvane.Engine;

/// <summary>The nearest two of the canvases and fading groups above a canvas, in order upwards.</summary>
/// <param name="IsLong">More than two, which are not kept.</param>
internal readonly record struct FadesAbove(bool IsKnown, FadesAbove.Part Near, FadesAbove.Part Far, bool IsLong)
{
    public static FadesAbove Of(SceneObject? start)
    {
        (Part near, Part far, var count) = (default, default, 0);
        for (var current = start; current.Exists() && count <= 2; current = current.Parent)
        {
            var parts = current.DrawingParts;
            if (parts.Canvas is not null || parts.Group is not null)
            {
                (near, far) = count == 0 ? (new Part(parts.Canvas, parts.Group), far) : (near, new Part(parts.Canvas, parts.Group));
                count++;
            }
        }

        return new FadesAbove(IsKnown: true, near, far, IsLong: count > 2);
    }

    /// <summary>The canvas and the group of one object above, either of which may be missing.</summary>
    internal readonly record struct Part(Canvas? Canvas, UiGroup? Group)
    {
        /// <summary>Takes the group's fade into an alpha, and says whether the canvas, if any, lets anything show.</summary>
        public bool Fade(ref float alpha)
        {
            if (Canvas is { IsDestroyed: false, IsRunning: false })
            {
                return false;
            }

            if (Group is { IsDestroyed: false, IsSwitchedOn: true } group)
            {
                alpha *= group.Alpha;
            }

            return true;
        }
    }
}
