/*
 * Takes one token per visit to open a curtain on an item, which is then up for sale. A token
 * passes from ReceiveShopObject through InsertToken to DebugItem, which draws the item, records it
 * in the bag and has ShowItem open the curtain. The bag keeps the item and the open curtain as
 * separate facts: a sale clears the first but not the second, so a sold-out merchant still
 * declines another token.
 */
namespace Corvane.Game.Shop;

/// <summary>For one token a visit, draws back the curtain on an item that is sold nowhere else.</summary>
public sealed class MerchantController : ShopkeeperBase
{
    [Authored] public ShopItem itemOutput = null!;
    [Authored] public Image courtain = null!;

    /// <summary>The curtain drawn back.</summary>
    [Authored] public Sprite? courtainSprite;
    [Authored] public SceneObject? merchantFx;
    [Authored] public SoundClip? merchantSfx;
    [Authored] public SoundClip? merchantSfxLaugh;

    public override void SetUp()
    {
        if (OfferStock.IsFreshVisit)
        {
            // A ware left unsold is destroyed before its record goes. A sold one was already
            // dropped from the bag by the OnSetSold handler below, so the player's purchase is
            // spared.
            Bag.MerchantItem.OrNull()?.SceneObject.Destroy();
            (Bag.MerchantItem, Bag.MerchantRevealed) = (null, false);
        }
        else if (Bag.MerchantRevealed)
        {
            ShowItem(Bag.MerchantItem, loading: true);
        }

        itemOutput.OnSetSold += () => Bag.MerchantItem = null;
    }

    public override bool ReceiveShopObject(SceneObject? offered)
    {
        if (Bag.MerchantRevealed || TokensIn(offered) is not { } stack)
        {
            return false;
        }

        InsertToken(stack);
        return true;
    }

    public override bool HotkeyCanReceive(SceneObject selectedObject) => !Bag.MerchantRevealed && TokensIn(selectedObject).Exists();

    public void InsertToken(ShopTokenDisplay stack)
    {
        TakeOneToken(stack);
        DebugItem();
    }

    /// <summary>Shows a ware without taking a token for it, for trying the merchant out.</summary>
    public void DebugItem()
    {
        // The item drawn here lends only its rarity; the ware itself comes from GetMerchantItem.
        var ware = ItemManager.GetMerchantItem(ItemManager.Instance.GetRandomItemBasedOnProgress().Rarity);
        AudioMenuOpener.PlayDirect(merchantSfx);
        AudioMenuOpener.PlayDirect(merchantSfxLaugh);
        (Bag.MerchantItem, Bag.MerchantRevealed) = (World.Spawn(ware, Bag.ItemHolder), true);
        ShowItem(Bag.MerchantItem, loading: false);
        BrumelSaveManager.SaveIfPresent();
    }

    public void ShowItem(ItemData? item, bool loading)
    {
        (courtain.Sprite, courtain.BlocksPointer) = (courtainSprite, false);
        itemOutput.SceneObject.SetActive(true);
        // On a return within the same visit the item is null if it was sold, and the open curtain
        // then shows a sold cell.
        if (item.Exists())
        {
            itemOutput.SetItem(item);
        }
        else
        {
            itemOutput.SetSold();
        }

        if (!loading)
        {
            ShopEffects.Show(merchantFx, itemOutput);
        }
    }

    protected override InputStateBase CreateInputState() => new MerchantInputState(this);

    protected override void Explain(ShopCell? dragged)
    {
        if (!dragged.Exists() || dragged is ShopTokenDisplay)
        {
            Say(Texts.Get("The Merchant"), Bag.MerchantRevealed && !dragged.Exists() ? "Merchant_Base_Open" : "Merchant_Base_Drag");
        }
    }
}
