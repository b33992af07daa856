/*
 * CreateLink clears the previous beam, places the end markers, spawns the line and starts
 * UpdateLink, which redraws it each frame. EndLink is the shared teardown, reached from a new
 * link, from the routine's own end, on destruction or from a caller such as LifeDrainEffect. The
 * two lists and the line and routine references describe the current beam alone, so they are
 * filled only after EndLink has emptied them.
 */
namespace Corvane.Game.Heroes;

/// <summary>Draws a beam from an origin through its targets, and keeps it on them.</summary>
public sealed class LinkFXEffect : EffectBase
{
    /// <summary>Seconds; negative for a beam that lasts until it is ended.</summary>
    [Authored] public float duration = -1;

    /// <summary>Marks each end, and fades when the beam goes.</summary>
    [Authored] public FadeAndDie? pointEnderFX;
    [Authored] public LineView lineRendererRef = null!;
    [Authored] public Vector2 targetOffset;

    private readonly List<Transform> targetTransforms = [];
    private readonly List<FadeAndDie> pointEnders = [];
    private LineView? lineRenderer;
    private Routine? linkUpdater;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && (activator.OrNull()?.Transform ?? owner.OrNull()?.Transform) is { } origin)
        {
            CreateLink(origin, [target.Transform]);
        }
    }

    /// <summary>Takes the place of the beam before it.</summary>
    public void CreateLink(Transform origin, List<Transform> targets)
    {
        // Returns before EndLink, so an empty list leaves a beam that is already up as it was.
        if (targets.Count == 0)
        {
            return;
        }

        EndLink();
        // Copied into its own list, so that dropping lost targets later does not change the
        // caller's.
        targetTransforms.AddRange(targets);
        AddFader(origin, isTarget: false);
        targets.ForEach(target => AddFader(target, isTarget: true));
        lineRenderer = World.SpawnActive(lineRendererRef, Vector2.Zero);
        linkUpdater = StartRoutine(UpdateLink(origin, lineRenderer));
    }

    public void EndLink()
    {
        StopRoutine(linkUpdater);
        lineRenderer.OrNull()?.SceneObject.Destroy();
        pointEnders.ForEach(marker => marker.OrNull()?.Activate());
        pointEnders.Clear();
        targetTransforms.Clear();
    }

    protected override void Destroyed() => EndLink();

    private void AddFader(Transform pivot, bool isTarget)
    {
        if (pointEnderFX.Exists())
        {
            var marker = World.SpawnActive(pointEnderFX, pivot.Position + (isTarget ? targetOffset : Vector2.Zero));
            // As a child of its pivot the marker moves along with it; the routine updates only the
            // line.
            marker.SceneObject.SetParent(pivot.SceneObject);
            pointEnders.Add(marker);
        }
    }

    private IEnumerator<Wait> UpdateLink(Transform origin, LineView line)
    {
        // A negative duration skips the age limit, while 0 ends the beam before it is drawn.
        // Losing the origin or the last target ends it too.
        for (var age = 0f; (duration < 0 || age < duration) && origin.SceneObject.Exists() && targetTransforms.Count > 0; age += Time.Delta)
        {
            UpdatePositions(origin, line);
            yield return Wait.Frame;
            // Targets can vanish during the wait, and the next UpdatePositions reads each
            // transform still listed, so the lost ones must go first.
            targetTransforms.RemoveAll(static target => !target.SceneObject.Exists());
        }

        EndLink();
    }

    private void UpdatePositions(Transform origin, LineView line)
    {
        // The origin takes point 0 and each target the point after its own index, so two targets
        // need three points.
        line.PointCount = targetTransforms.Count + 1;
        line.SetPoint(0, origin.Position);
        for (var at = 0; at < targetTransforms.Count; at++)
        {
            line.SetPoint(at + 1, targetTransforms[at].Position + targetOffset);
        }
    }
}
