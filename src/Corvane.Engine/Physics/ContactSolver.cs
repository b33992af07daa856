using nkast.Aether.Physics2D.Dynamics;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Corvane.Engine;

/// <summary>Keeps solid colliders apart. Triggers and queries never come here, so a projectile costs the solver nothing.</summary>
internal sealed class ContactSolver
{
    /// <summary>
    /// World units a step. Nothing that moves less can get through a wall, so walls are swept against only in a step in
    /// which some body moves farther: sweeping is slow, and makes garbage.
    /// </summary>
    private const float UnsweptTravel = 0.5f;

    /// <summary>
    /// Pairs of shapes near one another that the solver has room for from the start. It makes a new pair whenever more
    /// lie near one another at once than ever before in its world, and a crowd of two hundred goes on packing closer for
    /// a minute and more, so that without these a fight made garbage long after it began.
    /// </summary>
    private const int SparePairs = 1024;

    private readonly List<(Collider Own, Contact Contact)> begun = [];
    private SolverWorld? world;
    private bool sweepWalls;

    private SolverWorld World => world ??= CreateWorld();

    /// <param name="fastest">The square of the speed of the fastest body that is not static.</param>
    public void Step(ColliderTable colliders, float fastest, float seconds)
    {
        TakeOver(colliders, fastest, seconds);
        world?.Step(seconds);
    }

    /// <summary>Gives the solver's copies what the game has changed since the last step, without stepping them.</summary>
    /// <param name="fastest">The square of the speed of the fastest body that is not static.</param>
    public void TakeOver(ColliderTable colliders, float fastest, float seconds)
    {
        sweepWalls = fastest * seconds * seconds > UnsweptTravel * UnsweptTravel;
        var rows = colliders.Rows;
        for (var i = 0; i < rows.Length; i++)
        {
            if (i + Ahead.Distance < rows.Length)
            {
                Ahead.Fetch(rows[i + Ahead.Distance].Collider);
            }

            ref readonly var row = ref rows[i];
            if (row.Collider is null)
            {
                continue;
            }

            if (row.IsTrigger)
            {
                // Most triggers never were solid, and a trigger is never in the solver. A crowd's shots are far apart in memory.
                if (row.WasSolid && row.Collider.InSolver is not null)
                {
                    Remove(row.Collider);
                }
            }
            else
            {
                Prepare(row);
            }
        }
    }

    public void AnnounceContacts()
    {
        foreach (var (own, contact) in begun)
        {
            Listeners.Tell(own, contact.Other, PhysicsNews.ContactBegan, contact);
        }

        begun.Clear();
    }

    public void Remove(Collider collider)
    {
        if (collider.InSolver is not { } part)
        {
            return;
        }

        collider.InSolver = null;
        if (!Holds(part))
        {
            return;
        }

        part.Solid.Inner.Remove(part.Fixture);
        if (part.Solid.Inner.FixtureList.Count == 0)
        {
            World.Remove(part.Solid.Inner);
            if (part.Solid.Body.Exists())
            {
                part.Solid.Body.Solid = null;
            }
        }
    }

    /// <summary>The colliders of the world before are gone with it, and what they held of it.</summary>
    public void Clear()
    {
        begun.Clear();
        world = null;
    }

    /// <summary>Whether the part is of this world, and not of one cleared since.</summary>
    private bool Holds(in SolverPart part) => part.Solid.Inner.World == world;

    private static Vector2 VelocityOf(Fixture fixture) => Solid.FromSolver(fixture.Body.LinearVelocity);

    private SolverWorld CreateWorld()
    {
        var index = new RenewableBroadPhase();
        var created = new SolverWorld(index) { Gravity = default };
        StockPairs(created, index);
        created.ContactManager.BeginContact = NoteContact;
        return created;
    }

    /// <summary>
    /// Two bodies of many shapes over one another, far from anything and before anything else is in the world, touch for
    /// one very short step and are taken away again. The solver keeps every pair that they made for later use, and its
    /// working lists have grown to hold them all at once.
    /// </summary>
    private static void StockPairs(SolverWorld world, RenewableBroadPhase index)
    {
        var far = new nkast.Aether.Physics2D.Common.Vector2(-1e6f, -1e6f);
        var moving = world.CreateBody(far, 0, BodyType.Dynamic);
        var still = world.CreateBody(far, 0, BodyType.Static);
        int side = (int)Math.Ceiling(Math.Sqrt(SparePairs));
        for (int i = 0; i < side; i++)
        {
            moving.CreateCircle(1, 1);
            still.CreateCircle(1, 1);
        }

        world.Step(1e-3f);
        world.Remove(moving);
        world.Remove(still);
        index.Renew();
    }

    private void Prepare(in ColliderRow row)
    {
        var collider = row.Collider;
        var body = collider.Body is { IsRunning: true } running ? running : null;
        var position = body.Exists() ? body.Transform.Position : collider.Transform.Position;
        var shape = row.Shape with { Centre = row.Shape.Centre - position };
        if (collider.InSolver is { } reshaped && Holds(reshaped) && reshaped.Solid.Body == body && !Solid.AreAlike(reshaped.Shape, shape)
            && reshaped.Solid.Reshape(reshaped.Fixture, shape, position, sweepWalls))
        {
            collider.InSolver = reshaped with { Shape = shape, LayerBit = 0 };
        }

        if (collider.InSolver is not { } part || !Holds(part) || part.Solid.Body != body || !Solid.AreAlike(part.Shape, shape))
        {
            Remove(collider);
            var solid = SolidOf(body);
            solid.Prepare(position, sweepWalls);
            part = new SolverPart(solid, solid.Attach(shape), shape, LayerBit: 0);
            part.Fixture.Tag = collider;
            collider.InSolver = part;
        }

        part.Solid.Prepare(position, sweepWalls);

        // The fixture lies apart in memory, and its layers change only with the collider's.
        if (part.LayerBit != row.LayerBit)
        {
            part.Fixture.CollisionCategories = (Category)row.LayerBit;
            part.Fixture.CollidesWith = (Category)row.CollidingWith;
            collider.InSolver = part with { LayerBit = row.LayerBit };
        }
    }

    private Solid SolidOf(Body? body) => body.Exists() ? body.Solid ??= CreateSolid(body) : CreateSolid(null);

    private Solid CreateSolid(Body? body)
    {
        var inner = World.CreateBody();
        (inner.FixedRotation, inner.SleepingAllowed) = (true, false);
        return new Solid(inner, body);
    }

    private bool NoteContact(SolverContact contact)
    {
        contact.GetWorldManifold(out var fromAToB, out _);
        var normal = Solid.FromSolver(fromAToB);
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        begun.Add((a, new Contact(b, -normal, VelocityOf(contact.FixtureB))));
        begun.Add((b, new Contact(a, normal, VelocityOf(contact.FixtureA))));
        return true;
    }
}

/// <summary>
/// What the solver made of a solid collider: its body's stand-in, its shape there, that shape as it was given, and the
/// layer whose bit the shape was last given.
/// </summary>
internal readonly record struct SolverPart(Solid Solid, Fixture Fixture, Shape Shape, int LayerBit);
