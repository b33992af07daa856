namespace Corvane.Game.Fights;

/// <summary>The screen at the end of a fight: the title, a card for each hero, the income, and the way on.</summary>
public sealed class EndCombatHudController : Component
{
    [Authored] public Label mainText = null!;

    /// <summary>By party slot; in a duel, the player's four and then the opponent's.</summary>
    [Authored] public List<EndCombatHudHero> characterDisplays = [];
    [Authored] public EndCombatHudIncomeControl incomeList = null!;
    [Authored] public EndCombatHudGoldIncome goldPrefab = null!;
    [Authored] public EndCombatHudItemIncome itemPrefab = null!;
    [Authored] public EndCombatHudTokenIncome tokenPrefab = null!;
    [Authored] public EndCombatHudTrophyIncome? trophyPrefab;
    [Authored] public Sprite? suspiciousBagSprite;
    [Authored] public Sprite? mvpSprite;
    [Authored] public Sprite? svpSprite;

    /// <summary>Red, blue and draw.</summary>
    [Authored] public List<Sprite> trophySprites = [];
    [Authored] public SoundClip? failSound;
    [Authored] public SoundClip? winSound;
    [Authored] public Button continueButton = null!;
    [Authored] public Button? loopButton;

    private bool gameState;

    /// <summary>What going on from here does to the run is done already, as the game was left from here.</summary>
    private bool settled;
    private int currentLoop;

    /// <summary>Written again when the language changes, as the options can be opened over the screen.</summary>
    private Func<string>? title;

    public void Setup()
    {
        ProgressManager.Instance.SaveLastHeroesSprites();
        EndGameDisplay.Instance.OrNull()?.SceneObject.SetActive(false);
        CombatCanvas.VirtualMobileButtons.OrNull()?.SetActive(false);

        // The first fight's picture of the keys lies low on the ground, where a panel that closes up over no income
        // would leave it cut in half below its edge; the fight is over, so it goes with the rest of the fight's hud.
        World.Find<TutorialInput>()?.SceneObject.SetActive(false);
        if (DuelProgressManager.IsGameModeDuel)
        {
            SetPartyCharactersDuel();
        }
        else
        {
            SetPartyCharacters();
        }
    }

    public void SetTitleAsVictory()
    {
        AchievementManager.OnLevelComplete?.Invoke(true);
        SetTitle(() => Texts.Get("Victory"), isVictory: true);
    }

    public void SetTitleAsDefeat()
    {
        AchievementManager.OnLevelComplete?.Invoke(false);
        SetTitle(() => Texts.Get("TheKingIsDead"), isVictory: false);
    }

    /// <summary>
    /// The boss has fallen. Once the last zone has been beaten, the run may loop instead of ending, up to its last loop;
    /// the win over the last zone's boss that is shown here counts, though the zone is marked beaten only on leaving.
    /// </summary>
    public void SetTitleAsEndGame()
    {
        AchievementManager.OnLevelComplete?.Invoke(true);
        AchievementManager.OnBossDefeated?.Invoke();
        SetTitle(() => Texts.Get("Congratulations"), isVictory: true);
        currentLoop = MapGlobalInfo.currentLoop;
        var lastZoneBeaten = ZonesManager.Instance.GetZoneStatus(ZoneId.Dreek) == ZoneStates.Beaten || CombatManager.Instance.Zone.zoneId == ZoneId.Dreek;
        loopButton.OrNull()?.SceneObject.SetActive(lastZoneBeaten && currentLoop < MapGlobalInfo.MostLoops);
        MapProgress.Instance.Clear();
    }

    public void SetTitleAsFinalVictoryDuel() => SetTitle(() => Texts.Get("Congratulations"), isVictory: true);

    public void SetTitleAsDefeatDuel(bool stillAlive)
    {
        var lives = DuelProgressManager.CurrentLives;
        SetTitle(
            () => stillAlive
                ? $"{Texts.Get("DuelDefeatLifeLossPre")} {lives} {Texts.Get(lives == 1 ? "DuelDefeatLifeLossPosSingle" : "DuelDefeatLifeLossPosMult")}"
                : Texts.Get("DuelDefeatLifeFull"),
            isVictory: false);
    }

    /// <summary>The fight's own gold, then the interest that came with it.</summary>
    /// <param name="paidLater">Gold already in the purse that the rows after these show, such as the piggy banks'.</param>
    public void SetIncomeGold(int gold, int paidLater = 0)
    {
        if (IsCreativeModeAux.IsCreativeMode)
        {
            return;
        }

        // Each row's total is the purse just after its own payment, so that the rows add up from top to bottom.
        var interest = ShadyBusinessBonus.Instance.Exists() ? ShadyBusinessBonus.Instance.BonusGold : 0;
        var purse = ShopData.Instance.Gold - paidLater - interest;
        if (gold > 0)
        {
            incomeList.Add(goldPrefab)?.Show("Level Gold", gold, purse: purse);
        }

        if (ShadyBusinessBonus.Instance.Exists())
        {
            SetIncomeSuspiciousGold(interest, purse + interest);
        }
    }

