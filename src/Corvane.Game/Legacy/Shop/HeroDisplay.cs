/*
 * Runs the cards of the older shop window, from being filled to being dragged and sold. The base
 * card handles the look and the shared pointer events, while each derived card holds what is
 * offered and answers IsOnOffer from it. Initialize fills a card; pressing it fades the picture
 * and hands it to the shared DraggerContainer, and releasing it ends the drag picture and restores
 * the colour. SetSold empties the card, after which the pointer handlers leave its look alone.
 */
namespace Corvane.Game.Legacy;

/// <summary>
/// A card of the older shop window: its price, picture and name, and a padlock. It fades while held and is dragged
/// only while it has something on offer.
/// </summary>
public abstract class LegacyShopCard : Component, IPointerUp, IBeginDrag, IDrag, IEndDrag, IDrop, IPointerExit
{
    [Authored] public Label costText = null!;
    [Authored] public Label nameText = null!;
    [Authored] public Image icon = null!;
    [Authored] public SceneObject? lockerObject;

    public ShopWindow? shop { get; private set; }

    public Colour startingColor { get; private set; }

    /// <summary>False once sold.</summary>
    protected abstract bool IsOnOffer { get; }

    public void LockSwitch(bool state) => lockerObject.OrNull()?.SetActive(state);

    /// <summary>
    /// Half transparency is applied to the recorded colour, not the current one, so repeated calls
    /// do not fade the picture further.
    /// </summary>
    public void Fade() => icon.Colour = startingColor.WithAlpha(0.5f);

    public void DeFade() => icon.Colour = startingColor;

    public void OnPointerUp(PointerEvent pointer)
    {
        LegacyCards.EndTooltips(shop);
        DraggerContainer.Instance.OrNull()?.End();
        // A sold card's picture is hidden by a clear colour, and restoring the starting colour
        // here would bring it back. OnEndDrag keeps the same check.
        if (IsOnOffer)
        {
            DeFade();
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsOnOffer)
        {
            pointer.CancelDrag();
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (IsOnOffer)
        {
            DeFade();
        }
    }

    public void OnDrop(PointerEvent pointer)
    {
    }

    public void OnPointerExit(PointerEvent pointer) => LegacyCards.EndTooltips(shop);

    protected void Show(int cost, Sprite? sprite, string name, ShopWindow? window)
    {
        shop = window;
        // The tag after the number draws a sprite inside the text, so a cost of 3 becomes
        // "3<sprite=0>".
        costText.Text = $"{cost}<sprite=0>";
        icon.Sprite = sprite;
        nameText.Text = name;
    }

    protected void ShowSold()
    {
        // The picture is hidden through its colour alone; the sprite itself stays assigned.
        icon.Colour = Colour.Clear;
        costText.Text = "Sold!";
        nameText.Text = "";
        LockSwitch(false);
    }

    /// <summary>
    /// Has to run before the first Fade, DeFade or ShowSold, since those either use this colour or
    /// overwrite the one it is taken from.
    /// </summary>
    protected override void Created() => startingColor = icon.Colour;
}

/// <summary>The card that offers one hero.</summary>
public sealed class HeroDisplay : LegacyShopCard, IHeroHolder, IPointerDown, IPointerEnter
{
    /// <summary>None once sold.</summary>
    public Hero? MyHero { get; private set; }

    protected override bool IsOnOffer => MyHero is not null;

    public void Initialize(Hero hero, ShopWindow window)
    {
        Show(hero.Cost, hero.Sprite, hero.Name, window);
        MyHero = hero;
    }

    public void SetSold()
    {
        // With the hero gone IsOnOffer is false, so the pointer release that ends the sale's drag
        // does not restore the picture.
        MyHero = null;
        ShowSold();
    }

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

    /// <summary>
    /// Stays quiet during a drag, so carrying something across the cards opens no tooltips. The
    /// window's own tooltip is preferred, with the shared ShopTooltip as the fallback.
    /// </summary>
    public void OnPointerEnter(PointerEvent pointer)
    {
        if (MyHero is { } hero && !pointer.IsDragging)
        {
            (shop.OrNull()?.Tooltip.OrNull() ?? ShopTooltip.Instance.OrNull())?.SetUp(hero);
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }
}

/// <summary>The card that offers one item.</summary>
public sealed class ItemShopPrefab : LegacyShopCard, IPointerDown, IPointerEnter
{
    public ItemData? data { get; private set; }

    protected override bool IsOnOffer => data.Exists();

    public void Initialize(ItemData item, ShopWindow? window)
    {
        Show(item.Cost, item.Sprite, item.Name, window);
        data = item;
    }

    public void SetSold()
    {
        data = null;
        ShowSold();
    }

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

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (data.Exists() && !pointer.IsDragging)
        {
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }
}

/// <summary>A row of three item cards, showing pictures only: the cards are never given their items.</summary>
public sealed class ItemShopContainer : Component
{
    private const int Cards = 3;

    [Authored] public ItemShopPrefab itemPrefab = null!;

    public List<ItemShopPrefab> itemsInShop { get; } = [];

    public void Refresh()
    {
        // The old cards are destroyed before the list is cleared, because the list is what this
        // method finds them by.
        itemsInShop.ForEach(card => card.SceneObject.Destroy());
        itemsInShop.Clear();
        for (var i = 0; i < Cards; i++)
        {
            var item = ItemManager.Instance.GetRandomItem();
            var card = World.Spawn(itemPrefab, SceneObject);
            // Only the picture is set. The card's data stays null, so IsOnOffer is false: pressing
            // or hovering does nothing and a drag is cancelled at its start.
            card.GetInChildren<SpriteView>().OrNull()?.Sprite = item.Sprite;
            itemsInShop.Add(card);
        }
    }

    protected override void Started() => Refresh();
}

/// <summary>What the older shop window's cards share.</summary>
internal static class LegacyCards
{
    /// <summary>
    /// Closes both the general tooltip and the shop's, choosing the latter in the same order as
    /// HeroDisplay does when opening it. Each is skipped if absent, so it can be called when
    /// nothing is open.
    /// </summary>
    public static void EndTooltips(ShopWindow? shop)
    {
        TooltipManager.Instance.OrNull()?.End();
        (shop.OrNull()?.Tooltip.OrNull() ?? ShopTooltip.Instance.OrNull())?.End();
    }
}
