using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>A corner of a triangle, laid out as renderers take it.</summary>
/// <param name="Position">Pixels from the top-left corner of the view.</param>
/// <param name="Tint">Red, green, blue and alpha, premultiplied.</param>
/// <param name="Uv">The place in the texture, 0 to 1 from its top-left corner.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Vector4 Tint, Vector2 Uv)
{
    internal static Vertex Lerp(in Vertex from, in Vertex to, float amount) => new(
        Vector2.Lerp(from.Position, to.Position, amount),
        Vector4.Lerp(from.Tint, to.Tint, amount),
        Vector2.Lerp(from.Uv, to.Uv, amount));
}
