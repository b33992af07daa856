namespace Corvane.Game.Heroes;

/// <summary>The handle by which an egg keeps the lich it hatched in its place round the formation.</summary>
public sealed class LichPointFollowerSetter : Component
{
    [Authored] public Health LichHealth = null!;
    [Authored] public EntityController Entity = null!;
    [Authored] public PointFollowerMovement Movement = null!;
}
