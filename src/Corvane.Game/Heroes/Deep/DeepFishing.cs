/*
 * Lays hooks one by one after an initial delay and replaces each one reported as used. LayField
 * sets the bounds and then calls SpawnHook for each hook; TriggerRespawn does so again after its
 * own wait. They share the positions list, which SpawnHook checks for spacing and adds to, and
 * which TriggerRespawn takes used points out of. The component also holds the movement and
 * targeter injectors given to it, for others to read through Instance.
 */
namespace Corvane.Game.Heroes;

/// <summary>
/// A field of hooks laid once over the arena, on the enemies where it is told to aim, and kept clear of a few places.
/// Each hook that is used is laid again somewhere else a while later.
/// </summary>
public sealed class DeepFishing : Component, IInjectorReceiver
{
    private const int Tries = 50;
    private const float SearchRadius = 30f;
    private const float LayPause = 0.1f;

    [Authored] public float respawnTimer = 10f;
    [Authored] public int amount = 25;
    [Authored] public float minDist = 1.5f;

    /// <summary>Lays the hooks where enemies stand, before anywhere else.</summary>
    [Authored] public bool aimAtTargets;

    /// <summary>Leaves bosses out when aiming.</summary>
    [Authored] public bool ignoreBoss;

    [Authored] public float initialDelay = 2f;
    [Authored] public SceneObject hookPrefab = null!;

    /// <summary>
    /// Places that a new hook must keep clear of: these five from the start, then the point of each
    /// hook laid.
    /// </summary>
    private readonly List<Vector2> positions = [new(6.5f, 3), new(6.5f, -3), new(-6.5f, 3), new(-6.5f, -3), new(0, -3)];
    /// <summary>
    /// Half the width and height to lay in, around the origin. It is zero until LayField sets it,
    /// which must come before the first hook.
    /// </summary>
    private Vector2 boundsAux;
    private EntityController entity = null!;

    public static DeepFishing? Instance { get; private set; }

    public ProjectileMoveInjector? Move { get; private set; }

    public ProjectileTargeterInjector? Targeter { get; private set; }

    public IReadOnlyList<Vector2> Positions => positions;

    public void ChangeMovement(ProjectileMoveInjector projectileMove) => Move = projectileMove;

    public void ChangeTargeter(ProjectileTargeterInjector projectileTargeter) => Targeter = projectileTargeter;

    public void SpawnHook()
    {
        var targets = new List<EntityController>();
        if (aimAtTargets)
        {
            TargetSelectionHelper.GetAllUnitsInRadius(Transform.Position, SearchRadius, out targets, entity.Team, matchTeam: false);
        }

        var point = Vector2.Zero;
        // Enemies and random points draw on the same tries: if three enemies all stand too close
        // to taken places, 47 tries are left for random points. When all 50 fail, the hook goes to
        // the origin without a distance check.
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            Vector2 candidate;
            if (targets.Count == 0)
            {
                candidate = new Vector2(Rng.Float(-boundsAux.X, boundsAux.X), Rng.Float(-boundsAux.Y, boundsAux.Y));
            }
            else
            {
                var pick = Rng.Int(0, targets.Count);
                var unit = targets[pick];
                // Taken out whether or not it proves usable, so no enemy is tried twice for one
                // hook, and an emptied list leads over to random points.
                targets.RemoveAt(pick);
                if (ignoreBoss && unit.IsOfTag(UnitTags.Boss))
                {
                    continue;
                }

                // An enemy standing outside the bounds gets its hook at the nearest point on the
                // edge.
                candidate = Vector2.Clamp(unit.Transform.Position, -boundsAux, boundsAux);
            }

            if (positions.TrueForAll(taken => Vector2.Distance(taken, candidate) > minDist))
            {
                point = candidate;
                break;
            }
        }

        positions.Add(point);
        World.SpawnActive(hookPrefab, point, parent: SceneObject);
    }

    /// <summary>Frees the place of a used hook, and lays another after a while.</summary>
    public void TriggerRespawn(Vector2 point) => StartRoutine(RespawnTimer(point));

    protected override void Created()
    {
        if (Instance.Exists() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        entity = this.RequirePlugged<EntityController>();
    }

    protected override void Started() => StartRoutine(LayField());

    protected override void Destroyed()
    {
        // A duplicate that destroys itself in Created must not clear the reference to the one in
        // use.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator<Wait> LayField()
    {
        yield return Wait.Seconds(initialDelay);
        boundsAux = CombatSpawner.Instance.OrNull()?.SpawnOffset ?? boundsAux;
        for (var each = 0; each < amount; each++)
        {
            SpawnHook();
            yield return Wait.Seconds(LayPause);
        }
    }

    private IEnumerator<Wait> RespawnTimer(Vector2 point)
    {
        // The match is by exact value, so the caller has to pass the point just as it was laid.
        // The place is free at once, and another hook may take it during the wait.
        positions.Remove(point);
        yield return Wait.Seconds(respawnTimer);
        SpawnHook();
    }
}
