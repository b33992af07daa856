namespace Corvane.Game.Controls;

/// <summary>Registers the <see cref="IHotkeyObject"/> beside it, and holds the marks that name its key and its button.</summary>
public sealed class HotkeyController : Component
{
    /// <summary>The gamepad's mark.</summary>
    [Authored] public SceneObject hotKeyImage = null!;

    /// <summary>The keyboard's mark, shown for a pick made with the pointer.</summary>
    [Authored] public SceneObject? hotKeyMouseImage;

    public IHotkeyObject? HotkeyObject { get; private set; }

    public void AbortActiveHotkeys()
    {
        hotKeyImage.SetActive(false);
        hotKeyMouseImage.OrNull()?.SetActive(false);
    }

    public void CanReceiveActive(SceneObject picked)
    {
        if (HotkeyReminder.AreHintsOn && HotkeyObject is { } receiver && receiver.HotkeyCanReceive(picked))
        {
            (PickInputState.IsOpen ? hotKeyImage : hotKeyMouseImage).OrNull()?.SetActive(true);
        }
    }

    protected override void Created() => HotkeyObject = Get<IHotkeyObject>();

    protected override void Enabled()
    {
        AbortActiveHotkeys();
        if (HotkeyObject is not null)
        {
            HotkeyManager.AddHotkeyObject(this);
        }
    }

    protected override void Disabled() => HotkeyManager.RemoveHotkeyObject(this);
}
