namespace Corvane.Engine;

/// <summary>A run of triangles that a renderer can draw in one call. Its indices count from its own first vertex.</summary>
public readonly record struct Batch(Texture Texture, PixelRect Clip, bool IsAdditive, int FirstVertex, int FirstIndex)
{
    public int VertexCount { get; init; }

    public int IndexCount { get; init; }
}
