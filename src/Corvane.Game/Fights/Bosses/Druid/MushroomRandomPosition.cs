namespace Corvane.Game.Fights;

/// <summary>Moves a prop a little, so that no two fights have the same ground.</summary>
public sealed class MushroomRandomPosition : Component
{
    /// <summary>The farthest it moves, in world units.</summary>
    [Authored] public float range = 3f;

    protected override void Started()
    {
        Transform.Position += Rng.Cosmetic.InUnitDisc() * range;
        Transform.Z = 0f;
    }
}
