/*
 * Links a deity card to its texts and to the shrine. A press ends the open tooltip and, unless
 * something is being dragged, has the data component show the card. A drop goes to the shrine
 * controller, which decides whether the token is spent.
 */
namespace Corvane.Game.Shop;

/// <summary>A deity's card: pressed, it tells about the deity; a token dropped on it pays the shrine.</summary>
public sealed class MythicGodTooltip : Component, IPointerEnter, IPointerDown, IPointerExit, IDrop, ITooltipHaver
{
    [Authored] public MythicGodTooltipData data = null!;
    [Authored] public ShrineController? shrineController;
    [Authored] public Colour titleColor = Colour.White;

    public void OnPointerEnter(PointerEvent pointer)
    {
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        TooltipManager.Instance.End();
        if (pointer.IsDragging)
        {
            return;
        }

        AudioMenuOpener.Play(SoundType.Hover);
        data.Show();
    }

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void OnDrop(PointerEvent pointer)
    {
        // The refusal hint appears only when a shrine is linked and turns the drop down; without
        // one the drop passes silently.
        if (shrineController.Exists() && !shrineController.FilterDragInteraction(pointer.Dragged))
        {
            ShopHints.Refuse();
        }
    }

    public void ShowTooltip()
    {
        TooltipManager.SetControllerPosition(Transform.Position);
        data.Show();
    }

    public void HideTooltip() => TooltipManager.Instance.End();
}
