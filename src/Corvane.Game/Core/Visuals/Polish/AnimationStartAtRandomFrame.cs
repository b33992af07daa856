namespace Corvane.Game.Core;

/// <summary>Starts a bird's flight at a random point, so that a flock does not flap in step.</summary>
public sealed class AnimationStartAtRandomFrame : Component
{
    protected override void Enabled() => Require<Animator>().Play("BirbFlying", Rng.Cosmetic.Value);
}
