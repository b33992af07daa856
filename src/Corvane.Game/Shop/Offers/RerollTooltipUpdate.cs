/*
 * Opens the reroll tooltip with the current cost when the pointer enters, and ends it on leaving
 * or pressing.
 */
namespace Corvane.Game.Shop;

/// <summary>Tells the pointer what a reroll does and costs.</summary>
public sealed class RerollTooltipUpdate : Component, IPointerDown, IPointerEnter, IPointerExit
{
    [Authored] public string textKey = "dicehover";

    public void OnPointerDown(PointerEvent pointer) => ShopHints.End();

    public void OnPointerEnter(PointerEvent pointer)
    {
        // The hotkey hint setting governs this tooltip too, and a drag passing over opens nothing.
        if (HotkeyReminder.AreHintsOn && !pointer.IsDragging)
        {
            TooltipManager.Instance.OrNull()?.SetUpRerollCost(textKey, ShopData.Instance.RerollCost);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => ShopHints.End();
}
