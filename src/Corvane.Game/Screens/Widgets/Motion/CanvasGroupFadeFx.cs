/*
 * Enabling starts one endless routine, which waits for each fade to end before the next and begins
 * from whatever alpha the group has.
 */
namespace Corvane.Game.Screens;

/// <summary>Fades a group in and out for as long as it is shown.</summary>
public sealed class CanvasGroupFadeFx : Component
{
    [Authored] public UiGroup canvasGroup = null!;

    /// <summary>Game seconds each way.</summary>
    [Authored] public float fadeDuration = 1;
    [Authored] public float minAlpha;
    [Authored] public float maxAlpha = 1;

    /// <summary>Game seconds.</summary>
    [Authored] public float delayAtMinAlpha = 1;

    protected override void Enabled()
    {
        // Keeps a single pulse writing the alpha, however often this is enabled.
        StopAllRoutines();
        StartRoutine(Pulse());
    }

    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            yield return Wait.For(FadeTo(maxAlpha));
            yield return Wait.For(FadeTo(minAlpha));
            yield return Wait.Seconds(delayAtMinAlpha);
        }
    }

    private IEnumerator<Wait> FadeTo(float alpha)
    {
        var from = canvasGroup.Alpha;
        for (var elapsed = 0f; elapsed < fadeDuration; elapsed += Time.Delta)
        {
            canvasGroup.Alpha = Maths.Lerp(from, alpha, elapsed / fadeDuration);
            yield return Wait.Frame;
        }

        // The loop stops short of the target, and a duration of 0 skips it altogether, so the
        // exact value is set here.
        canvasGroup.Alpha = alpha;
    }
}
