namespace Corvane.Game.Shop;

/// <summary>Shows a button's key while the mouse rests on it, unless the player has turned such hints off.</summary>
public sealed class HotkeyReminder : Component, IPointerEnter, IPointerExit
{
    [Authored] public SceneObject hotkeyObject = null!;

    public static bool AreHintsOn => PauseGenericToogleOption.GetOption(PauseGenericToogleOption.ShopHotkeys);

    public void OnPointerEnter(PointerEvent pointer) => hotkeyObject.SetActive(AreHintsOn && !pointer.IsDragging && !pointer.IsTouch);

    public void OnPointerExit(PointerEvent pointer) => hotkeyObject.SetActive(false);
}
