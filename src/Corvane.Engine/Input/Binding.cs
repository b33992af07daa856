using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// One source of an action's value: a path, or a composite of "up", "down", "left" and "right" with one or more paths each.
/// A composite gives one of eight directions unless it is "analog"; "deadZone" ignores a stick's drift.
/// </summary>
internal sealed class Binding
{
    /// <summary>How far a trigger or a stick must travel to count as pressed.</summary>
    public const float PressPoint = 0.5f;

    private const float DeadZone = 0.2f;
    private const float FullTilt = 0.925f;

    private readonly Func<Vector2> read;

    public Binding(JsonElement json)
    {
        Paths = [.. PathsOf(json)];
        if (json.ValueKind == JsonValueKind.String)
        {
            read = ControlPaths.Reader(json.GetString()!);
            return;
        }

        var raw = json.TryGetProperty("path", out var path) ? ControlPaths.Reader(path.GetString()!) : Composite(json);
        read = IsSet(json, "deadZone") ? () => WithoutDrift(raw()) : raw;
    }

    public Vector2 Value { get; private set; }

    /// <summary>Every control path that it reads, in the order written.</summary>
    public IReadOnlyList<string> Paths { get; }

    public static bool IsSet(JsonElement json, string flag) => json.TryGetProperty(flag, out var value) && value.GetBoolean();

    public static Vector2 Direction(bool up, bool down, bool left, bool right)
    {
        var direction = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
        return direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
    }

    /// <summary>Reads the devices again and tells whether the value changed.</summary>
    public bool Refresh()
    {
        var before = Value;
        Value = read();
        return Value != before;
    }

    private static Func<Vector2> Composite(JsonElement json)
    {
        Func<float> up = Part(json, "up"), down = Part(json, "down"), left = Part(json, "left"), right = Part(json, "right");
        return IsSet(json, "analog")
            ? () => new Vector2(right() - left(), up() - down())
            : () => Direction(up() >= PressPoint, down() >= PressPoint, left() >= PressPoint, right() >= PressPoint);
    }

    private static Func<float> Part(JsonElement composite, string name)
    {
        var json = composite.GetProperty(name);
        Func<Vector2>[] readers = json.ValueKind == JsonValueKind.Array
            ? [.. json.EnumerateArray().Select(path => ControlPaths.Reader(path.GetString()!))]
            : [ControlPaths.Reader(json.GetString()!)];
        return () =>
        {
            var strongest = 0f;
            foreach (var reader in readers)
            {
                strongest = MathF.Max(strongest, reader().X);
            }

            return strongest;
        };
    }

    private static IEnumerable<string> PathsOf(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => [json.GetString()!],
        JsonValueKind.Array => json.EnumerateArray().SelectMany(PathsOf),
        JsonValueKind.Object when json.TryGetProperty("path", out var path) => [path.GetString()!],
        JsonValueKind.Object => new[] { "up", "down", "left", "right" }.Where(part => json.TryGetProperty(part, out _)).SelectMany(part => PathsOf(json.GetProperty(part))),
        _ => [],
    };

    private static Vector2 WithoutDrift(Vector2 stick)
    {
        var tilt = stick.Length();
        return tilt <= DeadZone ? Vector2.Zero : stick / tilt * MathF.Min(1, (tilt - DeadZone) / (FullTilt - DeadZone));
    }
}
