namespace Corvane.Game.Controls;

/// <summary>Tells the key marks on drop targets what has been picked up.</summary>
public static class HotkeyManager
{
    /// <summary>Raised with the picked object, and with none when it is put down.</summary>
    public static event Action<SceneObject?>? PickChanged;

    public static void ShowHotkeyObjects(SceneObject picked) => PickChanged?.Invoke(picked);

    public static void HideHotkeyObjects() => PickChanged?.Invoke(null);
}
