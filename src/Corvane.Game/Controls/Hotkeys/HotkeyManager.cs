namespace Corvane.Game.Controls;

/// <summary>Knows everything in the shop that can receive a pick, and shows on each the key or button that sends it there.</summary>
public sealed class HotkeyManager : MonoSingleton<HotkeyManager>
{
    private static readonly List<HotkeyController> registeredHotkeys = [];

    public static void AddHotkeyObject(HotkeyController controller) => registeredHotkeys.Add(controller);

    public static void RemoveHotkeyObject(HotkeyController controller) => registeredHotkeys.Remove(controller);

    public static void ShowHotkeyObjects(SceneObject picked) => registeredHotkeys.ForEach(controller => controller.CanReceiveActive(picked));

    public static void HideHotkeyObjects() => registeredHotkeys.ForEach(controller => controller.AbortActiveHotkeys());

    /// <summary>In the order in which they were registered.</summary>
    public static List<T> GetHotkeysOfType<T>() where T : Component =>
        [.. registeredHotkeys.Select(controller => controller.HotkeyObject).OfType<T>().Existing()];
}
