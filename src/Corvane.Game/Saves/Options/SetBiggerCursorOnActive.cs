/*
 * Swaps the mouse cursor's picture between two authored sprites whenever the base class loads or
 * changes the stored on-or-off state.
 */
namespace Corvane.Game.Saves;

/// <summary>The option for a larger mouse cursor.</summary>
public sealed class SetBiggerCursorOnActive : SwitchOption
{
    [Authored] public Sprite? defaultCursorTexture;
    [Authored] public Sprite? bigCursorTexture;

    protected override string PreferenceKey => "BiggerCursor";

    protected override void Apply() => MouseCursor.Picture = state ? bigCursorTexture : defaultCursorTexture;
}
