namespace Corvane.Game.Core;

/// <summary>Bobs its object up and down for ever.</summary>
public sealed class TweenFloaty : Component
{
    /// <summary>Seconds from the bottom of the swing to the top.</summary>
    [Authored] public float duration = 0.2f;

    /// <summary>Height of the swing in local units.</summary>
    [Authored] public float floatAmount = 0.25f;

    /// <summary>The curve of the swing.</summary>
    [Authored] public Ease ease = Ease.OutQuad;

    private float? startingPosition;

    private float RestHeight => startingPosition ??= Transform.LocalPosition.Y;

    public void Activate()
    {
        Transform.KillTweens();
        Transform.TweenLocalY(RestHeight + floatAmount, duration).WithEase(ease).Looping(LoopMode.Yoyo);
    }

    public void Play() => Transform.ResumeTweens();

    public void Pause() => Transform.PauseTweens();

    /// <summary>Ends the bobbing at the rest height; only <see cref="Activate"/> starts it again.</summary>
    public void Stop()
    {
        Transform.KillTweens();
        Transform.LocalPosition = Transform.LocalPosition with { Y = RestHeight };
    }

    protected override void Started() => Activate();
}
