namespace Corvane.Game.Library;

/// <summary>Draws a quadratic Bézier curve into its line.</summary>
public sealed class Bezier : Component
{
    [Authored] public Vector3 start;
    [Authored] public Vector3 controlPoint;
    [Authored] public Vector3 end;
    [Authored] public int interpolationCount = 50;

    private LineView lineRenderer = null!;

    public Vector3[] positions { get; private set; } = new Vector3[50];

    public static Vector3 CalculateQuadraticBezierPoint(float delta, Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint)
    {
        var rest = 1 - delta;
        return (rest * rest * startPoint) + (2 * rest * delta * controlPoint) + (delta * delta * endPoint);
    }

    public void SetCurve(Vector3 newStart, Vector3 control, Vector3 newEnd) => SetCurve(newStart, control, newEnd, 50);

    public void SetCurve(Vector3 newStart, Vector3 control, Vector3 newEnd, int pointCount)
    {
        (start, controlPoint, end, interpolationCount) = (newStart, control, newEnd, pointCount);
        positions = new Vector3[pointCount];
        lineRenderer.PointCount = pointCount;
    }

    /// <summary>The line runs from the first step along the curve to its end; the start itself is not one of its points.</summary>
    public void DrawCurve()
    {
        for (var i = 1; i <= interpolationCount; i++)
        {
            positions[i - 1] = CalculateQuadraticBezierPoint(i / (float)interpolationCount, start, controlPoint, end);
        }

        lineRenderer.PointCount = interpolationCount;
        for (var i = 0; i < interpolationCount; i++)
        {
            lineRenderer.SetPoint(i, new Vector2(positions[i].X, positions[i].Y));
        }
    }

    protected override void Created()
    {
        lineRenderer = Require<LineView>();
        positions = new Vector3[Math.Max(0, interpolationCount)];
    }
}

/// <summary>Where a thrown thing starts, how fast it leaves, and how long it flies.</summary>
public sealed class ParabolaInfo
{
    public Vector3 Origin { get; set; }

    public Vector3 Velocity { get; set; }

    public float Duration { get; set; }
}

/// <summary>A throw that tops out at a given height and comes down on its target.</summary>
public sealed class Parabola
{
    /// <summary>The world has no gravity of its own; a throw falls as on Earth.</summary>
    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>With no real flight (no downward gravity, or a top below the landing) the result is none.</summary>
    public static ParabolaInfo? Calculate(Vector3 start, Vector3 end, float height)
    {
        var g = Gravity.Y;
        var h = Math.Max(height, Math.Max(end.Y, start.Y));
        var (dx, dy, dz) = (end.X - start.X, end.Y - start.Y, end.Z - start.Z);
        var time = MathF.Sqrt(-2 * h / g) + MathF.Sqrt(2 * (dy - h) / g);
        if (g >= 0 || !float.IsFinite(time) || time <= 0)
        {
            return null;
        }

        return new ParabolaInfo { Origin = start, Velocity = new Vector3(dx / time, MathF.Sqrt(-2 * g * h), dz / time), Duration = time };
    }

    public static Vector3[] GetCurvePoints(ParabolaInfo info) => GetCurvePoints(info, 30);

    public static Vector3[] GetCurvePoints(ParabolaInfo info, int pointCount)
    {
        var points = new Vector3[pointCount + 1];
        for (var i = 0; i <= pointCount; i++)
        {
            var t = i / (float)pointCount * info.Duration;
            points[i] = info.Origin + (info.Velocity * t) + (0.5f * t * t * Gravity);
        }

        return points;
    }
}
