/*
 * Exercises the static HotkeyManager against an open shop: which controllers it lists, in what
 * order, and which marks they show during a pick. Places join and leave the list as their objects
 * are switched on and off, or through explicit add and remove calls. Picks are made through the
 * simulated mouse, keys or pad, and the marks are then read from the controllers' images.
 */
using Corvane.Game.Tests.Shop;

namespace Corvane.Game.Tests;

/// <summary>The shop's list of what can take a pick, which the keys and the gamepad send things to, and the marks that name those keys.</summary>
public sealed class HotkeyRegistryTests : ShopTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts with a freshly opened
    /// shop.
    /// </summary>
    public HotkeyRegistryTests() => OpenShop("knight", "archer");

    private static HotkeyController Controller(Component of) => of.Require<HotkeyController>();

    /// <summary>
    /// A controller may have no mouse image, hence OrNull; a missing one counts as not shown. Names
    /// are sorted so that the result does not depend on search order.
    /// </summary>
    private static string[] Marked() =>
        [.. World.FindAll<HotkeyController>().Where(each => each.hotKeyImage.IsActive || each.hotKeyMouseImage.OrNull()?.IsActive == true).Select(each => each.SceneObject.Name).Order()];

    [Fact]
    public void The_places_are_known_in_the_order_they_came_and_a_hidden_place_leaves_the_list_and_rejoins_at_its_end()
    {
        var places = HotkeyManager.GetHotkeysOfType<PartyHero>();
        Assert.Equal(ShopPartyCellOwner.Instance!.HeroSlots.Where(place => place.SceneObject.IsActive), places);
        Assert.Contains(HotkeyManager.GetHotkeysOfType<ShopBag>(), bag => bag == ShopBag.Instance);

        Front.SceneObject.SetActive(false);
        Assert.DoesNotContain(Front, HotkeyManager.GetHotkeysOfType<PartyHero>());
        Front.SceneObject.SetActive(true);

        // Front was first, so a list of Front, B, C must now read B, C, Front. This relies on the
        // earlier result staying as it was when the registry changed.
        Assert.Equal([.. places.Skip(1), Front], HotkeyManager.GetHotkeysOfType<PartyHero>());
    }

    [Fact]
    public void A_place_added_twice_counts_twice_until_one_copy_is_taken_out_and_a_removed_stranger_changes_nothing()
    {
        var count = HotkeyManager.GetHotkeysOfType<PartyHero>().Count;

        // Left is already listed because the shop is open, so this adds a second entry for the
        // same controller.
        HotkeyManager.AddHotkeyObject(Controller(Left));
        Assert.Equal(2, HotkeyManager.GetHotkeysOfType<PartyHero>().Count(place => place == Left));
        HotkeyManager.RemoveHotkeyObject(Controller(Left));
        Assert.Equal(1, HotkeyManager.GetHotkeysOfType<PartyHero>().Count(place => place == Left));

        HotkeyManager.RemoveHotkeyObject(Spawn<HotkeyController>("components: [!HotkeyController { hotKeyImage: . }]"));
        // The count was taken before the extra add, so the add and its removal must cancel out and
        // the stranger must take nothing with it.
        Assert.Equal(count, HotkeyManager.GetHotkeysOfType<PartyHero>().Count);
        Assert.Equal([Maw], HotkeyManager.GetHotkeysOfType<ShopSellPoint>());
    }

    [Fact]
    public void Picking_an_item_marks_the_places_that_would_take_it_and_ending_the_pick_takes_every_mark_away()
    {
        // The sword gives the first bag slot something to pick up; merely owning it must not mark
        // any place.
        Stow(Sword());
        Assert.Empty(Marked());

        Player.PickUp(BagSlot(0));
        Frames();
        Assert.Contains(Front.SceneObject.Name, Marked());

        // The button is still held here, so the marks go because of this call and not because the
        // item was dropped.
        HotkeyManager.HideHotkeyObjects();
        Assert.Empty(Marked());
        Player.Release(MouseButton.Left);
    }

    /// <summary>A pick made with the keys is marked with the keys that send it, not with the pad's buttons.</summary>
    [Theory]
    [InlineData(true, "PadMark", "PadMark")]
    [InlineData(false, "Key", "")]
    public void A_pick_is_marked_for_the_device_that_made_it(bool isPad, string onPlace, string onShopkeeper)
    {
        // Puts tokens in the panel, so that GetTopMost has one to pick on either route.
        Shop.AddTokens((Synergy("frenzy"), 5));
        var cooker = Keeper<CookerController>().Require<HotkeyController>();
        if (isPad)
        {
            Player.PadTo(Player.Find("TokensTab"), PadButton.South);
            Player.PadTo(ShopTokenPanel.Instance!.GetTopMost()!, PadButton.South);
        }
        else
        {
            Player.KeysTo(Player.Find("TokensTab"), Key.Enter);
            Player.KeysTo(ShopTokenPanel.Instance!.GetTopMost()!, Key.Enter);
        }

        Frames();
        // A pad pick shows PadMark on both the front place and the cooker; a key pick shows Key on
        // the place and nothing on the cooker.
        Assert.Equal((onPlace, onShopkeeper), (Shown(Controller(Front)), Shown(cooker)));
    }

    /// <summary>
    /// Joins the names of the marks that show, so two at once would read as a pair and fail the
    /// comparison, and none gives an empty string.
    /// </summary>
    private static string Shown(HotkeyController marks) =>
        string.Join(",", new[] { marks.hotKeyImage, marks.hotKeyMouseImage }.Where(mark => mark.OrNull()?.IsActive == true).Select(mark => mark!.Name));
}
