namespace Corvane.Tools;

/// <summary>
/// Plays one run from the menu and back to it, as a sensible beginner would. It may read anything, but acts through
/// pointer and key events alone. Whatever it cannot get past ends the run as stalled.
/// </summary>
/// <param name="onScreen">Told the name of each screen once it is there to be looked at.</param>
internal sealed class Bot(HeadlessHost host, RunPlan plan, Action<string>? onScreen = null)
{
    /// <summary>Far more than a run has.</summary>
    private const int MostScenes = 60;

    /// <summary>Scenes that a loop adds to a run: a zone's second act.</summary>
    private const int MostScenesPerLoop = 30;

    private const float ReadingSeconds = 1.5f;

    private const string DuelVictoryScene = "Duel Victory Screen";

    /// <summary>The duel's continue opens once the service has answered, which takes real time, not frames.</summary>
    private const float ServiceSeconds = 120;

    private static readonly AchievementCodes[] BossesBefore = [AchievementCodes.Boss1, AchievementCodes.Boss2, AchievementCodes.Boss3, AchievementCodes.Boss4];

    private readonly Driver hands = new(host);
    private readonly RunRecord record = new(plan.Seed);

    /// <summary>Its own, so that thinking takes nothing from the game's dice.</summary>
    private readonly Random whim = new(plan.Seed);

    public RunRecord Play()
    {
        var start = host.Clock.Now;
        try
        {
            hands.WaitUntil(() => Scenes.Current == SceneNames.Menu, "the menu");
            OpenZone();
            PlayScenes();
        }
        catch (DriverException stall)
        {
            record.Result = RunResult.Stalled;
            record.Errors.Add($"Stalled in \"{Scenes.Current}\": {stall.Message}");
            onScreen?.Invoke("stall");
        }

        record.Errors.AddRange(host.Errors.Distinct());
        record.GameTime = host.Clock.Now - start;
        return record;
    }

    private void PlayScenes()
    {
        for (var played = 0; played < MostScenes + (plan.Loops * MostScenesPerLoop); played++)
        {
            var scene = Scenes.Current;
            PlayScene(scene);
            hands.WaitUntil(() => Scenes.Current != scene && !LevelLoader.Instance.isTransitioning, "the next scene");
            if (Scenes.Current == SceneNames.Menu)
            {
                return;
            }
        }

        throw new DriverException("The run does not end.");
    }

    private void PlayScene(string scene)
    {
        switch (scene)
        {
            case SceneNames.Menu:
                StartRun();
                break;
            case SceneNames.Zones:
                ChooseZone();
                break;
            case SceneNames.DuelTerms:
                SignTerms();
                Shop(isFirst: true);
                SetOut();
                break;
            case SceneNames.DuelShop:
                Shop(isFirst: false);
                SetOut();
                break;
            case DuelVictoryScene:
                Read(record.Result == RunResult.Won ? "duel-victory" : "duel-defeat");
                hands.Click("Screen/Continue");
                break;
            case SceneNames.FirstShop or SceneNames.Shop:
                Shop(isFirst: scene == SceneNames.FirstShop);
                Travel();
                break;
            case "InteractionNode":
                Explore();
                break;
            case "VictoryScreen":
                Read(record.Result == RunResult.Won ? "victory" : "defeat");
                hands.Click("Screen/Continue");
                break;
            case var _ when SceneNames.IsFight(scene):
                Fight();
                break;
            default:
                throw new DriverException("The bot does not know this scene.");
        }
    }

    private void StartRun()
    {
        Read("menu");
        var cards = World.FindAll<GameModeButton>();
        for (var turns = cards.FindIndex(card => card.gameModeID == plan.Mode) - MagneticScroll.Instance.currentIndex; turns != 0; turns -= Math.Sign(turns))
        {
            hands.Click(turns > 0 ? "Modes/Next" : "Modes/Previous");
            host.RunSeconds(ReadingSeconds);
        }

        hands.Click("Modes/Play");
        if (plan.Mode == GameModeKeys.Duel)
        {
            return;
        }

        Read("difficulty");
        if (DifficultyManager.GetDifficultyEnum() != plan.Difficulty)
        {
            hands.Click($"Levels/{plan.Difficulty}");
        }

        foreach (var modifier in plan.Modifiers)
        {
            hands.Click(World.FindAll<DifficultyToggler>().Find(box => box.ModifierKey == modifier) ?? throw new DriverException($"{modifier} is not offered."));
        }

        hands.Click(DifficultyPanel.Instance.ConfirmButton!);
    }

    /// <summary>
    /// Beats, on paper, the bosses of the zones before the plan's; a run that is to loop has beaten them all, since the
    /// loop is offered only once the last zone has fallen.
    /// </summary>
    private void OpenZone()
    {
        foreach (var boss in plan.Loops > 0 ? [.. BossesBefore, AchievementCodes.Boss5] : BossesBefore.Take(plan.Zone - ZoneId.Forest))
        {
            AchievementManager.GetAchievement(boss).SetComplete();
        }

        foreach (var earned in HeroDataManager.Instance.unlockableHeroes.Where(entry => plan.HasEarnedHeroes && entry.ZoneTarget == plan.Zone))
        {
            AchievementManager.GetAchievement(earned.AchievementIndex).SetComplete();
        }

        ZonesManager.Instance.UnlockThroughAchievement();
    }