    public void SetIncomeSuspiciousGold(int gold, int? purse = null) => incomeList.Add(goldPrefab)?.Show("Suspicious Bag", gold, suspiciousBagSprite, purse);

    public void SetIncomeGoldFromItem(int gold, Sprite? icon, string itemName, int? purse = null)
    {
        if (!IsCreativeModeAux.IsCreativeMode)
        {
            incomeList.Add(goldPrefab)?.Show($"itemTitle_{itemName.Replace(" ", "")}", gold, icon, purse);
        }
    }

    public void SetIncomeItem(ItemData item) => incomeList.Add(itemPrefab)?.SetItemData(item);

    public void SetIncomeToken(SynergyData synergy, int quantity) => incomeList.Add(tokenPrefab)?.Show(synergy, quantity);

    /// <param name="trophy">0 red, 1 blue, 2 draw.</param>
    public void SetIncomeTrophy(int trophy) => incomeList.Add(trophyPrefab)?.Show($"Trophy{trophy + 1}", trophySprites.ElementAtOrDefault(trophy));

    public void EndLevel()
    {
        if (TryClose())
        {
            CombatManager.Instance.LevelComplete(gameState);
        }
    }

    /// <summary>The loop button. The first loop of a run asks first.</summary>
    public void OfferLoop()
    {
        if (currentLoop != 0)
        {
            CallLoop();
            return;
        }

        WarningManager.SetMessage("LoopWarningMessage");
        WarningManager.SetButtonCancel(ButtonColor.Red);
        WarningManager.SetButtonCustom(CallLoop, "EndHudLoopButton", ButtonColor.Green);
    }

    public void CallLoop()
    {
        if (TryClose())
        {
            // The zone is beaten as surely as when the run ends here, and it has to be marked before the loop moves
            // the run on into the next zone.
            ZonesManager.Instance.CompleteZone(CombatManager.Instance.Zone, inCombat: true);
            MapGlobalInfo.PrepareLoop(currentLoop + 1);
            CombatManager.Instance.LevelLoop();
        }
    }

    /// <summary>False the second time: the buttons stay on screen while the curtain closes.</summary>
    private bool TryClose()
    {
        if (!continueButton.Interactable)
        {
            return false;
        }

        continueButton.Interactable = false;
        loopButton.OrNull()?.Interactable = false;
        TimeManager.ResetTimeScale();
        ProgressManager.Instance.EndLevel();
        return true;
    }

    protected override void Started() => CloseUpOverNoIncome();

    protected override void Enabled()
    {
        Texts.LanguageChanged += ShowTitle;
        JustSaveButton.OnQuitToMenu += SettleBeforeTheMenu;
    }

    protected override void Disabled()
    {
        Texts.LanguageChanged -= ShowTitle;
        JustSaveButton.OnQuitToMenu -= SettleBeforeTheMenu;
    }

    /// <summary>The game closes on this screen: the run is saved again, as it would have gone on.</summary>
    protected override void Quitting()
    {
        if (Settle())
        {
            BrumelSaveManager.SaveIfPresent();
        }
    }

    /// <summary>The way out through the menu saves just after this.</summary>
    private void SettleBeforeTheMenu() => Settle();

    /// <summary>
    /// The win is saved before the player goes on from here, and going on is what lets the fallen leave the party under
    /// perma-death, and what marks a beaten boss's zone and opens, announces and badges the zones after it. A player who
    /// left the game from this screen instead got his fallen back in the run he continued, and never heard of the
    /// zones his win had opened: the boss's achievement marks the zone beaten at the next start, but quietly.
    /// </summary>
    /// <returns>Whether anything has changed that is saved.</returns>
    private bool Settle()
    {
        if (settled || !gameState || !continueButton.Interactable || DuelProgressManager.IsGameModeDuel)
        {
            return false;
        }

        settled = true;
        var combat = CombatManager.Instance;
        var permaDeath = DifficultyManager.GetModifierStatus(DifficultyModifierOptions.PermaDeath);
        if (permaDeath)
        {
            combat.CheckForPermaDeath();
        }

        if (combat.BossFight)
        {
            ZonesManager.Instance.CompleteZone(combat.Zone, inCombat: true);
        }

        return permaDeath || combat.BossFight;
    }

    private void ShowTitle() => mainText.Text = title?.Invoke() ?? mainText.Text;

    private void SetTitle(Func<string> text, bool isVictory)
    {
        title = text;
        ShowTitle();
        gameState = isVictory;
        SoundManager.Play(isVictory ? winSound : failSound, AudioVolumes.EffectVolume);
    }

