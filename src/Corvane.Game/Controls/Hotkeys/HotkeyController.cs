namespace Corvane.Game.Controls;

/// <summary>Registers the <see cref="IHotkeyObject"/> beside it, and holds the marks that name its key and its button.</summary>
public sealed class HotkeyController : Component
{
    /// <summary>The gamepad's mark.</summary>
    [Authored] public SceneObject hotKeyImage = null!;

    /// <summary>The keyboard's mark, shown for a pick made with the pointer or the keys.</summary>
    [Authored] public SceneObject? hotKeyMouseImage;

    /// <summary>Its key only sends what the pointer holds, and a pick made with the keys has no key for it.</summary>
    [Authored] public bool keyOnlyForPointer;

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
            MarkForPick().OrNull()?.SetActive(true);
        }
    }

    /// <summary>The pad's mark for a pick made with the pad, and the key's for one made with the keys or the pointer.</summary>
    private SceneObject? MarkForPick() =>
        !PickInputState.IsOpen ? hotKeyMouseImage
        : InputManager.IsPadActive ? hotKeyImage
        : keyOnlyForPointer ? null
        : hotKeyMouseImage;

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
