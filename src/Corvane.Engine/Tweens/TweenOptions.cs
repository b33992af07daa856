namespace Corvane.Engine;

/// <summary>Settings common to all tweens, chained where the tween is made.</summary>
public static class TweenOptions
{
    /// <summary>Waits once, before the first pass.</summary>
    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <param name="count">Passes in all; there and back are two.</param>
    public static T Looping<T>(this T tween, LoopMode mode = LoopMode.Restart, int count = Tween.Forever) where T : Tween
    {
        (tween.Mode, tween.Passes) = (mode, count < 0 ? Tween.Forever : Math.Max(1, count));
        return tween;
    }

    /// <summary>Keeps playing at full speed while the game is slowed or paused.</summary>
    public static T InRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.UsesRealTime = realTime;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }

    /// <summary>The same, told the tween's target: one action made once then serves tweens on any number of targets.</summary>
    public static T OnComplete<T>(this T tween, Action<ISceneNode?> callback) where T : Tween
    {
        tween.CompletedOnTarget += callback;
        return tween;
    }

    /// <summary>Runs at the end of every pass, the last one included.</summary>
    public static T OnLoop<T>(this T tween, Action callback) where T : Tween
    {
        tween.PassEnded += callback;
        return tween;
    }
}
