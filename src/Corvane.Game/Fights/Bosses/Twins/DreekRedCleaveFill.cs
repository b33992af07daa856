/*
 * Runs one routine that drives the sprite's clip each frame, waits out the last 0.15 seconds, then
 * sets the shake, detaches the object and starts the fade.
 */
namespace Corvane.Game.Fights;

/// <summary>The cleave's wind-up on the ground: it fills until the strike, shudders, and fades where it lay.</summary>
public sealed class DreekRedCleaveFill : Component
{
    private const float ShudderSeconds = 0.15f;

    [Authored] public SpriteView? fillRenderer;
    [Authored] public FadeAndDie? fadeAndDie;

    public float Duration { get; set; } = 2f;

    protected override void Started() => StartRoutine(Fill());

    private IEnumerator<Wait> Fill()
    {
        float start = Time.Now;
        float end = Time.Now + Duration - ShudderSeconds;
        var material = fillRenderer.OrNull()?.Material;
        while (Time.Now < end)
        {
            if (material.Exists())
            {
                // Falls from 0.5 towards 0: with Duration 2 it is 0.25 after one second and about
                // 0.04 when the loop ends at 1.85.
                material.ClipUvRight = 0.5f * (1f - ((Time.Now - start) / Duration));
            }

            yield return Wait.Frame;
        }

        yield return Wait.Seconds(ShudderSeconds);
        if (material.Exists())
        {
            material.WaveStrength = 15f;
            material.ShakeUvSpeed = 2.5f;
        }

        // Detached before the fade, so the mark no longer moves with its parent.
        SceneObject.SetParent(null);
        fadeAndDie.OrNull()?.Activate();
    }
}
