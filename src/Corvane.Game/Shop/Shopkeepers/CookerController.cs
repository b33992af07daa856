namespace Corvane.Game.Shop;

/// <summary>Cooks one token into its synergy's food.</summary>
public sealed class CookerController : ShopkeeperBase
{
    /// <summary>Where the dish waits.</summary>
    [Authored] public PartyItem itemSlot = null!;
    [Authored] public List<SynergyFood> synergyFoodList = [];
    [Authored] public SceneObject? cookingFx;
    [Authored] public SoundClip? cookingSfx;

    /// <summary>The pictures of the tokens put in for the dish on the stove, in the order they came.</summary>
    [Authored] public List<Image> imageSlots = [];

    /// <summary>The tokens put in and not yet cooked, which go back to the pool if the shop closes first.</summary>
    public List<SynergyData> tokensList { get; } = [];

    public override void SetUp()
    {
        ConsumeSelectedTokens();
        itemSlot.SetItem(Bag.CookItem, isLoad: true);
        itemSlot.OnSetItem += dish => Bag.CookItem = dish;
        itemSlot.OnSetSold += ClearBag;
    }

    /// <summary>An earlier dish goes to the bag; with no room there, nothing is cooked.</summary>
    public override bool ReceiveShopObject(SceneObject? offered)
    {
        if (TokensIn(offered) is not { } stack || FoodOf(stack) is not { } food || !TryClear(itemSlot))
        {
            return false;
        }

        TakeOneToken(stack);
        CookNewItem(food, stack.Data);
        return true;
    }

    /// <summary>The token has already left the pool; it joins the dish, which comes out at once.</summary>
    public void CookNewItem(ItemData food, SynergyData incomingToken)
    {
        tokensList.Add(incomingToken);
        ShowHeldTokens();
        itemSlot.SetItem(World.Spawn(food, Bag.ItemHolder), isLoad: false);
        ShopEffects.Show(cookingFx, itemSlot);
        AudioMenuOpener.PlayDirect(cookingSfx);
        ConsumeSelectedTokens();
    }

    /// <summary>The held tokens are spent.</summary>
    public void ConsumeSelectedTokens()
    {
        tokensList.Clear();
        ShowHeldTokens();
    }

    /// <summary>A held token goes back to the pool. An index past the held ones does nothing.</summary>
    public void GiveBackTokenIndex(int index)
    {
        if (index < 0 || index >= tokensList.Count)
        {
            return;
        }

        ShopData.Instance.AddTokens((tokensList[index], 1));
        tokensList.RemoveAt(index);
        ShowHeldTokens();
    }

    /// <summary>The dish has been taken out, so no saved dish waits any longer.</summary>
    public void ClearBag() => Bag.CookItem = null;

    public override bool HotkeyCanReceive(SceneObject selectedObject) => TokensIn(selectedObject).Exists();

    protected override InputStateBase CreateInputState() => new CookerInputState(this);

    protected override void Explain(ShopCell? dragged)
    {
        if (!dragged.Exists() || dragged is ShopHero or PartyHero)
        {
            Say(Texts.Get("The Cooker"), dragged.Exists() ? "Cooker_Hero_Drag" : "Cooker_Base_Drag");
        }
        else if (dragged is ShopTokenDisplay stack && FoodOf(stack) is { } food)
        {
            ShopHints.ShowItem(food);
        }
    }

    protected override void Destroyed()
    {
        while (tokensList.Count > 0)
        {
            GiveBackTokenIndex(tokensList.Count - 1);
        }
    }

    private void ShowHeldTokens()
    {
        foreach (var (at, slot) in imageSlots.Index())
        {
            var held = tokensList.ElementAtOrDefault(at);
            slot.Sprite = held.OrNull()?.Sprite;
            slot.Colour = held.Exists() ? held.Color : ColorManager.GetKeyColor("transparent");
        }
    }

    private ItemData? FoodOf(ShopTokenDisplay stack) => synergyFoodList.Find(entry => entry.Synergy == stack.Data)?.Food;
}
