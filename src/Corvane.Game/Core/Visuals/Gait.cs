namespace Corvane.Game.Core;

/// <summary>Tells a unit's animator whether it is walking or standing, by whether it is getting anywhere.</summary>
public sealed class Gait : Component
{
    private const string WalkingFlag = "Walking";

    /// <summary>The animator with a standing and a walking state.</summary>
    [Authored] public Animator animator = null!;

    /// <summary>World units a second above which it counts as walking; being jostled stays below it.</summary>
    [Authored] public float walkingSpeed = 0.35f;

    private Vector2 lastPosition;
    private float speed;

    /// <summary>
    /// What the animator was last told. Nothing else sets the flag, so it is told only of a change: a crowd's animators
    /// lie apart from their units in memory, and most steps change nothing.
    /// </summary>
    private bool? walking;

    protected override void Started() => lastPosition = Transform.Position;

    protected override void PhysicsStep()
    {
        var position = Transform.Position;
        speed = Maths.Lerp(speed, Vector2.Distance(lastPosition, position) / Time.Delta, 0.25f);
        lastPosition = position;
        var isWalking = speed > walkingSpeed;
        if (isWalking != walking)
        {
            walking = isWalking;
            animator.SetFlag(WalkingFlag, isWalking);
        }
    }
}
