/*
 * Keeps one shopkeeper's page active and passes offered objects to that shopkeeper. Started sets
 * up the whole list first and then opens the page remembered in the bag. The send key marks a tap
 * when pressed, a send while it is down cancels the tap, and its release turns the page only if
 * the tap still stands.
 */
namespace Corvane.Game.Shop;

/// <summary>Shows one shopkeeper at a time. Its key turns the page when tapped, and sends what is clicked while it is held.</summary>
public sealed class ShopkeeperController : Component
{
    [Authored] public List<ShopkeeperBase> shopkeepers = [];
    [Authored] public SoundClip? clickSfx;

    /// <summary>The key is down and nothing has been sent with it, so letting go turns the page.</summary>
    private bool isTap;

    public static ShopkeeperController? Instance { get; private set; }

    public int CurrentPage { get; private set; }

    public bool IsSendKeyHeld => SendKey.IsHeld;

    private static InputAction SendKey => InputManager.PlayerControls.ShopActions.ShopKeeperSwitch;

    public ShopkeeperBase GetCurrentShopkeeper() => shopkeepers[CurrentPage];

    public void Next() => Turn(1);

    public void Previous() => Turn(-1);

    public void OpenPage(int index)
    {
        BagData.Instance.SelectedShopkeeper = CurrentPage = index;
        foreach (var (at, shopkeeper) in shopkeepers.Index())
        {
            shopkeeper.GetParent().SetActive(at == index);
        }
    }

    public bool SendObjectToShopkeeper(SceneObject? offered)
    {
        // Cleared even when the shopkeeper then declines, so releasing the key after a failed send
        // does not turn the page.
        isTap = false;
        return GetCurrentShopkeeper().ReceiveShopObject(offered) || ShopHints.Refuse();
    }

    protected override void Created() => Instance = this;

    protected override void Enabled()
    {
        SendKey.Performed += BeginTap;
        SendKey.Canceled += ChangeShopShortCut;
    }

    protected override void Started()
    {
        shopkeepers.ForEach(shopkeeper => shopkeeper.SetUp());
        var saved = BagData.Instance.SelectedShopkeeper;
        // A saved index outside the list falls back to the first page.
        OpenPage(saved >= 0 && saved < shopkeepers.Count ? saved : 0);
    }

    protected override void Disabled()
    {
        SendKey.Performed -= BeginTap;
        SendKey.Canceled -= ChangeShopShortCut;
    }

    private void BeginTap(InputAction action) => isTap = !UiEvents.IsCovered(this);

    private void ChangeShopShortCut(InputAction action)
    {
        if (isTap)
        {
            isTap = false;
            OpenPage((CurrentPage + 1) % shopkeepers.Count);
        }
    }

    private void Turn(int pages)
    {
        // Read before OpenPage, which changes the current shopkeeper and deactivates the old page.
        var hadFocus = GetCurrentShopkeeper().Selectable.IsSelected;
        // Adding the count keeps the sum from going negative: with three pages, Previous on page 0
        // gives (0 - 1 + 3) % 3 = 2.
        OpenPage((CurrentPage + pages + shopkeepers.Count) % shopkeepers.Count);
        AudioMenuOpener.PlayDirect(clickSfx);
        if (hadFocus)
        {
            GetCurrentShopkeeper().Selectable.Select();
        }
    }
}
