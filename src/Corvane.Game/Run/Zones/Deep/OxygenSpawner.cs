/*
 * Drops resting bubbles around its own position once on start and again at each wave end the
 * CombatSpawner reports. Spawn asks GetBubblePosition for a place, launches the copy without
 * movement and keeps it in a list, which ClearBubbles later fades and empties. Enabled and Started
 * both call Subscribe, and Disabled undoes it.
 */
namespace Corvane.Game.Run;

/// <summary>Lays a few bubbles of air near itself when a fight starts and after every wave, for the party to walk into.</summary>
public sealed class OxygenSpawner : Component
{
    private const int Tries = 5;
    private const float DrawRadius = 2f;
    private const float Nearest = 1f;
    private const float Farthest = 3f;
    private const float FadeHold = 1f;
    private const float FadeDie = 5f;

    /// <summary>
    /// Lies about 2.83 from the centre, so it too keeps between Nearest and Farthest.
    /// </summary>
    private static readonly Vector2 Fallback = new(2, 2);

    /// <summary>One bubble.</summary>
    [Authored] public DummyProjectile bubble = null!;

    /// <summary>What a bubble does to whoever reaches it.</summary>
    [Authored] public List<EffectBase> effects = [];

    [Authored] public int spawnAmount = 2;

    private readonly List<DummyProjectile> bubbles = [];
    private EntityController entityController = null!;
    private CombatSpawner? subscribed;

    public IReadOnlyList<DummyProjectile> Bubbles => bubbles;

    public void Spawn()
    {
        for (var each = 0; each < spawnAmount; each++)
        {
            var copy = World.SpawnInactive(bubble.SceneObject, GetBubblePosition()).Require<DummyProjectile>();
            bubbles.Add(copy);
            copy.SceneObject.SetActive(true);
            copy.Launch(Vector2.Zero, entityController, effects, new NoMove());
        }
    }

    public Vector2 GetBubblePosition()
    {
        var centre = Transform.Position;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            // A draw lands at most 2 from the centre, so it is Nearest that turns draws away: an
            // offset of (0.6, 0) is drawn again, (1.5, 0) is kept.
            var point = centre + (Rng.InUnitDisc() * DrawRadius);
            var distance = Vector2.Distance(point, centre);
            if (distance is >= Nearest and <= Farthest)
            {
                return point;
            }
        }

        return centre + Fallback;
    }

    /// <summary>Every bubble still about fades away.</summary>
    public void ClearBubbles()
    {
        // Bubbles already gone stay listed until the clear below, so they are skipped here.
        foreach (var each in bubbles.Existing())
        {
            (each.Get<FadeAndDie>() ?? each.SceneObject.Add<FadeAndDie>()).Activate(FadeHold, FadeDie);
        }

        bubbles.Clear();
    }

    protected override void Created() => entityController = this.RequirePlugged<EntityController>();

    protected override void Started()
    {
        Spawn();
        Subscribe();
    }

    protected override void Enabled() => Subscribe();

    protected override void Disabled()
    {
        if (subscribed.Exists())
        {
            subscribed.OnEndWave -= Spawn;
        }

        // Forgotten so that enabling again can subscribe anew.
        subscribed = null;
    }

    private void Subscribe()
    {
        // The spawner may not exist yet when Enabled runs, so Started tries again; the check on
        // subscribed keeps that second call from adding Spawn twice, which would double the
        // bubbles per wave.
        if (!subscribed.Exists() && CombatSpawner.Instance.Exists())
        {
            subscribed = CombatSpawner.Instance;
            subscribed.OnEndWave += Spawn;
        }
    }
}
