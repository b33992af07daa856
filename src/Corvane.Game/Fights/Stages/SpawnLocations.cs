namespace Corvane.Game.Fights;

public enum SpawnX
{
    Left,
    Mid,
    Right,
}

public enum SpawnY
{
    Top,
    Mid,
    Bot,
}

/// <summary>One of the arena's nine spawn cells.</summary>
public readonly record struct SpawnLocations(SpawnX X, SpawnY Y)
{
    /// <summary>-1, 0 or 1 on each axis, with y up.</summary>
    public Vector2 Direction => new((int)X - 1, 1 - (int)Y);

    public SpawnLocations Mirrored(bool columns, bool rows) => new(columns ? (SpawnX)(SpawnX.Right - X) : X, rows ? (SpawnY)(SpawnY.Bot - Y) : Y);
}
