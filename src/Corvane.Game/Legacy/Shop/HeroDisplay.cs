namespace Corvane.Game.Legacy;

/// <summary>A card of the older shop window that offers one hero: its price, picture and name, and a padlock.</summary>
public sealed class HeroDisplay : Component, IHeroHolder, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag, IDrop, IPointerEnter, IPointerExit
{
    [Authored] public Label costText = null!;
    [Authored] public Label nameText = null!;
    [Authored] public Image icon = null!;
    [Authored] public SceneObject? lockerObject;

    /// <summary>None once sold.</summary>
    public Hero? MyHero { get; private set; }

    public ShopWindow? shop { get; private set; }

    public Colour startingColor { get; private set; }

    public void Initialize(Hero hero, ShopWindow window)
    {
        shop = window;
        costText.Text = $"{hero.Cost}<sprite=0>";
        icon.Sprite = hero.Sprite;
        nameText.Text = hero.Name;
        MyHero = hero;
    }

    public void SetSold()
    {
        icon.Colour = Colour.Clear;
        costText.Text = "Sold!";
        nameText.Text = "";
        MyHero = null;
        LockSwitch(false);
    }

    public void LockSwitch(bool state) => lockerObject.OrNull()?.SetActive(state);

    public void Fade() => icon.Colour = startingColor.WithAlpha(0.5f);

    public void DeFade() => icon.Colour = startingColor;

    public Hero? GetHero() => MyHero;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (MyHero is { } hero)
        {
            DraggerContainer.Instance.OrNull()?.SetUp(hero);
            LegacyCards.EndTooltips(shop);
            Fade();
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        LegacyCards.EndTooltips(shop);
        DraggerContainer.Instance.OrNull()?.End();
        if (MyHero is not null)
        {
            DeFade();
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (MyHero is null)
        {
            pointer.CancelDrag();
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (MyHero is not null)
        {
            DeFade();
        }
    }

    public void OnDrop(PointerEvent pointer)
    {
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (MyHero is { } hero && !pointer.IsDragging)
        {
            (shop.OrNull()?.Tooltip.OrNull() ?? ShopTooltip.Instance.OrNull())?.SetUp(hero);
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => LegacyCards.EndTooltips(shop);

    protected override void Created() => startingColor = icon.Colour;
}

/// <summary>The same card for an item.</summary>
public sealed class ItemShopPrefab : Component, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag, IDrop, IPointerEnter, IPointerExit
{
    [Authored] public Label costText = null!;
    [Authored] public Label nameText = null!;
    [Authored] public Image icon = null!;
    [Authored] public SceneObject? lockerObject;

    public ItemData? data { get; private set; }

    public ShopWindow? shop { get; private set; }

    public Colour startingColor { get; private set; }

    public void Initialize(ItemData item, ShopWindow? window)
    {
        shop = window;
        costText.Text = $"{item.Cost}<sprite=0>";
        icon.Sprite = item.Sprite;
        nameText.Text = item.Name;
        data = item;
    }

    public void SetSold()
    {
        icon.Colour = Colour.Clear;
        costText.Text = "Sold!";
        nameText.Text = "";
        data = null;
        LockSwitch(false);
    }

    public void LockSwitch(bool state) => lockerObject.OrNull()?.SetActive(state);

    public void Fade() => icon.Colour = startingColor.WithAlpha(0.5f);

    public void DeFade() => icon.Colour = startingColor;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (data.Exists())
        {
            TooltipManager.Instance.SetUpTooltipItem(data, data.SceneObject.Name, "", data.DescriptionText, "", null);
            DraggerContainer.Instance.OrNull()?.SetUp(data.Sprite, Colour.White);
            LegacyCards.EndTooltips(shop);
            Fade();
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        LegacyCards.EndTooltips(shop);
        DraggerContainer.Instance.OrNull()?.End();
        if (data.Exists())
        {
            DeFade();
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!data.Exists())
        {
            pointer.CancelDrag();
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (data.Exists())
        {
            DeFade();
        }
    }

    public void OnDrop(PointerEvent pointer)
    {
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (data.Exists() && !pointer.IsDragging)
        {
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => LegacyCards.EndTooltips(shop);

    protected override void Created() => startingColor = icon.Colour;
}

/// <summary>A row of three item cards, showing pictures only: the cards are never given their items.</summary>
public sealed class ItemShopContainer : Component
{
    private const int Cards = 3;

    [Authored] public ItemShopPrefab itemPrefab = null!;

    public List<ItemShopPrefab> itemsInShop { get; } = [];

    public void Refresh()
    {
        itemsInShop.ForEach(card => card.SceneObject.Destroy());
        itemsInShop.Clear();
        for (var i = 0; i < Cards; i++)
        {
            var item = ItemManager.Instance.GetRandomItem();
            var card = World.Spawn(itemPrefab, SceneObject);
            card.GetInChildren<SpriteView>().OrNull()?.Sprite = item.Sprite;
            itemsInShop.Add(card);
        }
    }

    protected override void Started() => Refresh();
}

/// <summary>What the older shop window's cards share.</summary>
internal static class LegacyCards
{
    public static void EndTooltips(ShopWindow? shop)
    {
        TooltipManager.Instance.OrNull()?.End();
        (shop.OrNull()?.Tooltip.OrNull() ?? ShopTooltip.Instance.OrNull())?.End();
    }
}
