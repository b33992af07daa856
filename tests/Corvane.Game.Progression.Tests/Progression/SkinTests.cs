/*
 * Checks SkinManager without the screen: buying, equipping, saving and unlocking by account level.
 * The tests call its static members, while the constructor spawns the instance that loads and
 * saves the data.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests.Progression;

public sealed class SkinTests : HeadlessTest
{
    private readonly SkinManager manager;

    /// <summary>
    /// xUnit builds the class anew for each test case, so each case gets a freshly spawned manager.
    /// </summary>
    public SkinTests() => manager = World.Spawn(Content.Load<SkinManager>("managers/skins"));

    private static SkinData Nightcap => SkinManager.GetHeroSkin("king", 1)!;

    [Fact]
    public void A_skin_is_bought_once_and_only_with_enough_currency()
    {
        Assert.False(SkinManager.PurchaseSkin(Nightcap));

        SkinManager.AwardCurrency(2);

        // One coin is left after the first purchase, enough for the price of one, so the second is
        // refused because the skin is already owned.
        Assert.Equal([true, false], [SkinManager.PurchaseSkin(Nightcap), SkinManager.PurchaseSkin(Nightcap)]);
        Assert.Equal((1, true), (SkinManager.SkinCurrency, Nightcap.Unlocked));
    }

    [Theory]
    [InlineData(1, EventOptions.None, "heroes/king/body-1")]
    [InlineData(2, EventOptions.None, "heroes/king/body-1~shadow")]
    [InlineData(1, EventOptions.AprilFools, "heroes/bard/body")]
    public void A_unit_wears_the_equipped_skin_with_its_base_skins_weapon(int team, EventOptions season, string body)
    {
        World.Create("Season").Add<EventSetter>().Event = season;
        SkinManager.EquipSkin(Nightcap);
        // The unit is defined with the weapon fx/star, yet the three cases expect the king's
        // weapon-1, even where the season swaps the body for the bard's.
        var king = Spawn<GraphicsContainer>("{ extends: units/hero, with: { id: king, weapon: fx/star } }");

        king.Require<EntityController>().SetTeam(team, overrideOriginal: true);
        Frames();

        Assert.Same(Content.Load<Sprite>(body), king.BodySpriteRenderer.Sprite);
        Assert.Same(Content.Load<Sprite>("heroes/king/weapon-1"), king.WeaponSpriteRenderer!.Sprite);
    }

    [Fact]
    public void What_is_owned_worn_and_due_survives_a_save()
    {
        var record = JObject.Parse("""
            { "SkinCurrency": 3, "purchasedSkins": { "king": [1] }, "equippedSkins": { "king": 1 }, "unlockedIcons": [0, 2],
              "unlockedBorders": [0], "equippedIcon": 2, "equippedBorder": 0, "levelUnlockIcon": { "icon_1": 40 } }
            """);
        // The record must be in place under the manager's key before FirstLoad, which reads it.
        BrumelSaveManager.GlobalData[manager.GetKey()] = record;

        manager.FirstLoad();
        var saved = manager.GetSavableDataGlobal();

        Assert.True(SkinManager.IsSkinEquipped(Nightcap) && Nightcap.Unlocked);
        Assert.Equal(40, SkinManager.GetIcon(1).SavedUnlockLevel);
        // The last property, levelUnlockIcon, is skipped here and checked through SavedUnlockLevel
        // above, so it must stay last in the record.
        Assert.All(record.Properties().SkipLast(1), each => Assert.True(JToken.DeepEquals(each.Value, saved[each.Name]), each.Name));
    }

    [Fact]
    public void Each_account_level_pays_one_currency_and_unlocks_what_is_due()
    {
        manager.FirstLoad();
        var border = SkinManager.GetBorder(1);

        for (var gained = 0; gained < border.LevelsToUnlock; gained++)
        {
            // Checked before each level-up, so an unlock that comes one level early fails as well.
            Assert.False(border.Unlocked);
            AccountManager.LevelUP();
        }

        Assert.Equal((true, border.LevelsToUnlock), (border.Unlocked, SkinManager.SkinCurrency));
    }
}
