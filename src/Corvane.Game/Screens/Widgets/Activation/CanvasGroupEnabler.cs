namespace Corvane.Game.Screens;

/// <summary>Shows and hides a group while its objects stay active.</summary>
public sealed class CanvasGroupEnabler : Component
{
    [Authored] public UiGroup group = null!;

    /// <summary>Also restarts the group's animation.</summary>
    public void EnableGroup()
    {
        Show(true);
        group.Get<Animator>()?.Restart();
    }

    public void DisableGroup() => Show(false);

    private void Show(bool isShown) => (group.Alpha, group.Interactable, group.BlocksPointer) = (isShown ? 1 : 0, isShown, isShown);
}
