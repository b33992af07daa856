using Corvane.Game.Tests.Shop;

namespace Corvane.Game.Tests;

/// <summary>The shop's list of what can take a pick, which the keys and the gamepad send things to, and the marks that name those keys.</summary>
public sealed class HotkeyRegistryTests : ShopTest
{
    public HotkeyRegistryTests() => OpenShop("knight", "archer");

    private static HotkeyController Controller(Component of) => of.Require<HotkeyController>();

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

        Assert.Equal([.. places.Skip(1), Front], HotkeyManager.GetHotkeysOfType<PartyHero>());
    }

    [Fact]
    public void A_place_added_twice_counts_twice_until_one_copy_is_taken_out_and_a_removed_stranger_changes_nothing()
    {
        var count = HotkeyManager.GetHotkeysOfType<PartyHero>().Count;

        HotkeyManager.AddHotkeyObject(Controller(Left));
        Assert.Equal(2, HotkeyManager.GetHotkeysOfType<PartyHero>().Count(place => place == Left));
        HotkeyManager.RemoveHotkeyObject(Controller(Left));
        Assert.Equal(1, HotkeyManager.GetHotkeysOfType<PartyHero>().Count(place => place == Left));

        HotkeyManager.RemoveHotkeyObject(Spawn<HotkeyController>("components: [!HotkeyController { hotKeyImage: . }]"));
        Assert.Equal(count, HotkeyManager.GetHotkeysOfType<PartyHero>().Count);
        Assert.Equal([Maw], HotkeyManager.GetHotkeysOfType<ShopSellPoint>());
    }

    [Fact]
    public void Picking_an_item_marks_the_places_that_would_take_it_and_ending_the_pick_takes_every_mark_away()
    {
        Stow(Sword());
        Assert.Empty(Marked());

        Player.PickUp(BagSlot(0));
        Frames();
        Assert.Contains(Front.SceneObject.Name, Marked());

        HotkeyManager.HideHotkeyObjects();
        Assert.Empty(Marked());
        Player.Release(MouseButton.Left);
    }
}
