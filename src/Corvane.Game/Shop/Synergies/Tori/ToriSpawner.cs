/*
 * Times the pick-ups and chooses where each one lands. Started schedules the first, and
 * TriggerRespawn schedules a later one; both lead to Spawn, which asks FindPlace for a spot near a
 * random enemy, inside the bounds and clear of the banned positions.
 */
namespace Corvane.Game.Shop;

/// <summary>Places a pick-up where an enemy stands, and another some time after each is taken.</summary>
public sealed class ToriSpawner : MonoSingleton<ToriSpawner>
{
    private const int Attempts = 10;
    private const float WholeArena = 30f;
    private const float BannedRadius = 2f;
    private const float BoundsMargin = 0.5f;

    /// <summary>Seconds until the first.</summary>
    [Authored] public float initialDelay = 2f;

    /// <summary>Seconds from one being taken until the next.</summary>
    [Authored] public float respawnTimer = 10f;

    /// <summary>The pick-up.</summary>
    [Authored] public SceneObject toriTemplate = null!;

    /// <summary>Spots that it keeps away from.</summary>
    [Authored] public List<Vector2> banedPositions = [new(6.5f, 3f), new(6.5f, -3f), new(-6.5f, 3f), new(-6.5f, -3f), new(0f, -3f)];

    private EntityController entity = null!;
    /// <summary>
    /// True from an accepted TriggerRespawn until the next Spawn; calls in between are ignored, so
    /// they don't start more timers.
    /// </summary>
    private bool spawningTori;

    public void TriggerRespawn()
    {
        if (!spawningTori)
        {
            spawningTori = true;
            StartRoutine(BrumelExtensions.WaitXSeconds(Spawn, respawnTimer));
        }
    }

    protected override void Registered() => entity = this.RequirePlugged<EntityController>();

    protected override void Started() => StartRoutine(BrumelExtensions.WaitXSeconds(Spawn, initialDelay));

    private void Spawn()
    {
        spawningTori = false;
        World.SpawnActive(toriTemplate, FindPlace(), 0f, SceneObject);
    }

    private Vector2 FindPlace()
    {
        var bounds = Summoning.CornerOffset + new Vector2(BoundsMargin);
        using var enemies = TargetSearch.Units(Transform.Position, WholeArena, TeamFilter.EnemiesOf(entity));
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            Vector2 point;
            if (enemies.IsEmpty)
            {
                point = new Vector2(Rng.Float(-bounds.X, bounds.X), Rng.Float(-bounds.Y, bounds.Y));
            }
            else
            {
                var enemy = enemies.Items[Rng.Int(0, enemies.Count)];
                // Dropped so that no enemy is tried twice. Once the list is empty, the remaining
                // attempts draw random points: with three enemies all rejected, seven of the ten
                // are left for that.
                enemies.Drop(enemy);
                if (enemy.IsBoss())
                {
                    // A skipped boss still uses up an attempt.
                    continue;
                }

                // Clamped before the distance test, because moving the point to the edge can bring
                // it close to a banned spot.
                point = Vector2.Clamp(enemy.Transform.Position, -bounds, bounds);
            }

            if (banedPositions.TrueForAll(banned => Vector2.Distance(banned, point) > BannedRadius))
            {
                return point;
            }
        }

        // The centre is the fallback after ten failures and isn't tested against the banned spots;
        // the nearest default one is 3 units away.
        return Vector2.Zero;
    }
}
