namespace Corvane.Game.Fights;

/// <summary>One item slot of a hero, for looking at only.</summary>
public sealed class EndCombatHudHeroItem : TooltipTarget
{
    [Authored] public Image itemImage = null!;
    [Authored] public Image itemImageBg = null!;

    /// <summary>What a slot that is not open yet shows.</summary>
    [Authored] public Sprite? defaultItemSprite;
    [Authored] public Label? refine;

    private HeroDataRework? carrier;
    private bool isLocked;

    public ItemData? ItemDataL { get; private set; }

    public void SetItemData(ItemData? item, HeroDataRework? hero, bool isOpen)
    {
        (ItemDataL, carrier, isLocked) = (item.OrNull(), hero, !isOpen);
        itemImage.Sprite = isLocked ? defaultItemSprite : item.OrNull()?.Sprite;
        ItemLook.Frame(itemImageBg, item);
        ItemLook.RefineMark(refine, item);
    }

    protected override void OpenTooltip()
    {
        if (ItemDataL.Exists())
        {
            TooltipManager.Instance.SetUpTooltipItem(ItemDataL, carrier.OrNull()?.Attributes);
        }
        else if (isLocked)
        {
            TooltipManager.Instance.SetUpLockedSlot();
        }
    }
}
