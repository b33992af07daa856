/*
 * Started plays a single entrance sweep, while BombardmentCoroutine is run by OwlMovement during
 * its change and waited on to its end. FireSquad takes the paths of a series one after another,
 * moving the shadow with Sweep while CalculateBombardmentPoints drops frost along the same path in
 * a routine of its own. The passes share one owlShadow object, so each sweep has to finish before
 * the next begins.
 */
namespace Corvane.Game.Fights;

/// <summary>
/// The Owl's shadow sweeping over the arena: once as it arrives, and at its change in three series of passes that each
/// drop a row of frost along the way, before the great blizzard.
/// </summary>
public sealed class OwlBombardmentController : Component
{
    private const float ZoneSpacing = 4f;

    [Authored] public SceneObject owlShadow = null!;
    [Authored] public SceneObject frostZone = null!;
    [Authored] public SceneObject globalFrostZone = null!;
    [Authored] public PointPair entracePoint = new();
    [Authored] public List<PointPair> pointPairs = [];
    [Authored] public List<PointPair> rapidFire1 = [];
    [Authored] public List<PointPair> rapidFire2 = [];
    [Authored] public SoundClip? firstEntranceSFX;
    [Authored] public SoundClip? secondEntranceSFX;
    [Authored] public SoundClip? swooshSFX;

    /// <summary>Seconds of the entrance pass, and what one series shares out among its passes.</summary>
    [Authored] public float bombingDelay = 1f;

    public IEnumerator<Wait> BombardmentCoroutine()
    {
        Feedback.Play(secondEntranceSFX);
        yield return Wait.Seconds(2f);
        yield return Wait.For(FireSquad(pointPairs));
        yield return Wait.Seconds(2f);
        yield return Wait.For(FireSquad(rapidFire1));
        yield return Wait.Seconds(2f);
        yield return Wait.For(FireSquad(rapidFire2));
        yield return Wait.Seconds(1f);
        // A fire must burn before the ice comes, because GlobalBlizzardAnim drops nothing without
        // one. Lighting it 2 seconds ahead also leaves time to reach the shelter.
        BonfireManager.Instance.OrNull()?.TurnAnyOn();
        yield return Wait.Seconds(2f);
        GlobalBlizzard();
    }

    public IEnumerator<Wait> FireSquad(List<PointPair> fireSequence)
    {
        if (fireSequence.Count == 0)
        {
            yield break;
        }

        // With a bombingDelay of 1 and four paths, each pass sweeps for 0.25 seconds and rests for
        // 0.25, so the whole series lasts about 2 seconds, twice bombingDelay.
        float between = bombingDelay / fireSequence.Count;
        foreach (var path in fireSequence)
        {
            var pass = Sweep(path, between);
            Feedback.Play(swooshSFX);
            StartRoutine(CalculateBombardmentPoints(path, between));
            yield return Wait.For(pass);
            yield return Wait.Seconds(between);
        }
    }

    public IEnumerator<Wait> CalculateBombardmentPoints(PointPair pointPair, float delayBetweenShots)
    {
        var spawner = CombatSpawner.Instance;
        // The frost row is clamped to the screen, but Sweep uses the raw points, so the shadow can
        // start and end outside the view.
        var start = spawner.Exists() ? spawner.ClampToScreen(pointPair.startPoint) : pointPair.startPoint;
        var end = spawner.Exists() ? spawner.ClampToScreen(pointPair.endPoint) : pointPair.endPoint;
        var length = Vector2.Distance(start, end);
        // Normalizing a zero vector would give NaN coordinates, hence the check on the length.
        var direction = length > 0.00001f ? Vector2.Normalize(end - start) : Vector2.Zero;
        int count = (int)MathF.Floor(length / ZoneSpacing);
        if (count == 0)
        {
            yield break;
        }

        // Stretches the spacing so that the zones fill the path evenly, half a step in from both
        // ends. A path of 10 gives 2 zones with a step of 5, at 2.5 and 7.5; a path shorter than 4
        // gives none.
        float step = length / count;
        float interval = delayBetweenShots / count;
        var point = start + (direction * step * 0.5f);
        for (int dropped = 0; dropped < count; dropped++)
        {
            yield return Wait.Seconds(interval);
            World.SpawnActive(frostZone, point, 0f);
            point += direction * step;
        }
    }

    public void GlobalBlizzard() => World.SpawnActive(globalFrostZone, Vector2.Zero, 0f);

    protected override void Started() => StartRoutine(Entrance());

    private IEnumerator<Wait> Entrance()
    {
        SceneObject.SetParent(null);
        Transform.Position = Vector2.Zero;
        yield return Wait.Frame;
        Feedback.Play(swooshSFX);
        yield return Wait.For(Sweep(entracePoint, bombingDelay));
        Feedback.Play(firstEntranceSFX);
    }

    private ValueTween<Vector2> Sweep(PointPair path, float seconds)
    {
        owlShadow.SetActive(true);
        owlShadow.Transform.Angle = (path.endPoint - path.startPoint).Angle();
        owlShadow.Transform.Position = path.startPoint;
        // The tween is returned so that the caller can wait for the shadow to arrive; the shadow
        // hides itself on completion.
        return owlShadow.Transform.TweenPosition(path.endPoint, seconds).WithEase(Ease.Linear).OnComplete(() => owlShadow.SetActive(false));
    }
}
