namespace Corvane.Game.Shop;

/// <summary>Cooks one token into its synergy's food.</summary>
public sealed class CookerController : ShopkeeperBase
{
    /// <summary>Where the dish waits.</summary>
    [Authored] public PartyItem itemSlot = null!;
    [Authored] public List<SynergyFood> synergyFoodList = [];
    [Authored] public SceneObject? cookingFx;
    [Authored] public SoundClip? cookingSfx;

    public override void SetUp()
    {
        itemSlot.SetItem(Bag.CookItem, isLoad: true);
        itemSlot.OnSetItem += dish => Bag.CookItem = dish;
        itemSlot.OnSetSold += () => Bag.CookItem = null;
    }

    /// <summary>An earlier dish goes to the bag; with no room there, nothing is cooked.</summary>
    public override bool ReceiveShopObject(SceneObject? offered)
    {
        if (TokensIn(offered) is not { } stack || FoodOf(stack) is not { } food || !TryClear(itemSlot))
        {
            return false;
        }

        TakeOneToken(stack);
        itemSlot.SetItem(World.Spawn(food, Bag.ItemHolder), isLoad: false);
        ShopEffects.Show(cookingFx, itemSlot);
        AudioMenuOpener.PlayDirect(cookingSfx);
        return true;
    }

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

    private ItemData? FoodOf(ShopTokenDisplay stack) => synergyFoodList.Find(entry => entry.Synergy == stack.Data)?.Food;
}
