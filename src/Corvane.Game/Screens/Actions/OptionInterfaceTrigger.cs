namespace Corvane.Game.Screens;

/// <summary>Opens the options for a button.</summary>
public sealed class OptionInterfaceTrigger : Component
{
    public void Show() => PauseMenu.Instance.StartedPauseScreen();
}