    private void ChooseZone()
    {
        host.RunSeconds(ReadingSeconds);
        var start = hands.Find("Screen/Continue").Require<Button>();
        var card = $"Cards/{plan.Zone}";
        if (!start.IsUsable || ZonesManager.Instance.CurrentZone?.zoneId != plan.Zone)
        {
            hands.Click(card);
        }

        Read("zones");
        hands.Click(start);
    }

    private void Shop(bool isFirst)
    {
        Read(isFirst ? "first-shop" : "shop");
        SteadyTheDice(0);
        if (isFirst)
        {
            PoolEarnedHeroes();
        }

        TendTheTree();
        new Shopper(hands, whim, isKingAlone: plan.Mode == GameModeKeys.QVQV).Shop();
        DismissRewards();
    }

    /// <summary>
    /// Once the Frost has fallen the shop's pool is the player's to choose and keeps its heroes from run to run, so a
    /// hero opened since then waits outside it. A player who has just earned one picks it in the pool editor.
    /// </summary>
    private void PoolEarnedHeroes()
    {
        var waiting = HeroDataManager.Instance.unlockableHeroes.Where(entry => plan.HasEarnedHeroes && entry.ZoneTarget == plan.Zone)
            .Select(entry => entry.Hero).Where(hero => HeroDataManager.IsHeroAvailable(hero) && !HeroDataManager.IsHeroInPool(hero)).ToList();
        if (waiting.Count == 0)
        {
            return;
        }

        hands.Click("Screen/PoolsButton");
        Read("pools");
        var editor = World.Find<HeroPool>() ?? throw new DriverException("The pool editor did not open.");
        foreach (var hero in waiting)
        {
            var cell = editor.cells.Find(cell => cell.data == hero) ?? throw new DriverException($"The pool editor has no {hero.ID}.");
            foreach (var notches in (int[])[-2, 2])
            {
                for (var tries = 0; tries < 40 && !hands.CanReach(cell); tries++)
                {
                    hands.Scroll(cell.SceneObject.Parent!, notches);
                    host.RunFrames(1);
                }
            }

            hands.Click(cell);
        }

        hands.Click("Pools/Panel/Done");
        host.RunSeconds(ReadingSeconds);
    }

    /// <summary>Hangs every decoration in the bag on a Christmas tree, and sleeps under it when it asks, before shopping with the gifts.</summary>
    private void TendTheTree()
    {
        if (xmasTreeController.Instance is not { } tree || !tree.SceneObject.IsActive || ShopBag.Instance is not { } bag)
        {
            return;
        }

        foreach (var cell in bag.cells.Where(cell => cell.ItemDataL.OrNull()?.IsDecoration == true && hands.CanReach(cell)))
        {
            hands.Drag(cell, tree);
        }

        if (tree.XmasButton.OrNull() is { } sleep && sleep.SceneObject.IsActive)
        {
            hands.Click(sleep);
            host.RunSeconds(xmasTreeController.NightSeconds);

            // A look at what the tree says of itself once the gifts are under it.
            hands.Click(tree);
            Read("tree");
            foreach (var gift in tree.itemSlot.Where(gift => gift.ItemDataL.Exists()))
            {
                if (bag.GetEmptySlot() is { } room && hands.CanReach(room))
                {
                    hands.Drag(gift, room);
                }
            }
        }
    }

    /// <summary>Signs the terms of playing online when they are asked for.</summary>
    private void SignTerms()
    {
        host.RunSeconds(ReadingSeconds);
        if (World.Find<TermsOfService>() is { } terms && terms.signForm.IsActive)
        {
            onScreen?.Invoke("duel-terms");
            hands.Click("Form/Panel/Sign");
        }
    }

    /// <summary>Goes from a duel shop to the turn's fight, once the service lets it.</summary>
    private void SetOut()
    {
        var start = hands.Find("Screen/Continue").Require<Button>();
        var until = DateTime.UtcNow.AddSeconds(ServiceSeconds);
        while (!start.IsUsable)
        {
            if (DateTime.UtcNow > until || WarningManager.IsOpen)
            {
                throw new DriverException("The way to the fight does not open.");
            }

            host.RunFrames(5);
            Thread.Sleep(1);
        }

        record.Layer = DuelProgressManager.CurrentTurn;
        SteadyTheDice(1);
        hands.Click(start);
    }

    /// <summary>
    /// A duel waits for its service in real time, and the frames run meanwhile draw from the game's dice as many times
    /// as the wait was long. After each wait the dice start again from the plan's seed and the turn, so that the same
    /// plan shops the same and meets the same opponents whatever the service's pace.
    /// </summary>
    private void SteadyTheDice(int step)
    {
        if (DuelProgressManager.IsGameModeDuel)
        {
            Rng.Seed((plan.Seed * 1000) + (DuelProgressManager.CurrentTurn * 2) + step);
        }
    }

