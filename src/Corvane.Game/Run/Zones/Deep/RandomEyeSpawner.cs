/*
 * Opens eyes at random points when a wave ends, but not after the last. Aux decides by difficulty
 * whether and how many, gathers the positions to keep clear of, then calls SpawnEye for each eye,
 * which adds its own point to that list. Started takes the spawn bounds and subscribes to the wave
 * end; Destroyed unsubscribes.
 */
namespace Corvane.Game.Run;

/// <summary>Between waves, opens eyes on the sea floor away from the party, more of them and more often on harder runs.</summary>
public sealed class RandomEyeSpawner : Component
{
    private const int Tries = 50;
    private const float SearchRadius = 30f;

    [Authored] public SceneObject eyeTemplate = null!;

    /// <summary>How near to a unit of the party, or to another new eye, an eye may open.</summary>
    [Authored] public float minDist = 3f;

    private readonly List<Vector2> positions = [];
    private Vector2 boundsAux;
    private CombatSpawner? subscribed;

    public void Aux()
    {
        if (!CombatSpawner.Instance.Exists())
        {
            return;
        }

        var (current, total) = CombatSpawner.Instance.GetWaveProgress();
        if (current == 0 || current == total)
        {
            return;
        }

        var difficulty = (DifficultyOptions)(DifficultyManager.Instance.OrNull()?.GetDifficulty() ?? 0);
        var chance = difficulty switch { DifficultyOptions.Normal => 0.75f, DifficultyOptions.Hard => 1f, _ => 0.25f };
        // On Normal a roll of 0.6 goes on and 0.8 stops; on Hard no roll up to 1 stops.
        if (Rng.Value > chance)
        {
            return;
        }

        // Rebuilt each time, so units count where they stand now and eyes from earlier waves no
        // longer do.
        positions.Clear();
        TargetSelectionHelper.GetAllUnitsInRadius(Transform.Position, SearchRadius, out var party, Teams.Enemy, matchTeam: false);
        positions.AddRange(party.Select(unit => unit.Transform.Position));
        for (var count = difficulty == DifficultyOptions.Hard ? 3 : 2; count > 0; count--)
        {
            SpawnEye();
        }
    }

    public void SpawnEye()
    {
        // Stays the world origin when all the tries land too close, so the eye then opens there
        // whatever is near.
        var point = Vector2.Zero;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            // The bounds reach out from the world origin, not from this object: (10, 6) gives x
            // from -10 to 10 and y from -6 to 6.
            var candidate = new Vector2(Rng.Float(-boundsAux.X, boundsAux.X), Rng.Float(-boundsAux.Y, boundsAux.Y));
            if (positions.TrueForAll(taken => Vector2.Distance(taken, candidate) > minDist))
            {
                point = candidate;
                break;
            }
        }

        positions.Add(point);
        World.Spawn(eyeTemplate, point).SetActive(true);
    }

    protected override void Started()
    {
        if (CombatSpawner.Instance.Exists())
        {
            boundsAux = CombatSpawner.Instance.SpawnOffset;
            subscribed = CombatSpawner.Instance;
            subscribed.OnEndWave += Aux;
        }
    }

    protected override void Destroyed()
    {
        if (subscribed.Exists())
        {
            subscribed.OnEndWave -= Aux;
        }
    }
}
