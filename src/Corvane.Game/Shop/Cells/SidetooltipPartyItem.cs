namespace Corvane.Game.Shop;

/// <summary>A slot of the hero shown in the side panel. The panel binds it to that hero, so it trades like any other.</summary>
public sealed class SidetooltipPartyItem : PartyItem
{
    /// <summary>The slot of the panel's hero that this cell stands for.</summary>
    [Authored] public int IndexValue;

    public override bool FilterInteraction(SceneObject pointerDrag)
    {
        var taken = base.FilterInteraction(pointerDrag);
        ShowPanelHeroSlot();
        return taken;
    }

    // The trade has already written into the slot the cell is bound to. Only the cell is brought in line with the
    // panel's hero afterwards, never the hero with the cell, or an item just paid for could be written over.
    private void ShowPanelHeroSlot()
    {
        if (SideToolTipManager.Instance.OrNull()?.currentHero is { } hero && BoundTo(hero, IndexValue) && hero.GetItemInIndex(IndexValue) != ItemDataL)
        {
            SetItem(hero.GetItemInIndex(IndexValue), isLoad: true);
        }
    }
}
