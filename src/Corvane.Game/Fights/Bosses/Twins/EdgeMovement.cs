/*
 * Steers along a closed list of waypoints by holding two of them: the one ahead and the one
 * behind. FrameStep first lets TurnBackCheck swap the two, then moves on to the next waypoint on
 * arrival, and last sends the direction to the movement controller. ResetMovement sets both
 * targets and runs once at Started. The targets have to be values out of points, since they are
 * looked up there again by position.
 */
namespace Corvane.Game.Fights;

/// <summary>
/// Walks the blue god round the edge of the arena, turning back once a second at most when it would walk into an enemy,
/// but never on a stretch that touches a corner.
/// </summary>
public sealed class EdgeMovement : MovementOperator
{
    private const float Arrived = 0.1f;
    private const float Reach = 30f;
    private const float GlanceSeconds = 2f;

    /// <summary>An enemy nearer than this turns the god back.</summary>
    [Authored] public float distanceIdeal = 6f;

    /// <summary>The round, clockwise.</summary>
    [Authored]
    public List<Vector2> points =
    [
        new(-8.5f, 2.75f), new(-4.25f, 2.75f), new(0f, 2.75f), new(4.25f, 2.75f), new(8.5f, 2.75f), new(8.5f, 0.35f), new(8.5f, -2.05f),
        new(8.5f, -4.5f), new(4.25f, -4.5f), new(0f, -4.5f), new(-4.25f, -4.5f), new(-8.5f, -4.5f), new(-8.5f, -2.05f), new(-8.5f, 0.35f),
    ];

    [Authored] public List<Vector2> corners = [new(-8.5f, 2.75f), new(8.5f, 2.75f), new(8.5f, -4.5f), new(-8.5f, -4.5f)];
    [Authored] public bool isMovingClockwise = true;
    [Authored] public bool lockedDirection;

    /// <summary>Seconds between looks for an enemy ahead.</summary>
    [Authored] public float cooldown = 1f;

    private EntityController entity = null!;
    private GraphicsContainer? graphicsContainer;
    /// <summary>
    /// The time after which the next check may run; it starts at 0, so the first check does not
    /// wait for the cooldown.
    /// </summary>
    private float timer;

    public Vector2 currentTarget { get; private set; }

    public Vector2 previousTarget { get; private set; }

    private Transform myTransform => entity.Transform;

    protected override void Created()
    {
        base.Created();
        entity = this.RequirePlugged<EntityController>();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
    }

    protected override void Started() => ResetMovement();

    protected override void FrameStep()
    {
        if (timer < Time.Now)
        {
            TurnBackCheck();
            timer = Time.Now + cooldown;
        }

        if (Vector2.Distance(myTransform.Position, currentTarget) < Arrived)
        {
            previousTarget = currentTarget;
            currentTarget = GetNextTarget(reverse: false);
        }

        var way = currentTarget - myTransform.Position;
        // Standing exactly on the target leaves no direction to normalise, so that frame sends no
        // movement.
        movementController.Move(way.LengthSquared() > 0f ? way.Normalised() : Vector2.Zero);
    }

    /// <summary>Takes up the round again from the waypoint nearest to where the god stands.</summary>
    public void ResetMovement()
    {
        if (points.Count == 0 || !entity.Exists())
        {
            return;
        }

        var here = myTransform.Position;
        int nearest = 0;
        for (int i = 1; i < points.Count; i++)
        {
            // Strictly nearer, so of two equally near waypoints the earlier in the list wins.
            if (Vector2.DistanceSquared(points[i], here) < Vector2.DistanceSquared(points[nearest], here))
            {
                nearest = i;
            }
        }

        currentTarget = points[nearest];
        // Adding Count keeps the index from going negative: nearest 0 of 14 gives 13.
        previousTarget = points[(nearest - 1 + points.Count) % points.Count];
    }

    public Vector2 GetNextTarget(bool reverse)
    {
        int at = IndexOf(currentTarget);
        if (at < 0)
        {
            return Vector2.Zero;
        }

        // Reverse means against the present direction: clockwise with reverse false steps +1,
        // anticlockwise with reverse false steps -1.
        int step = reverse == isMovingClockwise ? -1 : 1;
        return points[(at + step + points.Count) % points.Count];
    }

    /// <summary>Half the round away from the waypoint ahead.</summary>
    public Vector2 GetOppositePoint()
    {
        int at = IndexOf(currentTarget);
        // With 14 points the step is 7, so index 0, the top left corner, gives index 7, the bottom
        // right.
        return at < 0 ? Vector2.Zero : points[(at + (points.Count / 2)) % points.Count];
    }

    public void TurnBackCheck()
    {
        // This return also comes before the glance, so on corner stretches and while locked the
        // god does not look round for an enemy.
        if (lockedDirection || IsCorner(currentTarget) || IsCorner(previousTarget))
        {
            return;
        }

        if (!TargetSelectionHelper.GetClosestUnitInRadius(myTransform.Position, Reach, out var enemy, entity.Team, matchTeam: false))
        {
            return;
        }

        // The look comes before the distance test: an enemy 20 units off is looked at but turns
        // nothing.
        graphicsContainer.OrNull()?.LookAt(enemy.Transform, GlanceSeconds);
        var here = myTransform.Position;
        var there = enemy.Transform.Position;
        if (Vector2.Distance(here, there) >= distanceIdeal)
        {
            return;
        }

        // Equal X means a vertical stretch, so Y is compared, otherwise X. The god turns when the
        // enemy lies on the target's side: at X 1 heading for 4.25 with an enemy at 3, the tests
        // give true and false, which differ, so it turns.
        bool turn = currentTarget.X == previousTarget.X
            ? (there.Y - here.Y > 0f) != (here.Y - currentTarget.Y >= 0f)
            : (there.X - here.X > 0f) != (here.X - currentTarget.X >= 0f);
        if (turn)
        {
            (currentTarget, previousTarget) = (previousTarget, currentTarget);
            // Flipped along with the swap, or the next arrival would step back towards the enemy.
            isMovingClockwise = !isMovingClockwise;
        }
    }

    /// <summary>
    /// Matches within 0.00001 units and gives -1 when no waypoint is that close.
    /// </summary>
    private int IndexOf(Vector2 point) => points.FindIndex(each => Vector2.DistanceSquared(each, point) < 1e-10f);

    private bool IsCorner(Vector2 point) => corners.Exists(corner => Vector2.DistanceSquared(corner, point) < 1e-10f);
}
