namespace Corvane.Game.Library;

/// <summary>Keeps its body moving one way at one speed.</summary>
public sealed class ConstantVelocity : Component
{
    [Authored] public Vector3 direction;
    [Authored] public float speed = 8;

    private Body? rb;

    protected override void Created() => rb = Require<Body>();

    // A missing body is reported once, when this is made, rather than every frame.
    protected override void FrameStep() => rb.OrNull()?.Velocity = speed * new Vector2(direction.X, direction.Y);
}

/// <summary>Makes its body head for the mouse at a steady speed.</summary>
public sealed class MoveTowardsMouse2D : Component
{
    [Authored] public float moveSpeed = 5;

    private Body? body;

    protected override void Created() => body = Require<Body>();

    protected override void FrameStep() => body.OrNull()?.Velocity = Transform.Position.DirectionTo(Helper.GetMouseWorldPosition()) * moveSpeed;
}

/// <summary>Turns its object to face the mouse, once everything else has moved.</summary>
public sealed class RotateTowardsMouse : Component
{
    protected override void LateStep() => Transform.Angle = Transform.Position.DirectionTo(Helper.GetMouseWorldPosition()).Angle();
}

/// <summary>Turns its object towards a target, the shorter way round; the larger the speed, the slower the turn.</summary>
public sealed class RotateTowardsTransform : Component
{
    [Authored] public float rotationSpeed;
    [Authored] public Transform? target;

    public void SetTarget(Transform? newTarget) => target = newTarget;

    /// <summary>The new angle after turning the share of the way from the current angle to the goal.</summary>
    public static float Turn(float current, float goal, float share)
    {
        var delta = goal - current;
        delta -= MathF.Floor(delta / 360) * 360;
        if (delta > 180)
        {
            delta -= 360;
        }

        return current + (share * delta);
    }

    protected override void FrameStep()
    {
        if (!target.Exists())
        {
            return;
        }

        var goal = Transform.Position.DirectionTo(target.Position).Angle();
        var share = rotationSpeed == 0 ? 1 : Math.Clamp(Time.Delta / rotationSpeed, 0, 1);
        Transform.Angle = Turn(Transform.Angle, goal, share);
    }
}

/// <summary>Puts its object somewhere else at once.</summary>
public sealed class Teleport : Component
{
    public void TeleportTo(Vector3 point) => Transform.Position = new Vector2(point.X, point.Y);
}

/// <summary>Keeps its object turned the way the camera looks, which in this flat world is never turned at all.</summary>
public sealed class Billboard : Component
{
    protected override void LateStep() => Transform.Angle = 0;
}

/// <summary>Lays a darker copy of its sprite just behind and below it, following every change of picture.</summary>
public sealed class ShadowSpriteRenderer : Component
{
    [Authored] public Colour color = new(0, 0, 0, 0.2f);
    [Authored] public Vector3 offSet = new(-0.125f, -0.125f, 0);

    public Transform? shadow { get; private set; }

    public SpriteView? spriteRenderer { get; private set; }

    public SpriteView? parentSpriteRenderer { get; private set; }

    protected override void Started()
    {
        var made = World.Create("Shadow");
        made.SetParent(SceneObject, keepWorldPlace: false);
        shadow = made.Transform;
        parentSpriteRenderer = Require<SpriteView>();
        spriteRenderer = made.Add<SpriteView>();
        (spriteRenderer.Sprite, spriteRenderer.Order, spriteRenderer.Colour) = (parentSpriteRenderer.Sprite, parentSpriteRenderer.Order - 1, color);
        shadow.Angle = Transform.Angle;
        shadow.Scale = Transform.Scale;
    }

    protected override void LateStep()
    {
        if (shadow.Exists() && parentSpriteRenderer.Exists())
        {
            shadow.Position = Transform.Position + new Vector2(offSet.X, offSet.Y);
            spriteRenderer!.Sprite = parentSpriteRenderer.Sprite;
        }
    }
}
