namespace Corvane.Game.Fights;

/// <summary>Shows that something is about to vanish: its sprite holds, flashes ever faster, and is gone.</summary>
public sealed class FlashingTween : Component
{
    /// <summary>Seconds until the sprite is gone. It holds still for the first third.</summary>
    [Authored] public float delay = 2f;

    private SpriteView spriteRenderer = null!;

    protected override void Created() => spriteRenderer = this.RequirePlugged<SpriteView>();

    protected override void Started() => StartRoutine(Flash());

    private IEnumerator<Wait> Flash()
    {
        float hold = delay / 3f;
        yield return Wait.Seconds(hold);

        float end = Time.Now + delay - hold;
        var colour = spriteRenderer.Colour;
        while (Time.Now < end)
        {
            float beat = (end - Time.Now) / 4f;
            spriteRenderer.Colour = Colour.Clear;
            yield return Wait.Seconds(beat);
            spriteRenderer.Colour = colour;
            yield return Wait.Seconds(beat);
        }

        spriteRenderer.Colour = Colour.Clear;
    }
}
