namespace Corvane.Game.Library;

/// <summary>A button with a panel that shows while the pointer is on it and goes a moment after it leaves.</summary>
public sealed class HoverButton : Component
{
    [Authored] public Button button = null!;
    [Authored] public SceneObject container = null!;
    [Authored] public Timer hideTimer = null!;

    public event Action? OnButtonClickedEvent;

    public void Show() => container.SetActive(true);

    public void HideCountdown() => hideTimer.Restart();

    public void Hide()
    {
        hideTimer.Stop();
        container.SetActive(false);
    }

    protected override void Started()
    {
        button.Clicked.Add(() => OnButtonClickedEvent?.Invoke());
        hideTimer.OnCompletedEvent += Hide;
        Hide();
    }

    protected override void Disabled() => hideTimer.OrNull()?.OnCompletedEvent -= Hide;
}
