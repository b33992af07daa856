using Newtonsoft.Json;

namespace Corvane.Game.Run;

/// <summary>One node of an act's map, as it is generated and saved.</summary>
public sealed class MapNodeData
{
    public static int CounterID { get; set; }

    public int ID { get; set; } = CounterID++;

    public float xPos { get; set; }

    public float yPos { get; set; }

    /// <summary>The ids of the nodes on the next layer that this one leads to.</summary>
    public List<int> Connections { get; set; } = [];

    public NodeTypes Type { get; set; }

    /// <summary>The id of the hero whose shadow leads an elite fight.</summary>
    public string? HeroTheme { get; set; }

    public bool CanEnter { get; set; }

    public int Layer { get; set; }

    public bool Visited { get; set; }

    /// <summary>From the centre of the map panel.</summary>
    [JsonIgnore]
    public Vector2 Pos => new(xPos, yPos);
}
