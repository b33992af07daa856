/*
 * Ends a fight: the wave loop calls CompleteArena after the last wave unless a defeat is already
 * set, and LoseGame, DuelWin and DuelLose cover the other results. Those three return at once when
 * either result flag is set, so the first result stands. Except in LoseGame, which pays nothing,
 * the order is flag, Pay, end screen, booking or loot, then save. HandOutLoot has to follow Pay,
 * because it works backwards from the shop's gold as it stands after payment.
 */
namespace Corvane.Game.Fights;

// The four ways a fight ends. Each pays what was earned, books the result, shows the end screen and saves.
public sealed partial class CombatSpawner
{
    private const int EventPrizes = 4;
    private const int KingAloneSkin = 2;

    [Authored] public EndCombatHudController? endLevelScreen;
    [Authored] public EndCombatHudController? endLevelScreenDuel;

    /// <summary>The prize of an elite fight.</summary>
    [Authored] public ItemData? lootboxReference;

    /// <summary>Whether the player won. A lost campaign fight raises neither this nor <see cref="OnCombatEnd"/>.</summary>
    public static Action<bool>? OnBeforeCombatEnd { get; set; }

    /// <summary>After gold and experience are paid.</summary>
    public Action? OnCombatEnd { get; set; }

    /// <summary>
    /// The result of this fight alone. CombatManager's flag of the same name becomes true here only
    /// when a whole run is won; an ordinary win leaves it as it was.
    /// </summary>
    public bool CombatVictory { get; private set; }

    /// <summary>
    /// StartNextWave reads it after the last wave, so a field that empties after a loss does not
    /// turn into a win.
    /// </summary>
    public bool CombatDefeat { get; private set; }

    /// <summary>Those that paid out in this fight, for the end screen to list.</summary>
    public List<ItemMetaPigbank> piggybanks { get; } = [];

    public static void UnlockQVQVSprite()
    {
        if (SkinManager.GetHeroSkin(HeroDataRework.KingID, KingAloneSkin) is { } skin && SkinManager.UnlockSkin(skin))
        {
            BrumelSaveManager.SaveIfPresent();
        }
    }

    public void CompleteArena()
    {
        RunStateManager.RunReset = false;
        MapProgress.Instance.CompleteNode();
        OnBeforeCombatEnd?.Invoke(true);
        var gold = IsElite() ? GoldPerCombatLayer.GetGoldUsingTierElite() : GoldPerCombatLayer.GetGoldUsingTierNormal();
        // Set before Pay, so that OnCombatEnd listeners already see the win and a LoseGame call
        // from here on does nothing.
        CombatVictory = true;
        Pay(gold);
        if (ShowEndScreen() is not { } screen)
        {
            return;
        }

        // Beating a boss ends the run, so the run is booked and no loot is handed out.
        if (IsBoss())
        {
            BookWonRun();
            screen.SetTitleAsEndGame();
        }
        else
        {
            screen.SetTitleAsVictory();
            HandOutLoot(screen, gold);
        }

        BrumelSaveManager.SaveIfPresent();
    }

    public void LoseGame()
    {
        if (CombatVictory || CombatDefeat)
        {
            return;
        }

        CombatDefeat = true;
        if (ShowEndScreen() is not { } screen)
        {
            return;
        }

        // Loops stay out of the count of normal runs, as they do in BookWonRun.
        if (!MapGlobalInfo.IsLoop())
        {
            FunStuffProgression.IncrementCounter(FunStuffCounterTypes.NormalRuns);
        }

        if (!MapGlobalInfo.IsFirstAct())
        {
            AccountManager.RewardRun(false);
        }

        screen.SetTitleAsDefeat();
        CombatManager.Instance.CombatVictory = false;
        MapProgress.Instance.Clear();
        BrumelSaveManager.SaveIfPresent();
    }

    public void DuelWin()
    {
        if (CombatVictory || CombatDefeat)
        {
            return;
        }

        OnBeforeCombatEnd?.Invoke(true);
        CombatVictory = true;
        // Read before TurnVictory so that the log names the turn as it stood during the fight; the
        // gold is worked out from the value read after that call.
        int turn = DuelProgressManager.CurrentTurn;
        var isFinal = DuelProgressManager.TurnVictory();
        Log.Info($"Duel turn {turn} won{(isFinal ? ", and the run with it" : "")}.");
        var gold = Pay(GoldPerCombatLayer.GetDuelGold(DuelProgressManager.CurrentTurn));
        var screen = ShowEndScreen()!;
        if (isFinal)
        {
            BookDuelRun(isVictory: true);
            QuestManager.QuestProgressWin();
            AccountManager.RewardDuels(true);
            screen.SetTitleAsFinalVictoryDuel();
        }
        else
        {
            // The run is not won here, yet the account is still rewarded if IsFinalTurn holds once
            // TurnVictory has returned.
            if (DuelProgressManager.IsFinalTurn)
            {
                AccountManager.RewardDuels(false);
            }

            screen.SetTitleAsVictory();
            HandOutLoot(screen, gold);
        }

        BrumelSaveManager.SaveIfPresent();
    }

