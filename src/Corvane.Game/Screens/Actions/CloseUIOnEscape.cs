namespace Corvane.Game.Screens;

/// <summary>Knows a window's close button, and does nothing with it: Escape reaches windows through the back-button stack.</summary>
public sealed class CloseUIOnEscape : Component
{
    [Authored] public Button? closeButton;
}
