namespace Corvane.Engine;

/// <summary>Moves its object at each physics step. There is no gravity, and nothing ever turns a body.</summary>
public sealed class Body : Component, IReusable
{
    private const float LeastMass = 0.0001f;

    private Vector2 force;
    private Vector2 stepStart;
    private Vector2 stepEnd;

    [Authored]
    public BodyKind Kind { get; set; }

    [Authored]
    public float Mass { get; set => field = Math.Max(LeastMass, value); } = 1;

    /// <summary>How quickly a dynamic body slows down, per second: it coasts for its speed divided by this.</summary>
    [Authored]
    public float Drag { get; set; }

    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Its place among the running bodies, counted from 1; 0 while it is not running.</summary>
    internal int Place;

    /// <summary>Its stand-in among the things that push each other; only a body with a solid collider has one.</summary>
    internal Solid? Solid { get; set; }

    public void Reuse(Component template)
    {
        var original = (Body)template;
        (Kind, Mass, Drag, Velocity, force) = (original.Kind, original.Mass, original.Drag, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Acts during the next step only, on top of any velocity written before then. Only dynamic bodies feel it.</summary>
    public void AddForce(Vector2 push) => force += push;

    internal void Accelerate(float seconds)
    {
        Velocity = Kind switch
        {
            BodyKind.Dynamic => (Velocity + (force * (seconds / Mass))) / (1 + (seconds * Drag)),
            BodyKind.Kinematic => Velocity,
            _ => Vector2.Zero,
        };
        force = Vector2.Zero;
    }

    internal void Move(float seconds)
    {
        var travel = Velocity * seconds;
        if (Solid is { } solid)
        {
            (travel, Velocity) = (solid.Travel, solid.Velocity);
        }

        stepStart = Transform.Position;
        if (travel != Vector2.Zero)
        {
            Transform.Position = stepStart + travel;
        }

        stepEnd = Transform.Position;
    }

    /// <summary>A body that something else has moved since the last step is drawn where it was put.</summary>
    internal void Interpolate() =>
        Transform.DrawOffset = Transform.Position == stepEnd ? (stepStart - stepEnd) * (1 - Time.StepProgress) : Vector2.Zero;

    protected override void Enabled()
    {
        stepStart = stepEnd = Transform.Position;
        Physics.Bodies.Add(this);
    }

    protected override void Disabled()
    {
        Physics.Bodies.Remove(this);
        Transform.DrawOffset = Vector2.Zero;
    }
}

internal readonly struct BodyPlace : IPlace<Body>
{
    public ref int Of(Body entry) => ref entry.Place;
}