    public void DuelLose()
    {
        if (CombatVictory || CombatDefeat)
        {
            return;
        }

        OnBeforeCombatEnd?.Invoke(false);
        CombatDefeat = true;
        int turn = DuelProgressManager.CurrentTurn;
        var outcome = DuelProgressManager.TurnDefeat();
        Log.Info($"Duel turn {turn} lost: {(outcome == LossTypes.Alive ? $"{DuelProgressManager.CurrentLives} life left" : "the run is over")}.");
        var gold = Pay(GoldPerCombatLayer.GetDuelGold(DuelProgressManager.CurrentTurn));
        var screen = ShowEndScreen()!;
        if (outcome != LossTypes.Alive)
        {
            BookDuelRun(isVictory: false);
        }

        // Needed even though BookDuelRun clears it too, since that call is skipped while lives
        // remain.
        CombatManager.Instance.CombatVictory = false;
        screen.SetTitleAsDefeatDuel(stillAlive: outcome == LossTypes.Alive);
        // Only DeadFinal withholds loot: Alive gets loot without booking the run, and any other
        // outcome gets both.
        if (outcome != LossTypes.DeadFinal)
        {
            HandOutLoot(screen, gold);
        }

        BrumelSaveManager.SaveIfPresent();
    }

    private static void BookWonRun()
    {
        CombatManager.Instance.CombatVictory = true;
        if (BrumelSaveManager.CurrentGameMode == GameModeKeys.QVQV)
        {
            FunStuffProgression.TarvolenRunVictory = true;
            UnlockQVQVSprite();
        }

        QuestManager.QuestProgressWin();
        AccountManager.RewardRun(true);
        // A won loop still earns quest progress and the account reward, but neither the run count
        // nor the zone completion.
        if (!MapGlobalInfo.IsLoop())
        {
            FunStuffProgression.IncrementCounter(FunStuffCounterTypes.NormalRuns);
            var heroes = PartyData.Instance.HeroesRework.Existing().Select(hero => hero.ID);
            ZonesManager.Instance.CompleteZoneWithHero(CombatManager.Instance.Zone.zoneId, DifficultyManager.GetDifficultyEnum(), heroes);
        }
    }

    private static void BookDuelRun(bool isVictory)
    {
        CombatManager.Instance.CombatVictory = isVictory;
        DuelHistoryManager.AddRun(isVictory);
        if (isVictory)
        {
            DuelRankManager.Victory();
        }
        else
        {
            DuelRankManager.Loss();
        }

        DuelServerComs.EndRun(isVictory);
        FunStuffProgression.IncrementCounter(FunStuffCounterTypes.DuelsRuns);
    }

    /// <summary>
    /// Gold is added before OnCombatEnd, so listeners find it in the shop. In campaign fights
    /// SuddenDeathOperator stops its casts on that event. The amount comes back unchanged for the
    /// loot rows.
    /// </summary>
    private int Pay(int gold)
    {
        EndCombatToken.RewardMVP();
        ShopData.Instance.ChangeGold(gold, playSound: true);
        OnCombatEnd?.Invoke();
        return gold;
    }

    /// <summary>
    /// Null when the template for the current mode is not assigned; the campaign endings then
    /// return before any booking, loot or save.
    /// </summary>
    private EndCombatHudController? ShowEndScreen()
    {
        var template = DuelProgressManager.IsGameModeDuel ? endLevelScreenDuel : endLevelScreen;
        if (!template.Exists())
        {
            return null;
        }

        // A screen that cannot show the party must not cost the player the result.
        var screen = World.Spawn(template);
        Log.Guard("Error on hud load: the end screen", screen.Setup);
        return screen;
    }

    /// <summary>What finds no room in the bag is sold on the spot, as an event's item is, and its row says so.</summary>
    private void HandOutLoot(EndCombatHudController screen, int gold)
    {
        var bag = BagData.Instance;
        var banked = piggybanks.Sum(bank => bank.bonusGold);
        screen.SetIncomeGold(gold, paidLater: banked);
        // The piggybanks' gold is already in the shop, so it is taken off and added back row by
        // row to show a running total. With 150 gold and banks of 20 and 30, the purse starts at
        // 100 and the rows show 120 and 150.
        var purse = ShopData.Instance.Gold - banked;
        foreach (var bank in piggybanks)
        {
            purse += bank.bonusGold;
            screen.SetIncomeGoldFromItem(bank.bonusGold, bank.itemData.Sprite, bank.itemData.Name, purse);
        }

        piggybanks.Clear();

        // One lootbox for an elite fight, four random items for an event, otherwise nothing;
        // missing templates are dropped. The bag's own reward items follow in the same loop, and a
        // prize is spawned only when the loop reaches it.
        var prizes = IsElite() ? [lootboxReference] : Enumerable.Range(0, difficulty.IsEvent() ? EventPrizes : 0).Select(ItemData? (_) => ItemManager.GetRandomEventItem());
        foreach (var item in prizes.Existing().Select(template => World.Spawn(template, bag.ItemHolder)).Concat(bag.RewardItems))
        {
            if (bag.SendItemToBag(item))
            {
                screen.SetIncomeItem(item);
                continue;
            }

            var price = item.GetSellValue();
            ShopData.Instance.ChangeGold(price, playSound: false);
            screen.SetIncomeGoldFromItem(price, item.Sprite, item.Name, ShopData.Instance.Gold);
            // Destroyed last, because the row above still reads its sprite and name.
            item.SceneObject.Destroy();
        }

        // A won Dreek fight goes to one god or the other, or to neither, and the screen says which.
        if (DreekGodScore.Instance.Exists() && ProgressManager.Instance.OrNull()?.lastTrophyTo is >= 0 and var trophy)
        {
            screen.SetIncomeTrophy(trophy);
        }
    }
}
