namespace Corvane.Game.Fights;

/// <summary>
/// Throws rows of spears across the arena from one side, after marking where they will come in; the next volley comes
/// from the other side. The volley itself has no cooldown: a trigger decides how often.
/// </summary>
public sealed class LateralSpearsController : BaseSkill
{
    private const float MarkerFadeSeconds = 0.5f;

    /// <summary>Where the spears start on a volley from the left; the right mirrors them.</summary>
    [Authored] public List<Vector2> spearPositions = [new(-12f, 3f), new(-12f, -3f)];
    [Authored] public FadeAndDie? spearMarkerRef;
    [Authored] public SmartShootEffect smartShootEffect = null!;

    /// <summary>Seconds between the warning and the volley.</summary>
    [Authored] public float fireDelay = 2f;

    /// <summary>The next volley comes from the right.</summary>
    [Authored] public bool flip;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        StartRoutine(Volley(flip));
        flip = !flip;
        AnnounceActivation();
        return true;
    }

    private IEnumerator<Wait> Volley(bool fromRight)
    {
        float side = fromRight ? -1f : 1f;
        foreach (var start in spearPositions)
        {
            var edge = CombatSpawner.ClampToScreenStatic(new Vector2(start.X * side, start.Y)) + new Vector2(side, 0f);
            if (spearMarkerRef.Exists())
            {
                var marker = World.SpawnActive(spearMarkerRef, edge);

                // The arrow is drawn pointing right, the way a volley from the left flies.
                marker.Transform.Flipped = fromRight;
                marker.Activate(fireDelay, fireDelay + MarkerFadeSeconds);
            }
        }

        yield return Wait.Seconds(fireDelay);
        foreach (var start in spearPositions)
        {
            var from = new Vector2(start.X * side, start.Y);
            smartShootEffect.ActivateDirect(from, from + new Vector2(side, 0f));
        }
    }
}
