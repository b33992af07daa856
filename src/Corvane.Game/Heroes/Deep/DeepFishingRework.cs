/*
 * Lays hooks in endless waves from one routine. Fish waits, works out the bounds once and starts
 * HookSpawnRoutine, which empties the list of taken points and calls SpawnHook for each hook of
 * the wave. SpawnHook reads both the bounds and the list, so the bounds must be set first.
 */
namespace Corvane.Game.Heroes;

/// <summary>Lays a wave of hooks at random over the arena, and another wave at every interval, for as long as the fight lasts.</summary>
public sealed class DeepFishingRework : Component
{
    private const int Tries = 50;
    private const float LayPause = 0.2f;

    private static readonly Vector2 Margin = new(1, 1);

    /// <summary>Seconds between two waves.</summary>
    [Authored] public float respawnTimer = 10f;

    /// <summary>Hooks in each wave.</summary>
    [Authored] public int amount = 25;

    [Authored] public float minDist = 1.5f;
    [Authored] public float initialDelay = 2f;
    [Authored] public SceneObject hookPrefab = null!;

    private readonly List<Vector2> bannedPositions = [];
    private Vector2 boundsAux;

    public static DeepFishingRework? Instance { get; private set; }

    public IReadOnlyList<Vector2> BannedPositions => bannedPositions;

    public void SpawnHook()
    {
        // Stays at the origin if none of the tries finds a point farther than minDist from those
        // already taken.
        var point = Vector2.Zero;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var candidate = new Vector2(Rng.Float(-boundsAux.X, boundsAux.X), Rng.Float(-boundsAux.Y, boundsAux.Y));
            if (bannedPositions.TrueForAll(taken => Vector2.Distance(taken, candidate) > minDist))
            {
                point = candidate;
                break;
            }
        }

        bannedPositions.Add(point);
        World.SpawnActive(hookPrefab, point, parent: SceneObject);
    }

    protected override void Created()
    {
        if (Instance.Exists() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
    }

    protected override void Started() => StartRoutine(Fish());

    protected override void Destroyed()
    {
        // Only the registered instance clears the reference, so a duplicate going away leaves it
        // alone.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator<Wait> Fish()
    {
        yield return Wait.Seconds(initialDelay);
        // Keeps hooks one unit inside each screen edge: bounds of 9 by 5 give points within 8 by 4
        // of the origin.
        boundsAux = (CombatSpawner.Instance.OrNull()?.ScreenBounds ?? CombatSpawner.staticScreenBounds) - Margin;
        StartRoutine(HookSpawnRoutine());
    }

    private IEnumerator<Wait> HookSpawnRoutine()
    {
        while (true)
        {
            // Spacing holds within a wave only; hooks left from earlier waves are not looked at.
            bannedPositions.Clear();
            for (var each = 0; each < amount; each++)
            {
                SpawnHook();
                yield return Wait.Seconds(LayPause);
            }

            // Counted from the end of a wave. With 25 hooks at 0.2 seconds each, laying takes 5
            // seconds, so waves start 15 seconds apart.
            yield return Wait.Seconds(respawnTimer);
        }
    }
}
