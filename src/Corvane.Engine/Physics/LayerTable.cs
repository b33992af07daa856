namespace Corvane.Engine;

/// <summary>The names of the <see cref="Layers"/> and the pairs that ignore each other. All other pairs collide.</summary>
public sealed class LayerTable : Asset
{
    /// <summary>Each name's number, 0 to 30.</summary>
    public Dictionary<string, int> Numbers { get; set; } = [];

    /// <summary>For a layer, those that it neither pushes nor triggers. It holds both ways.</summary>
    public Dictionary<string, List<string>> PassesThrough { get; set; } = [];
}
