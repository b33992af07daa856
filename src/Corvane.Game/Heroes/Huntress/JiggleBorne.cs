namespace Corvane.Game.Heroes;

/// <summary>Nudges a new object to a random spot nearby, so that several made at one place do not hide each other.</summary>
public sealed class JiggleBorne : Component
{
    /// <summary>The farthest it goes, in world units.</summary>
    [Authored] public float jiggleFactor = 0.05f;

    protected override void Started() => Transform.Position += Rng.InUnitDisc() * jiggleFactor;
}
