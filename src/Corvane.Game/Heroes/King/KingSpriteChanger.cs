/*
 * Swaps the body sprite of the plugged GraphicsContainer once, at start, and only if the XmasEvent
 * modifier is on by then.
 */
namespace Corvane.Game.Heroes;

/// <summary>Dresses the king's unit for the winter event.</summary>
public sealed class KingSpriteChanger : Component
{
    [Authored] public Sprite xmasSkin = null!;

    protected override void Started()
    {
        if (DifficultyManager.GetModifierStatus(DifficultyModifierOptions.XmasEvent))
        {
            this.RequirePlugged<GraphicsContainer>().BodySpriteRenderer.Sprite = xmasSkin;
        }
    }
}
