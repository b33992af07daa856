/*
 * Drives one sprite material through two routines that start together and write different values,
 * so neither disturbs the other. The glow is over after about 0.4 seconds, before the default hold
 * of 0.5 ends and the fade begins. The fade routine also ends the object's life when selfDestroy
 * is set.
 */
namespace Corvane.Game.Fights;

/// <summary>A bolt's picture: it flares up, holds a moment, fades out and goes.</summary>
public sealed class BossLightningController : Component
{
    private const float RiseSeconds = 0.25f;
    private const float FallSeconds = 0.15f;

    [Authored] public float fadeHold = 0.5f;
    [Authored] public float fadeDuration = 1f;
    [Authored] public bool selfDestroy = true;

    /// <summary>
    /// Null without a SpriteView; both routines then still run their time, and the object still
    /// goes.
    /// </summary>
    private MaterialValues? rend;

    protected override void Created() => rend = Get<SpriteView>()?.Material;

    protected override void Started()
    {
        StartRoutine(Flash());
        StartRoutine(Fade());
    }

    private IEnumerator<Wait> Flash()
    {
        for (float elapsed = 0f; elapsed < RiseSeconds; elapsed += Time.Delta)
        {
            SetGlow(10f * elapsed / RiseSeconds);
            yield return Wait.Frame;
        }

        for (float elapsed = 0f; elapsed < FallSeconds; elapsed += Time.Delta)
        {
            // Starts at half the rise's peak of 10: halfway, at 0.075 seconds, the glow is 2.5.
            SetGlow(MathF.Max(5f * (1f - (elapsed / FallSeconds)), 0f));
            yield return Wait.Frame;
        }

        SetGlow(0f);
    }

    private IEnumerator<Wait> Fade()
    {
        yield return Wait.Seconds(fadeHold);
        // A duration of zero skips the loop, and with it the division.
        for (float elapsed = 0f; elapsed < fadeDuration; elapsed += Time.Delta)
        {
            if (rend.Exists())
            {
                rend.FadeAmount = elapsed / fadeDuration;
            }

            yield return Wait.Frame;
        }

        if (selfDestroy)
        {
            SceneObject.Destroy();
        }
    }

    private void SetGlow(float glow)
    {
        if (rend.Exists())
        {
            rend.Glow = glow;
        }
    }
}
