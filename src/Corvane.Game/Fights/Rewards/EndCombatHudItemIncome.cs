/*
 * Fills an income row from one item through SetItemData, which keeps the item so that a language
 * change can rewrite its title and the tooltip can describe it.
 */
namespace Corvane.Game.Fights;

/// <summary>An item gained.</summary>
public sealed class EndCombatHudItemIncome : IncomeRow
{
    [Authored] public Image itemImageBg = null!;

    public ItemData ItemDataL { get; private set; } = null!;

    public void SetItemData(ItemData item)
    {
        ItemDataL = item;
        text.Text = ItemLook.Title(item);
        ItemLook.Frame(itemImageBg, item);
        // The frame passed is the one the background already has after ItemLook.Frame, so only the
        // icon can change here.
        SwapItemSprite(item.Sprite, itemImageBg.Sprite);
    }

    /// <summary>The item's picture and its rarity's frame; a missing one keeps what is shown.</summary>
    public void SwapItemSprite(Sprite? picture, Sprite? frame)
    {
        icon.Sprite = picture ?? icon.Sprite;
        itemImageBg.Sprite = frame ?? itemImageBg.Sprite;
    }

    protected override void Redraw()
    {
        if (ItemDataL.Exists())
        {
            text.Text = ItemLook.Title(ItemDataL);
        }
    }

    protected override void OpenTooltip() => TooltipManager.Instance.SetUpTooltipItem(ItemDataL);
}