    /// <summary>
    /// A fight that brought nothing, such as a lost one or any in creative mode, leaves no empty strip where the income
    /// would be: the panel ends as far below the cards as it would below the income.
    /// </summary>
    private void CloseUpOverNoIncome()
    {
        if (!incomeList.IsEmpty || incomeList.Transform is not UiRect income || income.Parent is not UiRect panel || characterDisplays.Count == 0)
        {
            return;
        }

        var cards = characterDisplays[0].SceneObject;
        while (cards.Parent.OrNull() is { } parent && parent != panel.SceneObject)
        {
            cards = parent;
        }

        float Bottom(Transform rect)
        {
            var bounds = ((UiRect)rect).WorldBounds;
            return MathF.Min(panel.ToLocal(bounds.Min).Y, panel.ToLocal(bounds.Max).Y);
        }

        var room = Bottom(cards.Transform) - Bottom(income);
        incomeList.SceneObject.SetActive(false);
        panel.SizeDelta -= new Vector2(0, room);
    }

    private void SetPartyCharacters()
    {
        foreach (var (slot, card) in characterDisplays.Index())
        {
            card.SetHero(PartyData.Instance.GetHeroInPosition(slot), slot);
        }

        SetCharacterBars();
        UpdateHeroDeath();
    }

    private void SetCharacterBars()
    {
        var progress = ProgressManager.Instance;
        progress.RecalculateDamageBars();
        foreach (var (slot, card) in characterDisplays.Index())
        {
            card.SetBars(progress.partyData.ElementAtOrDefault(slot), progress.totalDamageDelt, progress.totalDamageTaken, progress.totalHeal);
        }

        SetMvP();
    }

    /// <summary>The fight goes on behind the screen, so each card asks after its unit every frame.</summary>
    private void UpdateHeroDeath()
    {
        foreach (var (slot, card) in characterDisplays.Index())
        {
            card.WatchLife(slot == PartyData.KingSlot
                ? () => KingController.Instance.Exists()
                : () => PartyController.Instance.PartyPairingList.Exists(entry => entry.Position == slot && entry.Unit.Exists()));
        }
    }

    private void SetMvP()
    {
        var ranking = ProgressManager.Instance.GetMVPList();
        MarkBest(ranking.Select(hero => characterDisplays.Find(card => card.heroData == hero)));
        if (ranking.Count > 0)
        {
            AchievementManager.OnHeroMVP?.Invoke(ranking[0]);
        }
    }

    private void SetPartyCharactersDuel()
    {
        ProgressManager.Instance.RecalculateDamageBars();
        ShowDuelSide(isPlayer: true, characterDisplays[..PartyData.HeroSlots]);
        ShowDuelSide(isPlayer: false, characterDisplays[PartyData.HeroSlots..]);
    }

    private void ShowDuelSide(bool isPlayer, List<EndCombatHudHero> cards)
    {
        var progress = ProgressManager.Instance;
        var side = DuelSpawnerHub.GetDuelSpawner(isPlayer)!;
        var figures = isPlayer ? progress.partyData : progress.duelPartyData;
        var (dealt, taken, healed) = isPlayer
            ? (progress.totalDamageDelt, progress.totalDamageTaken, progress.totalHeal)
            : (progress.duelTotalDamageDelt, progress.duelTotalDamageTaken, progress.duelTotalHeal);
        foreach (var (slot, card) in cards.Index())
        {
            card.SetHeroDuel(side.GetHeroCardAtPosition(slot), slot);
            card.SetBars(figures[slot], dealt, taken, healed);
            card.WatchLife(() => side.spawnedHeroesList.ElementAtOrDefault(slot).Exists());
        }

        MarkBest(cards.Index().Where(entry => entry.Item.heroData.Exists()).OrderByDescending(entry => figures[entry.Index].Score).Select(entry => entry.Item));

        // An opponent with nobody to show, as the minions on their turns, leaves the whole row to the player's cards,
        // which then stand in the middle of the panel rather than in a half of it beside an empty one. The row is drawn
        // small so that both sides fit across the screen; one side alone fits at the cards' own size. The player's own
        // empty half stays: the opponent's cards alone in the middle would read as his.
        var half = cards.FirstOrDefault().OrNull()?.SceneObject.Parent;
        if (!isPlayer && half.Exists() && !cards.Exists(card => card.heroData.Exists()))
        {
            half.SetActive(false);
            half.Parent.OrNull()?.Transform.Scale = Vector2.One;
        }
    }

    private void MarkBest(IEnumerable<EndCombatHudHero?> ranking)
    {
        foreach (var (card, mark) in ranking.Existing().Zip([mvpSprite, svpSprite]))
        {
            card.mvpIndicator.Sprite = mark;
        }
    }
}
