namespace Corvane.Game.Run;

/// <summary>Slides its object in from the left when the scene opens.</summary>
public sealed class InteractionNodeIntroAnimation : Component
{
    /// <summary>Where it starts, from its place, in its parent's units.</summary>
    [Authored] public float from = -9;
    [Authored] public float seconds = 2;

    protected override void Started() => Transform.TweenLocalX(Transform.LocalPosition.X, seconds).From(Transform.LocalPosition.X + from);
}
