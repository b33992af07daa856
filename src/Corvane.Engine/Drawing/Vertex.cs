using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>A corner of a triangle, laid out as renderers take it.</summary>
/// <param name="Position">Pixels from the top-left corner of the view.</param>
/// <param name="Tint">Red, green, blue and alpha, premultiplied.</param>
/// <param name="Uv">The place in the texture, 0 to 1 from its top-left corner.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Vector4 Tint, Vector2 Uv)
{
    /// <summary>Written as a start plus a step, so that what two corners share comes out exactly as it was.</summary>
    internal static Vertex Lerp(in Vertex from, in Vertex to, float amount) => new(
        from.Position + ((to.Position - from.Position) * amount),
        from.Tint + ((to.Tint - from.Tint) * amount),
        from.Uv + ((to.Uv - from.Uv) * amount));
}
