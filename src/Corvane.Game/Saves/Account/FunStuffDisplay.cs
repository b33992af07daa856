/*
 * Reads the counter once per enabling, so a later increment shows only after the next one.
 */
namespace Corvane.Game.Saves;

/// <summary>Shows one lifetime counter.</summary>
public sealed class FunStuffDisplay : Component
{
    [Authored] public FunStuffCounterTypes type;
    [Authored] public Label counterText = null!;

    protected override void Enabled() => counterText.Text = $"{FunStuffProgression.GetCounter(type)}";
}
