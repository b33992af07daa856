namespace Corvane.Game.Library;

/// <summary>Drives its body along a direction at a steady speed.</summary>
public sealed class Launchable : Component
{
    /// <summary>Where to go; its length multiplies the speed.</summary>
    [Authored] public Vector2 direction;

    /// <summary>World units a second.</summary>
    [Authored] public float speed;

    private Body? body;

    public void Launch(Vector2 direction) => this.direction = direction;

    public void Launch(float speed, Vector2 direction)
    {
        this.speed = speed;
        Launch(direction);
    }

    protected override void Created() => body = Require<Body>();

    // A missing body is reported once, when this is made, rather than every frame.
    protected override void FrameStep() => body.OrNull()?.Velocity = speed * direction;
}
