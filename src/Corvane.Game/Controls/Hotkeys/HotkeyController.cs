namespace Corvane.Game.Controls;

/// <summary>Shows the key that drops the picked object on this target, if the target can take it.</summary>
public sealed class HotkeyController : Component
{
    [Authored] public SceneObject hotkeyObject = null!;

    protected override void Enabled() => HotkeyManager.PickChanged += Show;

    protected override void Disabled()
    {
        HotkeyManager.PickChanged -= Show;
        Show(null);
    }

    private void Show(SceneObject? picked) =>
        hotkeyObject.SetActive(picked.Exists() && HotkeyReminder.AreHintsOn && Require<IHotkeyObject>().HotkeyCanReceive(picked));
}
