namespace Corvane.Game.Combat;

/// <summary>The marker of one smack: it fills up, the tentacle slaps down, the ground cracks and all of it fades.</summary>
public sealed class TentacleAnim : Component, IReusable
{
    private const float Swell = 1.3f;

    /// <summary>The outline.</summary>
    [Authored] public Image baseArea = null!;

    /// <summary>Fills up during the warning.</summary>
    [Authored] public Image fillArea = null!;

    [Authored] public Image? crackArea;

    [Authored] public Image? tentacleArea;

    /// <summary>Spawned at the hit.</summary>
    [Authored] public SceneObject? hitVFX;

    /// <summary>Removes the marker; it must wait for its trigger.</summary>
    [Authored] public FadeAndDie fadeAndDie = null!;

    /// <summary>Stay on the ground during the warning rather than move with the tentacle.</summary>
    [Authored] public bool detach = true;

    private readonly Action detaching;
    private readonly Action spawnHit;
    private readonly Action fadeAway;

    // Made with the marker, so that a pooled copy's first smack makes no garbage.
    public TentacleAnim() => (detaching, spawnHit, fadeAway) = (Detach, SpawnHit, () => fadeAndDie.Activate(0.5f, 1f));

    public void Reuse(Component template) => detach = ((TentacleAnim)template).detach;

    /// <param name="duration">Seconds of warning.</param>
    public void Anim(float duration)
    {
        if (detach)
        {
            Detach();
        }

        var sequence = Sequence.Create(this).Append(fillArea.TweenFill(1f, duration).From(0f)).AppendCallback(detaching);
        AppendSlap(sequence);
        AppendFadeOut(sequence);
        sequence.AppendCallback(fadeAway);
    }

    /// <summary>Fades the marker out with no slap.</summary>
    public void Abort()
    {
        this.KillTweens();
        foreach (var area in (ReadOnlySpan<Image?>)[baseArea, fillArea, crackArea, tentacleArea])
        {
            area.OrNull()?.TweenAlpha(0f, 0.5f);
        }

        fadeAndDie.Activate();
    }

    private void Detach() => SceneObject.SetParent(null);

    private void AppendSlap(Sequence sequence)
    {
        if (tentacleArea.Exists())
        {
            var arm = tentacleArea.Transform;
            sequence.Append(arm.TweenLocalAngle(0f, 0.05f))
                .Join(tentacleArea.TweenAlpha(1f, 0.075f))
                .Join(arm.TweenScale(arm.Scale, 0.1f).From(arm.Scale * Swell));
        }

        if (hitVFX.Exists())
        {
            sequence.AppendCallback(spawnHit);
        }
    }

    /// <summary>The flash comes and goes at every smack, so its copies are taken again.</summary>
    private void SpawnHit()
    {
        var flash = World.SpawnReused(hitVFX!, Transform.Position);
        flash.Transform.Angle = Transform.Angle;
        flash.SetActive(true);
    }

    private void AppendFadeOut(Sequence sequence)
    {
        sequence.Append(fillArea.TweenAlpha(0f, 0.5f))
            .Join(baseArea.TweenAlpha(0f, 0.5f))
            .Join(baseArea.Transform.TweenScale(baseArea.Transform.Scale * Swell, 0.2f));
        if (crackArea.Exists())
        {
            sequence.Join(crackArea.TweenAlpha(1f, 0.1f));
        }

        if (tentacleArea.Exists())
        {
            // The slap has already enlarged the arm; half of its resting size is wanted.
            var arm = tentacleArea.Transform;
            sequence.Append(tentacleArea.TweenAlpha(0f, 1f)).Join(arm.TweenScale(arm.Scale / Swell / 2f, 1f));
        }

        sequence.AppendInterval(0.5f);
        if (crackArea.Exists())
        {
            sequence.Append(crackArea.TweenAlpha(0f, 1f));
        }
    }
}
