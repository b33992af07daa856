/*
 * Runs the whole fuse as one routine begun at start: a scale tween covers the full delay, the
 * first third passes without blinking, and the rest alternates between the default colour and the
 * sprite's own until the skill is tried. Without a sprite only the blinking is lost.
 */
namespace Corvane.Game.Core;

/// <summary>A bomb that swells and blinks ever faster, then goes off through its skill.</summary>
public sealed class PumpkinBombController : Component
{
    /// <summary>The fuse, in seconds.</summary>
    [Authored] public float explosionDelay = 2;

    /// <summary>How much larger it is when it goes off.</summary>
    [Authored] public float finalSizeFactor = 2;

    /// <summary>The explosion.</summary>
    [Authored] public BaseSkill? nextSkill;

    public SpriteView? spriteRenderer { get; private set; }

    public EntityController? entityController { get; private set; }

    protected override void Created()
    {
        spriteRenderer = this.GetComponentPlugged<SpriteView>();
        entityController = this.GetComponentPlugged<EntityController>();
    }

    protected override void Started() => StartRoutine(Fuse());

    private IEnumerator<Wait> Fuse()
    {
        var swelling = entityController.Exists() ? entityController.Transform : Transform;
        swelling.TweenScale(Transform.Scale * finalSizeFactor, explosionDelay);
        yield return Wait.Seconds(explosionDelay / 3);

        float end = Time.Now + (explosionDelay * 2 / 3);
        // Read before the first blink, since this is the colour each blink returns to.
        var colour = spriteRenderer.OrNull()?.Colour ?? Colour.White;
        while (Time.Now < end)
        {
            // Each pass waits for half the time left, so the blinks quicken: with a delay of 2,
            // the two waits are about 0.33 s each, then 0.17, then 0.08.
            float remaining = end - Time.Now;
            Paint(default);
            yield return Wait.Seconds(remaining * 0.25f);
            Paint(colour);
            yield return Wait.Seconds(remaining * 0.25f);
        }

        Paint(default);
        nextSkill.OrNull()?.TrySkill(out _);
    }

    private void Paint(Colour colour)
    {
        if (spriteRenderer.Exists())
        {
            spriteRenderer.Colour = colour;
        }
    }
}
