namespace Corvane.Game.Fights;

/// <summary>One item slot of a hero, for looking at only.</summary>
public sealed class EndCombatHudHeroItem : TooltipTarget
{
    [Authored] public Image itemImage = null!;
    [Authored] public Image itemImageBg = null!;

    /// <summary>What a slot that is not open yet shows.</summary>
    [Authored] public Sprite? defaultItemSprite;
    [Authored] public Label? refine;

    /// <summary>The slot's place on its card.</summary>
    [Authored] public int index;

    private HeroDataRework? carrier;

    public ItemData? ItemDataL { get; private set; }

    /// <summary>True for an open slot that holds nothing; a slot still locked is not empty.</summary>
    public bool isEmpty { get; private set; }

    public void SetItemData(ItemData? item, HeroDataRework? hero, bool isOpen)
    {
        carrier = hero;
        if (!isOpen)
        {
            SetItemDefault();
        }
        else if (item.Exists())
        {
            SwapItemImage(item.Sprite);
            SetItemData(item);
        }
        else
        {
            SetItemNoone();
        }

        ItemLook.Frame(itemImageBg, ItemDataL);
    }

    public void SetItemData(ItemData item)
    {
        (ItemDataL, isEmpty) = (item, false);
        ItemLook.RefineMark(refine, item);
    }

    /// <summary>No picture hides the image.</summary>
    public void SwapItemImage(Sprite? picture)
    {
        itemImage.Sprite = picture;
        itemImage.IsSwitchedOn = picture is not null;
    }

    public void SetItemBg(Sprite? frame) => itemImageBg.Sprite = frame;

    /// <summary>An open slot with nothing in it.</summary>
    public void SetItemNoone()
    {
        (ItemDataL, isEmpty) = (null, true);
        SwapItemImage(null);
        ItemLook.RefineMark(refine, null);
    }

    /// <summary>A slot that the hero's level has not opened yet.</summary>
    public void SetItemDefault()
    {
        (ItemDataL, isEmpty) = (null, false);
        SwapItemImage(defaultItemSprite);
        ItemLook.RefineMark(refine, null);
    }

    public int GetIndex() => index;

    protected override void OpenTooltip()
    {
        if (ItemDataL.Exists())
        {
            TooltipManager.Instance.SetUpTooltipItem(ItemDataL, carrier.OrNull()?.Attributes);
        }
        else if (!isEmpty)
        {
            TooltipManager.Instance.SetUpLockedSlot();
        }
    }
}
