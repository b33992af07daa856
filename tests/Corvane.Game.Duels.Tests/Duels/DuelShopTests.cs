/*
 * Plays through the duel shop and the fights around it, checking trophies, keyboard focus, offers
 * and gold. GoToTurn sets how far the run has come, Recruit fills the party, and EnterDuel starts
 * a fight against the cards it is given. Fell then brings down one side, which decides the result.
 * The tests about keeping offers depend on saved state: they leave the scene or relaunch the game
 * and compare the list from Offers with the one read before.
 */
namespace Corvane.Game.Tests;

public sealed class DuelShopTests : DuelFightTest
{
    [Fact]
    public void A_rank_without_trophies_fades_its_own_picture_lays_no_box_over_the_party_and_says_it_counts_won_runs()
    {
        DuelServerComs.TermSigned = true;
        GoToTurn(2);
        Enter(SceneNames.DuelShop);
        Seconds(0.5f);
        var row = Assert.Single(World.FindAll<DuelTrophies>());
        // One count is set above zero and one at zero, so a lit and a faded trophy can be compared
        // in the same row.
        DuelTrophies.SetTrophy(row.bronzeTrophyText, 1);
        DuelTrophies.SetTrophy(row.silverTrophyText, 0);

        // The brightest trophy picture of the rank, and the brightest image without a picture, which draws a box.
        static (float Trophy, float Box) Alphas(Label count)
        {
            var images = count.SceneObject.Parent!.GetAllInChildren<Image>();
            // DefaultIfEmpty makes the box 0 when there is no image without a sprite, where Max
            // alone would throw. A zero count must fade the picture to 0.5 and leave no visible
            // box.
            return (images.Where(image => image.Sprite is not null).Max(image => image.Alpha),
                images.Where(image => image.Sprite is null).Select(image => image.Alpha).DefaultIfEmpty(0).Max());
        }

        Assert.Equal((1f, 0f), Alphas(row.bronzeTrophyText));
        Assert.Equal((0.5f, 0f), Alphas(row.silverTrophyText));
        Assert.Equal("1", row.bronzeTrophyText.Text);

        // The service counts won runs here, where the menu's trophies count seasons.
        Player.PointAt(row.bronzeTrophyText.SceneObject.Parent!);
        Frames();
        var shown = string.Join('\n', TooltipManager.Instance.listBase.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.DoesNotContain(Texts.Get("DuelTrophy_bronze2"), shown);
        Assert.Contains(Texts.Get("DuelRunTrophy_bronze2"), shown);
    }

    [Theory]
    [InlineData("Screen/HistoryButton")]
    [InlineData("Screen/StandingsButton")]
    [InlineData("Screen/Leave")]
    public void A_dialog_opened_with_Enter_and_closed_with_Escape_gives_the_focus_back_to_its_button(string button)
    {
        DuelServerComs.TermSigned = true;
        GoToTurn(2);
        Enter(SceneNames.DuelShop);
        Seconds(0.5f);
        var had = Player.Find(button);
        Player.KeysTo(had, Key.Enter);
        Seconds(0.5f);
        // Makes sure that a dialog really lies over the button. Without this check the test would
        // pass even if Enter did nothing, as the focus would never have left.
        Assert.True(UiEvents.IsCovered(had), "No dialog opened.");

        Player.Press(Key.Escape);
        Frames(3);

        Assert.Equal(had, UiEvents.Selected);
    }

    [Fact]
    public void Leaving_the_shop_or_the_game_and_coming_back_keeps_the_offers_and_the_next_fight_brings_new_ones()
    {
        DuelServerComs.TermSigned = true;
        GoToTurn(2);
        Enter(SceneNames.DuelShop);
        Seconds(0.5f);
        List<string> offers = Offers();
        Assert.Equal(7, offers.Count);

        Player.Click("Screen/Leave");
        Player.ClickText(Texts.Get("button_genericQuit"));
        // The scene's name can change before the transition ends, so both are awaited before the
        // shop is entered again.
        Until(() => Scenes.Current == SceneNames.Menu && !LevelLoader.Instance.isTransitioning);
        Enter(SceneNames.DuelShop);
        Seconds(0.5f);
        Assert.Equal(offers, Offers());

        Relaunch();
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter(SceneNames.DuelShop);
        Seconds(0.5f);
        Assert.Equal(offers, Offers());

        // Closing the game half-way through the fight: the turn is fought again, from the same offers.
        Recruit("knight");
        // The way on needs a recruited hero and the service's answer, hence the wait after
        // recruiting.
        UntilAnswered(() => Player.Find("Screen/Continue").Require<Button>().IsUsable);
        Player.Click("Screen/Continue");
        // Waits until units stand on the field, so that the relaunch cuts off a fight that has
        // truly begun. The turn must still be 2 afterwards.
        Until(() => Scenes.Current == SceneNames.DuelCombat && Mine.GetRegisteredEntities().Count > 0);
        Relaunch();
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter(SceneNames.DuelShop);
        Seconds(0.5f);
        Assert.Equal(2, DuelProgressManager.CurrentTurn);
        Assert.Equal(offers, Offers());

        Recruit("archer");
        EnterDuel(2, Card("archer"));
        Until(() => Mine.GetRegisteredEntities().Count > 0 && Theirs.GetRegisteredEntities().Count > 0);
        // Felling the other side wins the fight, which moves the run to turn 3. Only then may the
        // offers change, with seven of them again.
        Fell(Theirs);
        Until(() => World.Find<EndCombatHudController>() is { } shown && shown.SceneObject.IsActive);
        Seconds(2);
        Player.Click(World.Find<EndCombatHudController>()!.continueButton);
        Until(() => Scenes.Current == SceneNames.DuelShop && !LevelLoader.Instance.isTransitioning);
        Seconds(0.5f);
        Assert.Equal(3, DuelProgressManager.CurrentTurn);
        Assert.NotEqual(offers, Offers());
        Assert.Equal(7, Offers().Count);
    }

    /// <summary>
    /// The pay depends on the turn and not on the result: turn 1 won pays 7, turn 3 lost pays 9 and
    /// turn 9 won pays 15, each six more than the turn. Turn 10 breaks the row and pays 6.
    /// </summary>
    [Theory]
    [InlineData(1, true, 7)]
    [InlineData(3, false, 9)]
    [InlineData(9, true, 15)]
    [InlineData(10, true, 6)]
    public void A_run_starts_with_six_gold_and_each_fight_won_or_lost_pays_the_gold_of_the_turn_it_leads_to(int turn, bool isWon, int paid)
    {
        Assert.Equal(6, ShopData.Instance.Gold);
        Recruit("knight");
        EnterDuel(turn, Card("archer"));
        Until(() => Mine.GetRegisteredEntities().Count > 0 && Theirs.GetRegisteredEntities().Count > 0);
        // Gold is read after the hero is bought and the units are out, so the difference holds the
        // fight's pay and not the price of the knight.
        int before = ShopData.Instance.Gold;

        Fell(isWon ? Theirs : Mine);
        Until(() => Fight.CombatVictory || Fight.CombatDefeat);

        Assert.Equal(paid, ShopData.Instance.Gold - before);
    }

    /// <summary>The heroes and items on offer, in their cells' order.</summary>
    private static List<string> Offers() =>
    [
        .. World.FindAll<ShopHero>().Where(offer => offer.SceneObject.IsActive && offer.HeroDataL.Exists()).Select(offer => offer.HeroDataL!.ID),
        .. World.FindAll<ShopItem>().Where(offer => offer.SceneObject.IsActive && offer.ItemDataL.Exists()).Select(offer => offer.ItemDataL!.ID),
    ];
}
