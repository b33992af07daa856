using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Corvane.Engine;

/// <summary>The solver's copy of a body, or of a wall. It never turns: its shapes are remade when they change.</summary>
internal sealed class Solid(SolverBody inner, Body? body)
{
    /// <summary>World units. Smaller changes of a shape are rounding, and not worth remaking it.</summary>
    private const float Slack = 0.005f;

    /// <summary>What a shape is given when it is made, which one that is reshaped is given back.</summary>
    private static readonly Fixture NewFixture = new(new CircleShape(1, density: 0));

    private Vector2 start;

    public SolverBody Inner => inner;

    public Body? Body => body;

    public Vector2 Velocity => FromSolver(inner.LinearVelocity);

    /// <summary>How far the last step moved it.</summary>
    public Vector2 Travel => FromSolver(inner.Position) - start;

    public static Vector2 FromSolver(SolverVector vector) => new(vector.X, vector.Y);

    public static bool AreAlike(in Shape a, in Shape b) =>
        Math.Abs(a.Radius - b.Radius) + (a.Centre - b.Centre).Length() + (a.HalfSize - b.HalfSize).Length()
        + ((a.Axis - b.Axis).Length() * a.HalfSize.Length()) < Slack;

    /// <summary>Takes over whatever the game has changed since the last step.</summary>
    /// <param name="sweptAgainst">Whether a wall stops what moves into it within the step, and not only at its end.</param>
    public void Prepare(Vector2 position, bool sweptAgainst)
    {
        start = position;

        // Moving bodies are never swept against one another: it is slow, and makes garbage.
        inner.IgnoreCCD = !sweptAgainst || (body.Exists() && body.Kind != BodyKind.Static);
        if (FromSolver(inner.Position) != position)
        {
            inner.Position = ToSolver(position);
        }

        if (!body.Exists())
        {
            return;
        }

        inner.BodyType = body.Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };

        inner.Mass = body.Mass;
        inner.LinearVelocity = ToSolver(body.Velocity);
    }

    /// <summary>
    /// Gives the lone circle of a body its new size and centre without making anything anew, as a unit that swells does
    /// at every step. It goes through what remaking the body would, in the same order: the shape leaves the solver,
    /// the body goes to the end of its list and starts again as a new one, and the shape comes back as a new one
    /// would. The contacts, the index of shapes and the order of the bodies, and so every push, come out the same.
    /// </summary>
    /// <param name="shape">Measured from the solid's position.</param>
    /// <returns>False, changing nothing, for a wall, a rectangle, or a body of several shapes: those are remade.</returns>
    public bool Reshape(Fixture fixture, in Shape shape, Vector2 position, bool sweptAgainst)
    {
        if (!body.Exists() || !shape.IsCircle || fixture.Shape is not CircleShape circle || inner.FixtureList.Count != 1)
        {
            return false;
        }

        // The layers first, while the shape is still in the solver, which forgets it as it leaves.
        (fixture.CollisionCategories, fixture.CollidesWith) = (NewFixture.CollisionCategories, NewFixture.CollidesWith);
        var world = inner.World;
        inner.Remove(fixture);
        world.Remove(inner);
        world.Add(inner);
        inner.BodyType = BodyType.Static;
        var origin = SolverVector.Zero;
        inner.SetTransformIgnoreContacts(ref origin, 0);
        Prepare(position, sweptAgainst);

        circle.Radius = Math.Max(Slack, shape.Radius);
        circle.Position = ToSolver(shape.Centre);
        inner.Add(fixture);
        return true;
    }

    /// <param name="shape">Measured from the solid's position.</param>
    public Fixture Attach(in Shape shape)
    {
        var fixture = shape.IsCircle
            ? inner.CreateFixture(new CircleShape(Math.Max(Slack, shape.Radius), density: 0) { Position = ToSolver(shape.Centre) })
            : inner.CreateFixture(new PolygonShape(CornersOf(shape), density: 0));
        fixture.Friction = 0;
        return fixture;
    }

    private static Vertices CornersOf(in Shape shape) => PolygonTools.CreateRectangle(
        Math.Max(Slack, shape.HalfSize.X), Math.Max(Slack, shape.HalfSize.Y), ToSolver(shape.Centre), shape.Axis.Angle() * Maths.DegreesToRadians);

    private static SolverVector ToSolver(Vector2 vector) => new(vector.X, vector.Y);
}
