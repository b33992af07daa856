/*
 * Portrait changers and a mode check box are exercised in an opened shop. The portrait tests share
 * one method: the king's picture is blanked or the shop entered anew, something that should redraw
 * it is set off, and the sprite is compared with the one expected. The check box test goes both
 * ways between the stored modifier and the toggle. Modifier status lives in DifficultyManager and
 * not in the shop, so it has to be set before the shop or the box reads it.
 */
using Corvane.Game.Tests.Shop;

namespace Corvane.Game.Tests.Heroes;

/// <summary>The king's parts in the shop: the portrait refreshers on a hero's record, and the check box of the mode in which he fights alone.</summary>
public sealed class KingShopPartsTests : ShopTest
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so each one starts from a
    /// freshly opened shop.
    /// </summary>
    public KingShopPartsTests() => OpenShop("knight");

    private static Image KingPicture => King.cellImage.itemImage;

    [Fact]
    public void The_kings_shop_look_redraws_his_cell_at_once_and_again_each_time_he_takes_a_place()
    {
        var drawn = KingPicture.Sprite;
        Assert.NotNull(drawn);
        var king = King.HeroDataL!;

        // Blanking the picture makes the next check mean something: the sprite can only come back
        // if the changer draws it.
        KingPicture.Sprite = null;
        var changer = king.SceneObject.Add<KingSpriteChangerShop>();
        Frames();
        Assert.Same(drawn, KingPicture.Sprite);

        KingPicture.Sprite = null;
        changer.Trigger();
        Assert.Same(drawn, KingPicture.Sprite);

        KingPicture.Sprite = null;
        // He is put in the place he already holds, so the redraw must follow from the call itself
        // and not from a change of cell.
        king.Operator.SetPosition(King);
        Assert.Same(drawn, KingPicture.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_winter_feast_the_kings_cell_wears_the_coat_he_fights_in(bool isFeast)
    {
        // The status is set before the shop is entered again, so that the cell is drawn under it.
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.XmasEvent, isFeast);
        Enter(SceneNames.Shop);
        Frames();

        var coat = Content.Load<Sprite>("heroes/king/body-xmas");
        Assert.Equal(isFeast, KingPicture.Sprite == coat);
        // Without the feast the check above would also pass for an empty picture, so this one
        // demands that some portrait is there.
        Assert.NotNull(KingPicture.Sprite);
    }

    [Fact]
    public void The_kings_shop_look_away_from_a_hero_record_says_what_it_misses()
    {
        var stray = Spawn<KingSpriteChangerShop>("components: [!KingSpriteChangerShop {}]");
        Frames();
        ExpectError("needs a TooltipAttributeOperator");

        Assert.Throws<InvalidOperationException>(stray.Trigger);
    }

    [Fact]
    public void The_unfinished_seasonal_portrait_says_so_then_redraws_the_plain_portrait_on_a_move_and_needs_no_record()
    {
        var drawn = KingPicture.Sprite;
        var king = King.HeroDataL!;
        var changer = king.SceneObject.Add<EventShopSpriteChanger>();
        changer.tooltipAttributeOperator = king.Operator;
        var loose = Spawn("components: [!EventShopSpriteChanger {}]");
        Frames();
        // Both changers report once, the one on the king's record and the loose one without any.
        Assert.Equal(2, Host.Errors.Count(error => error.Contains("TODO", StringComparison.Ordinal)));
        ExpectError("TODO");

        KingPicture.Sprite = null;
        king.Operator.SetPosition(King);
        Assert.Same(drawn, KingPicture.Sprite);
        Assert.True(loose.Exists());
    }

    [Fact]
    public void The_alone_modes_check_box_shows_the_stored_choice_and_stores_a_click()
    {
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.Merciless, true);
        var box = Spawn("""
            extends: ui/screen
            with: { order: 500 }
            children:
              Box: { rect: { size: 40 }, components: [!Image {}, !Toggle {}, !QVQVOptionSetter { ModifierKey: Merciless, myToggle: Toggle }] }
            """).Child("Box")!.Require<QVQVOptionSetter>();
        var changes = 0;
        box.OnDifficultyToggleChange.Add(() => changes++);
        Frames();
        Assert.Equal((true, true), (box.state, box.myToggle.IsOn));

        Player.Click(box);
        Frames();

        Assert.Equal((false, false, 1), (box.state, DifficultyManager.GetModifierStatus(DifficultyModifierOptions.Merciless), changes));
        // The stored choice changes while the box is switched off, so the box has to read it again
        // on waking. The count of changes stays at 1: taking over a stored value is not reported
        // as a click.
        box.SceneObject.SetActive(false);
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.Merciless, true);
        box.SceneObject.SetActive(true);
        Assert.Equal((true, true, 1), (box.state, box.myToggle.IsOn, changes));
    }
}
