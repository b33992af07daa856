namespace Corvane.Game.Legacy.Ulq;

/// <summary>The occasions of the older sound table.</summary>
public enum SoundType
{
    Null = 0,
    Spawn = 1,
    SpawnMark = 2,
    Boost = 3,
    Break = 4,
    Death = 5,
    Hit = 6,
    Launch = 7,
    Shoot = 8,
    WallHit = 9,
    Pop = 10,
    Victory = 11,
    Transition = 12,
}
