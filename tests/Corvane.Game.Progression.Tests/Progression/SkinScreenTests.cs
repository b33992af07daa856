/*
 * Drives the skin screen as a player would, with clicks, keys and the pad, and compares what it
 * shows with the state held by SkinManager. Open brings up the screen from the menu, CellOf finds
 * the cell of one skin, and Dismiss clears the reward pop-ups that follow an unlock. A few frames
 * are run after opening or closing a screen, so that the interface has caught up before it is read
 * or clicked. The last case follows the chosen cosmetics from the menu to the save cards and into
 * a fight.
 */
namespace Corvane.Game.Tests;

/// <summary>The skin screen of the menu, and the cosmetics worn on the menu, on the save cards and in a fight.</summary>
public sealed class SkinScreenTests : GameTest
{
    /// <summary>
    /// Looked up afresh at each use, inactive objects included, so that a closed screen can still
    /// be found and asserted to be closed.
    /// </summary>
    private static SkinPool Screen => World.Find<SkinPool>(includeInactive: true)!;

    /// <summary>
    /// Single makes the test fail at once if the skin has no cell or more than one.
    /// </summary>
    private static SkinCellPool CellOf(string heroID, int index) => Screen.cells.Single(cell => cell.SkinData!.HeroID == heroID && cell.SkinData.Index == index);

    private void Open()
    {
        Player.Click("Screen/Links/Skins");
        Frames(2);
    }

    [Fact]
    public void Every_buyable_skin_is_listed_and_the_pad_opens_and_closes_the_screen()
    {
        Open();
        // Skip(1) leaves out the skin at index 0 of each hero, which has no cell because it isn't
        // for sale. Hidden skins are left out of the count too.
        var listed = SkinManager.GetAllSkins().Values.SelectMany(skins => skins.Skip(1)).Count(skin => !skin.Hide);
        Assert.Equal(listed, Screen.cells.Count);
        // Keeps the equality above from passing on a nearly empty list.
        Assert.True(listed >= 12);
        Assert.DoesNotContain(Screen.cells, cell => cell.SkinData!.Index == 0);
        Assert.DoesNotContain(Screen.cells, cell => cell.SkinData!.HeroID == "lich");
        Assert.Same(Screen.cells[0], Screen.selectedSkin);
        Player.Press(Key.Escape);
        Frames(2);

        // The focus is back on the link, which a click chose: the pad steps off it and back before it presses it.
        Assert.Equal("Skins", UiEvents.Selected?.Name);
        Player.Press(PadButton.DpadDown);
        Player.PadTo(Player.Find("Screen/Links/Skins"), PadButton.South);
        Frames(2);
        Assert.True(Screen.SceneObject.IsActive);
        Player.Press(PadButton.East);
        Frames(2);
        Assert.False(Screen.SceneObject.IsActive);
    }

    [Fact]
    public void A_skin_is_bought_only_with_enough_coins_then_worn_at_once_and_taken_off_again()
    {
        Open();
        var cell = CellOf("knight", 1);
        Player.Click(cell);
        Player.Click("Skins/Panel/Shown/Buy");
        // The skin costs one coin and none has been awarded yet, so the click changes nothing and
        // the offer stays up.
        Assert.False(cell.SkinData!.Unlocked);
        Assert.True(Screen.buyOption.IsActive);
        Assert.Equal("1<sprite=24>", Screen.buyPriceDisplay.Text);
        var buy = Screen.buyOption.Require<Selectable>();
        var priceColour = Screen.buyPriceDisplay.Colour;
        // The button looks disabled but still takes clicks, so the refusal above came from the
        // purchase and not from a dead button.
        Assert.True(buy.LooksDisabled && buy.IsUsable);
        Assert.Equal(ColorManager.GetKeyColor("red"), priceColour);

        SkinManager.AwardCurrency(1);
        // The award alone refreshes the open screen: no frame is run and no cell is chosen again
        // in between.
        Assert.False(buy.LooksDisabled);
        Assert.NotEqual(priceColour, Screen.buyPriceDisplay.Colour);
        Player.Click("Skins/Panel/Shown/Buy");
        Assert.True(cell.SkinData.Unlocked && SkinManager.IsSkinEquipped(cell.SkinData));
        // Buying also puts the skin on, so the coin is gone, Unequip is offered and the lock is
        // hidden, with no click on Equip.
        Assert.Equal((0, true, false), (SkinManager.SkinCurrency, Screen.unequipOption.IsActive, cell.lockIcon.SceneObject.IsActive));
        Assert.Equal(Colour.White, cell.icon.Colour);
        Dismiss();

        Player.Click("Skins/Panel/Shown/Unequip");
        // Index 0 means the hero is back in the default skin. Equip being offered, rather than
        // Buy, shows that the skin is still owned.
        Assert.Equal((0, true), (SkinManager.GetHeroEquippedSkinIndex("knight"), Screen.equipOption.IsActive));
        Assert.NotEqual(Colour.White, cell.icon.Colour);
    }

