namespace Corvane.Game.Screens;

/// <summary>Swells its object and lets it bounce back to scale 1, on demand.</summary>
public sealed class BounceOnTrigger : Component
{
    /// <summary>The peak size, as a multiple of the size it had when it was enabled.</summary>
    [Authored] public float growFactor = 1.15f;

    /// <summary>Bounces every time it is enabled.</summary>
    [Authored] public bool playOnEnable;

    private float commonScale = 1f;
    private TweenHandle animationSequence;

    private bool IsBouncing => animationSequence is { IsAlive: true };

    /// <summary>A bounce under way is only started afresh when forced.</summary>
    public void AnimateBounce(bool force = false)
    {
        if (force || !IsBouncing)
        {
            animationSequence.Kill();
            animationSequence = Sequence.Create(this)
                .Append(Transform.TweenScale(commonScale * growFactor, 0.2f))
                .Append(Transform.TweenScale(1f, 0.2f).WithEase(Ease.OutBounce));
        }
    }

    protected override void Enabled()
    {
        if (!IsBouncing)
        {
            commonScale = Transform.Scale.X;
        }

        if (playOnEnable)
        {
            AnimateBounce();
        }
    }
}
