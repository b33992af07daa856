/*
 * Sets both modifiers through the static DifficultyManager when the component starts, and holds no
 * step that restores them.
 */
namespace Corvane.Game.Combat;

/// <summary>Switches the seasonal difficulty modifiers off.</summary>
public sealed class DisableEvents : Component
{
    protected override void Started()
    {
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.HalloweenEvent, false);
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.XmasEvent, false);
    }
}
