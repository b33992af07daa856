namespace Corvane.Engine;

/// <summary>The numbered layers that objects lie on, their names and which of them collide, as content defines them.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>For what is hidden or airborne: it touches nothing, though queries still find it.</summary>
    public const int Hidden = 13;

    /// <summary>The mask of all layers.</summary>
    public const int All = int.MaxValue;

    private const int Count = 31;
    private const string TablePath = "physics/layers";

    private static LayerTable? table;
    private static int[]? matrix;

    private static LayerTable Table => table ??= Content.Load<LayerTable>(TablePath);

    public static int Mask(int layer) => 1 << layer;

    /// <param name="name">A layer's name, or its number written out.</param>
    public static bool TryGetNumber(string name, out int layer) =>
        (Table.Numbers.TryGetValue(name, out layer) || int.TryParse(name, out layer)) && layer is >= 0 and < Count;

    public static int Number(string name) =>
        TryGetNumber(name, out var layer) ? layer : throw new ArgumentException($"There is no layer '{name}'.", nameof(name));

    /// <summary>Empty for a layer without a name.</summary>
    public static string Name(int layer) => Table.Numbers.FirstOrDefault(entry => entry.Value == layer).Key ?? "";

    /// <summary>The mask of the layers whose colliders push, and trigger, those of this one.</summary>
    public static int CollidingWith(int layer) => (matrix ??= BuildMatrix())[layer];

    private static int[] BuildMatrix()
    {
        var masks = new int[Count];
        Array.Fill(masks, All & ~Mask(Hidden));
        masks[Hidden] = 0;
        foreach (var (name, others) in Table.PassesThrough)
        {
            foreach (var other in others)
            {
                masks[Number(name)] &= ~Mask(Number(other));
                masks[Number(other)] &= ~Mask(Number(name));
            }
        }

        return masks;
    }
}
