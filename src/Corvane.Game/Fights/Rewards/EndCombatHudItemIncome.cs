namespace Corvane.Game.Fights;

/// <summary>An item gained.</summary>
public sealed class EndCombatHudItemIncome : IncomeRow
{
    [Authored] public Image itemImageBg = null!;

    public ItemData ItemDataL { get; private set; } = null!;

    public void SetItemData(ItemData item)
    {
        ItemDataL = item;
        icon.Sprite = item.Sprite;
        text.Text = ItemLook.Title(item);
        ItemLook.Frame(itemImageBg, item);
    }

    protected override void OpenTooltip() => TooltipManager.Instance.SetUpTooltipItem(ItemDataL);
}
