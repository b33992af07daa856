namespace Corvane.Engine;

/// <summary>The nearest two of the canvases and fading groups above a canvas, in order upwards.</summary>
/// <param name="IsLong">More than two, which are not kept.</param>
internal readonly record struct FadesAbove(bool IsKnown, FadesAbove.Part Near, FadesAbove.Part Far, bool IsLong)
{
    /// <summary>
    /// What the groups from an object upwards leave of an alpha, or null when a canvas among them is off: as
    /// <see cref="UiState.Of"/> says, without its other answers. Which groups and canvases there are is kept in
    /// <paramref name="kept"/>, so that the bars of a crowd, which have none above, read nothing of the unit's objects
    /// for it; whether each is on, and its alpha, are read each time.
    /// </summary>
    public static float? Alpha(ref FadesAbove kept, SceneObject? start)
    {
        if (!kept.IsKnown)
        {
            kept = Of(start);
        }

        var alpha = 1f;
        return kept.IsLong ? WalkedAlpha(start) : kept.Near.Fade(ref alpha) && kept.Far.Fade(ref alpha) ? alpha : null;
    }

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

    /// <summary>What <see cref="Alpha"/> answers, looked for all the way up.</summary>
    private static float? WalkedAlpha(SceneObject? start)
    {
        if (start is { IsActive: false })
        {
            return null;
        }

        var alpha = 1f;
        for (var current = start; current.Exists(); current = current.Parent)
        {
            var parts = current.DrawingParts;
            if (parts.Canvas is { IsRunning: false })
            {
                return null;
            }

            if (parts.Group is { IsSwitchedOn: true } group)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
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
