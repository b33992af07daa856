/*
 * Listens to the movement's event only while enabled, and swaps the sprite when it arrives or, on
 * enabling, when the flag is already set.
 */
namespace Corvane.Game.Fights;

/// <summary>Gives a part of the Owl its second look once the change has begun.</summary>
public sealed class OwlSwapSprite : Component
{
    [Authored] public Sprite newSprite = null!;
    [Authored] public OwlMovement owlMovement = null!;

    private SpriteView? spriteRenderer;

    public void OnSecondPhaseEnter() => spriteRenderer.OrNull()?.Sprite = newSprite;

    protected override void Created() => spriteRenderer = Get<SpriteView>();

    protected override void Enabled()
    {
        if (!owlMovement.Exists())
        {
            return;
        }

        owlMovement.OnSecondPhaseEnter += OnSecondPhaseEnter;
        // An event raised while this was disabled never reached it, so the flag stands in;
        // re-enabling later just assigns the same sprite again.
        if (owlMovement.SecondPhaseFlag)
        {
            OnSecondPhaseEnter();
        }
    }

    protected override void Disabled()
    {
        if (owlMovement.Exists())
        {
            owlMovement.OnSecondPhaseEnter -= OnSecondPhaseEnter;
        }
    }
}
