namespace Corvane.Game.Shop;

/// <summary>The slot for the item that the smith is to refine. Tokens dropped on it go to the smith.</summary>
public sealed class SmithEntryItem : PartyItem
{
    [Authored] public SmithController smithController = null!;

    public static bool CanRefine(ItemData item) => item.IsBasic && !item.IsConsumable && (!item.IsMaxLevel() || IsCreativeModeAux.IsCreativeMode);

    public override bool FilterInteraction(SceneObject pointerDrag) => pointerDrag.Get<ShopCell>() is ShopTokenDisplay
        ? smithController.ReceiveShopObject(pointerDrag) || ShopHints.Refuse()
        : base.FilterInteraction(pointerDrag);

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (pointer.IsDragging || !IsFilled)
        {
            smithController.OnPointerEnter(pointer);
        }
        else
        {
            base.OnPointerEnter(pointer);
            ShowItemTooltip();
        }
    }

    protected override bool Accepts(ItemData item) => CanRefine(item);
}