    /// <summary>The purchase saved the skin as owned before it was put on, and quitting from the menu wrote no more.</summary>
    [Fact]
    public void A_skin_bought_or_taken_off_stays_so_when_the_game_is_quit_straight_from_the_menu()
    {
        SkinManager.AwardCurrency(1);
        Open();
        Player.Click(CellOf("knight", 1));
        Player.Click("Skins/Panel/Shown/Buy");
        // No save is asked for here, so the skin survives only if buying and equipping wrote it
        // themselves.
        Relaunch();
        Assert.Equal(1, SkinManager.GetHeroEquippedSkinIndex("knight"));

        Open();
        Player.Click(CellOf("knight", 1));
        Player.Click("Skins/Panel/Shown/Unequip");
        Relaunch();
        Assert.Equal(0, SkinManager.GetHeroEquippedSkinIndex("knight"));
    }

    [Fact]
    public void A_prize_skin_shows_how_to_earn_it_and_no_price_and_wearing_one_greys_its_siblings()
    {
        Open();
        Player.Click(CellOf("king", 2));
        Assert.True(Screen.unlockPanel.IsActive);
        Assert.False(Screen.buyOption.IsActive);
        Assert.Equal("Win a run with the king alone to earn it.", Screen.unlockInfo.Text);
        Assert.Equal("War King", Screen.skinName.Text);

        // Both skins are unlocked directly, past the screen, so the test can go on to wearing
        // them. The screen is then reopened with both already owned.
        SkinManager.UnlockSkin(CellOf("king", 1).SkinData!);
        SkinManager.UnlockSkin(CellOf("king", 2).SkinData!);
        Frames(2);
        Dismiss();
        Player.Press(Key.Escape);
        Frames(2);
        Open();
        Player.Click(CellOf("king", 1));
        Player.Click("Skins/Panel/Shown/Equip");
        Player.Click(CellOf("king", 2));
        Player.Click("Skins/Panel/Shown/Equip");
        Assert.Equal(Colour.White, CellOf("king", 2).icon.Colour);
        // A hero wears one skin at a time: putting on skin 2 takes the white colour from the icon
        // of skin 1.
        Assert.NotEqual(Colour.White, CellOf("king", 1).icon.Colour);
    }

    [Fact]
    public void The_icon_the_border_and_the_kings_skin_are_worn_on_the_menu_on_the_save_cards_and_in_a_fight()
    {
        SkinManager.Instance.UnlockIcon(1);
        SkinManager.Instance.UnlockBorder(1);
        Player.Click("Screen/Account");
        Frames(2);
        var picker = SelectIconUIController.Instance!;
        Player.Click(picker.iconsParent.Children[1]);
        Player.Click(picker.bordersParent.Children[1]);
        Player.Press(Key.Escape);
        Frames(2);
        // The unlocks above queued pop-ups, which have to be gone before the menu is clicked
        // again.
        Dismiss();
        var nightcap = SkinManager.GetHeroSkin("king", 1)!;
        SkinManager.UnlockSkin(nightcap);
        Frames(2);
        Dismiss();
        Open();
        Player.Click(CellOf("king", 1));
        Player.Click("Skins/Panel/Shown/Equip");
        Player.Press(Key.Escape);
        Frames(2);
        // The expected pictures are taken from SkinManager once, then compared with the menu, the
        // save card, the fight's display and the king's own renderer.
        var (icon, border, body) = (SkinManager.GetIcon(1).Image, SkinManager.GetBorder(1).Image, nightcap.GetHeroSkin(false));

        Assert.Same(body, Player.Find("Screen/Company/King/Body").Require<Image>().Sprite);
        Player.Click("Screen/Buttons/Saves");
        Frames(2);
        var card = Player.Find("Slots/Window/Panel/Slot1");
        Assert.Equal((icon, border, body), (card.Child("Player/Icon")!.Require<Image>().Sprite, card.Child("Player/Frame")!.Require<Image>().Sprite, card.Child("King/Body")!.Require<Image>().Sprite));
        Player.Press(Key.Escape);
        Frames(2);

        NewRun("knight");
        StartFight();
        var hud = World.Find<CombatCanvas>()!.SceneObject.Child("Player")!.Require<UpdatePlayerIconUI>();
        Assert.Equal((icon, border), (hud.Icon.Sprite, hud.Frame.Sprite));
        var king = World.Find<KingController>()!;
        Assert.Same(body, king.Require<GraphicsContainer>().BodySpriteRenderer.Sprite);
    }

    /// <summary>Closes the pop-up that announces what was just earned.</summary>
    private void Dismiss()
    {
        // Several rewards can be waiting, so the loop goes on until the panel closes. With no
        // pop-up open it does nothing.
        while (RewardManager.Instance.panel.IsActive)
        {
            // Next is clicked after a wait because the pop-up has a cooldown before it can be
            // skipped.
            Seconds(1.5f);
            Player.Click("Managers/Rewards/PopUp/Panel/Next");
            Frames(2);
        }
    }
}