    /// <summary>Takes any treasure, and risks an elite only with a full party.</summary>
    private void Travel()
    {
        hands.Click("Screen/Continue");
        Read("map");
        var isPartyFull = PartyData.Instance.GetEmptyHeroPosition() < 0;
        var node = World.FindAll<MapNode>().Where(node => node.CanEnter).MaxBy(node => whim.NextSingle() + node.Type switch
        {
            NodeTypes.Treasure => 1,
            NodeTypes.Elite => isPartyFull ? -0.2f : -1,
            _ => 0,
        }) ?? throw new DriverException("No node can be entered.");

        record.Layer = node.Layer;
        AwaitQuestPopUps();
        hands.Click(node);
        hands.Click("Map/Continue");
    }

    private void Explore()
    {
        var options = World.FindAll<InteractionHeroSelector>(includeInactive: true);
        Read(options.Count > 0 ? "mystery" : "treasure");
        if (options.Count > 0)
        {
            hands.WaitUntil(() => options.Exists(CanClick), "an option", timeLimit: 30);
            var open = options.FindAll(CanClick);
            hands.Click(open[whim.Next(open.Count)]);
        }
        else
        {
            hands.Click("Open");
        }

        Read(options.Count > 0 ? "mystery-outcome" : "treasure-open");
        var exit = World.Find<LoadSceneOnTrigger>(includeInactive: true)!;
        hands.WaitUntil(() => CanClick(exit), "the way out", timeLimit: 30);
        hands.Click(exit);
    }

    private void Fight()
    {
        record.Party = [.. PartyData.Instance.HeroesRework.Take(PartyData.HeroSlots).Existing().Select(hero => (hero.ID, hero.level))];
        var spawner = CombatSpawner.Instance;
        var start = host.Clock.Now;
        if (spawner.IsBoss())
        {
            record.BossScene = Scenes.Current;
        }

        FightRecord Fought(bool won) => new(record.Layer, spawner.IsElite(), spawner.IsBoss(), won, (float)(host.Clock.Now - start).TotalSeconds);
        try
        {
            new Fighter(host, hands, record, onScreen).Fight();
        }
        catch (DriverException)
        {
            // A fight given up still counts among the long ones.
            record.Fights.Add(Fought(won: false));
            throw;
        }

        record.Fights.Add(Fought(!spawner.CombatDefeat));

        bool loops = !spawner.CombatDefeat && spawner.IsBoss() && record.Loops.Count < plan.Loops;
        if (DuelProgressManager.IsGameModeDuel)
        {
            // A run that has just ended stands at its first turn again.
            if (DuelProgressManager.CurrentTurn == 1)
            {
                record.Result = DuelHistoryManager.RunHistory[0].Victory ? RunResult.Won : RunResult.Lost;
            }
        }
        else if ((spawner.CombatDefeat || spawner.IsBoss()) && !loops)
        {
            record.Result = spawner.CombatDefeat ? RunResult.Lost : RunResult.Won;
        }

        hands.WaitUntil(() => World.Find<EndCombatHudController>().Exists(), "the end screen");
        Read(spawner.CombatDefeat ? "end-screen-lost" : "end-screen");
        var end = World.Find<EndCombatHudController>()!;
        if (!loops)
        {
            hands.Click(end.continueButton);
            return;
        }

        // The first loop asks to be sure.
        hands.WaitUntil(() => end.loopButton.Exists() && CanClick(end.loopButton), "the loop button");
        hands.Click(end.loopButton!);
        hands.WaitUntil(() => WarningManager.IsOpen || MapGlobalInfo.currentLoop > record.Loops.Count, "the loop or its warning");
        if (WarningManager.IsOpen)
        {
            host.RunSeconds(ReadingSeconds);
            hands.Click("Warning/Panel/Buttons/Second");
        }

        hands.WaitUntil(() => MapGlobalInfo.currentLoop > record.Loops.Count, "the loop");
        record.Loops.Add(MapGlobalInfo.zone);
    }

    /// <summary>A quest done slides its pop-up over the map for a few seconds, one after another; a player lets them pass.</summary>
    private void AwaitQuestPopUps() => hands.WaitUntil(() => World.Find<QuestPopUp>() is null, "the quest pop-ups to pass", timeLimit: 60);

    private bool CanClick(Component control) => control.Require<Selectable>().IsUsable && hands.CanReach(control);

    /// <summary>Lets a screen settle.</summary>
    private void Read(string screen)
    {
        host.RunSeconds(ReadingSeconds);
        DismissRewards();
        onScreen?.Invoke(screen);
    }

    private void DismissRewards()
    {
        while (RewardManager.Instance.panel.IsActive)
        {
            onScreen?.Invoke("reward");
            hands.Click("PopUp/Panel/Next");
            host.RunSeconds(ReadingSeconds);
        }
    }
}
