/*
 * Follows the choice of deities from the shrine's panel to the rules in MythicData and on to the
 * buffs in a fight. The number of deities allowed decides how many of the selected ones are
 * active, and CanSwap says whether the selection may be changed. MythicData is static and shared
 * by the tests, so each begins with a new shop or run or an explicit Reset.
 */
namespace Corvane.Game.Tests.Shop;

/// <summary>The deities' shrine in the shop, chosen at and paid with real clicks and drags, and the deities in a fight.</summary>
public sealed class ShrineTests : ShopTest
{
    /// <summary>
    /// Looked up at each use, so it gives the shrine of the shop that is open now. It needs
    /// OpenShop to have run first.
    /// </summary>
    private static ShrineController Shrine => ShrineController.Instance!;

    private static ShrineOverlay Panel => Shrine.shrinePanel;

    [Fact]
    public void Two_mythic_heroes_arm_the_shrine_for_one_deity_and_a_token_arms_it_again_once()
    {
        OpenShop("medusa", "cyclops");
        Frames(3);
        Assert.True(ShrineController.IsShrineActive);
        Assert.Equal((1, true, true), (MythicData.TotalDeities, MythicData.CanSwap, Panel.IsOpen));

        Texts.Language = "PL";
        Assert.StartsWith(Texts.Get("MythicTitleSelectPre"), Panel.title!.Text);
        Texts.Language = Texts.English;

        // Only one deity is allowed, so picking card 2 drops card 0 instead of adding to it.
        Player.Click(Card(0));
        Player.Click(Card(2));
        Assert.Equal([2], Panel.currentSelected);
        Assert.Equal([false, false, true, false], Panel.deities.Select(card => card.state));

        Player.Click("Overlay/Panel/Buttons/Choose");
        Assert.Equal([2], MythicData.GetActiveDeities());
        Assert.Equal((false, false), (MythicData.CanSwap, Panel.IsOpen));
        Assert.False(Shrine.flame!.IsActive);

        // Not armed, the cards do not turn.
        Player.Click(Shrine);
        Player.Click(Card(1));
        Assert.Equal([2], Panel.currentSelected);
        Player.Click("Overlay/Panel/Buttons/Back");

        // The first token arms the shrine and opens its panel. The second is refused because the
        // shrine is already armed, so one of the two stays in the pool.
        var stack = Stack("tough", 2);
        Player.Drag(stack, Shrine, MouseButton.Right);
        Assert.Equal((1, true, true), (Tokens("tough"), MythicData.CanSwap, Panel.IsOpen));
        Player.Drag(stack, Shrine, MouseButton.Right);
        Assert.Equal(1, Tokens("tough"));
    }

    [Fact]
    public void Fewer_mythic_heroes_keep_the_choice_but_wake_only_as_many_deities_as_they_allow()
    {
        MythicData.Reset();
        // A choice made before the first tier is reached does not use up that tier's free choice,
        // as the CanSwap check after the update shows.
        MythicData.SetActiveDeities([3]);
        MythicData.UpdateTotalDeities(1);
        Assert.True(MythicData.CanSwap);
        MythicData.SetActiveDeities([3]);
        MythicData.UpdateTotalDeities(2);
        MythicData.SetActiveDeities([3, 0]);

        // Both free choices are spent: losing and winning heroes back arms nothing.
        MythicData.UpdateTotalDeities(1);
        // The selection itself stays [3, 0] and the allowed number cuts it from the front: 1 gives
        // [3], 0 gives nothing, and 2 gives both again.
        Assert.Equal([3], MythicData.GetActiveDeities());
        Assert.False(MythicData.CanSwap);
        MythicData.UpdateTotalDeities(0);
        Assert.Empty(MythicData.GetActiveDeities());
        MythicData.UpdateTotalDeities(2);
        Assert.Equal([3, 0], MythicData.GetActiveDeities());

        // Starts as null so that a load which raises no event would fail the check at the end.
        bool? armed = null;
        MythicData.OnChangeCanSwap += state => armed = state;
        var saved = MythicData.GetSavableData();
        Assert.Equal("""{"TotalDeities":2,"CanSwap":false,"FirstTierFreebie":false,"SecondTierFreebie":false,"SelectedDeities":[3,0]}""", saved.ToString(Newtonsoft.Json.Formatting.None));
        MythicData.Reset();
        MythicData.LoadSavableData(saved);
        Assert.Equal([3, 0], MythicData.SelectedDeities);
        Assert.Equal((2, false), (MythicData.TotalDeities, armed));
    }

    [Fact]
    public void A_chosen_deity_fights_from_the_second_fight_on_reaches_the_whole_party_and_counts_for_forgotten_prayers()
    {
        NewRun("medusa", "cyclops");
        MythicData.UpdateTotalDeities(1);
        MythicData.SetActiveDeities([0]);

        // Layers count from zero: layer 0 is the first fight, where the deity still sleeps, and
        // layer 1 is the second.
        MapGlobalInfo.actualLayer = 0;
        StartFight();
        Frames(3);
        Assert.DoesNotContain(PartyUnits(), unit => unit.Require<BuffController>().HasBuff("TitanHide"));

        MapGlobalInfo.actualLayer = 1;
        StartFight();
        Frames(3);
        Assert.All(PartyUnits(), unit => Assert.True(unit.Require<BuffController>().HasBuff("TitanHide"), unit.SceneObject.Name));

        // The end of the fight is raised by hand, since only the achievement's count matters here
        // and not the outcome.
        CombatSpawner.Instance.OnCombatEnd?.Invoke();
        Assert.Equal(1, AchievementManager.GetAchievement(AchievementCodes.ForgottenPrayers).Progress);
    }

    [Fact]
    public void The_altar_ticked_in_the_difficulty_panel_raises_the_shrine_from_the_first_shop_without_mythic_heroes()
    {
        Enter(SceneNames.Menu);
        DifficultyPanel.Instance.Open();
        Frames(2);
        // The modifier has to be ticked before the shop opens, because the shrine is raised on
        // entering it.
        Player.Click("Modifiers/Altar");
        Assert.True(DifficultyManager.GetModifierStatus(DifficultyModifierOptions.DeityAltar));

        OpenShop("knight");
        Frames(3);

        Assert.True(ShrineController.IsShrineActive);
        Assert.Equal((1, true), (MythicData.TotalDeities, Panel.IsOpen));
    }

    /// <summary>
    /// The king is not in the pairing list, so he is added here to make the check cover him too.
    /// </summary>
    private static List<EntityController> PartyUnits() =>
        [.. PartyController.Instance.PartyPairingList.Select(entry => entry.Unit), KingController.Instance!.Require<EntityController>()];

    private static DeityController Card(int index) => Panel.deities[index];
}
