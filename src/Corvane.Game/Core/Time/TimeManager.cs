namespace Corvane.Game.Core;

/// <summary>The only writer of the time scale. Physics keeps 50 steps a real second at any scale.</summary>
public sealed class TimeManager : MonoSingleton<TimeManager>
{
    public const float TimeScale = 1f;
    public const float FixedDeltaTime = 0.02f;

    private const float FrozenTimeScale = 0.02f;

    public static void SetTimeScale(float value)
    {
        Time.Scale = value;
        Time.FixedDelta = value * FixedDeltaTime;
    }

    public static void ResetTimeScale() => SetTimeScale(TimeScale);

    public static void Pause() => SetTimeScale(0f);

    public static void Resume() => ResetTimeScale();

    /// <summary>A routine that holds the time scale for some real seconds, then returns it to normal.</summary>
    public static IEnumerator<Wait> FreezeTimeRoutine(float scale, float duration)
    {
        SetTimeScale(scale);
        yield return Wait.RealSeconds(duration);
        ResetTimeScale();
    }

    /// <summary>Nearly stops the game for some real seconds.</summary>
    public void Freeze(float seconds) => StartRoutine(FreezeTimeRoutine(FrozenTimeScale, seconds));

    protected override void Destroyed() => ResetTimeScale();
}
