namespace Corvane.Game.Tests.Run;

/// <summary>A test of a whole run, with a catalogue of three items that is the same after every launch.</summary>
public abstract class RunTest : GameTest
{
    protected const int Sword = 0;
    protected const int Banner = 1;

    /// <summary>It helps the party only from the front.</summary>
    protected const int Shield = 2;

    private const float CurtainSeconds = 1;

    private readonly bool ownCatalogue;

    /// <param name="ownCatalogue">Play with the three items below in place of the game's catalogue.</param>
    protected RunTest(bool ownCatalogue = true)
    {
        this.ownCatalogue = ownCatalogue;
        Restart();
    }

    protected static EndCombatHudController EndScreen => World.Find<EndCombatHudController>()!;

    protected static ItemData NewItem(int index) => World.Spawn(ItemManager.Instance.GetItemByIndex(index)!, BagData.Instance.ItemHolder);

    protected static string Saved(params IBrumelSaveable[] managers) => string.Join('\n', managers.Select(manager => manager.GetSavableDataLocalRun()));

    protected void Restart(bool quitFirst = true, EventOptions season = EventOptions.None)
    {
        Host.Relaunch(quitFirst);
        GameSettings.Current = GameSettings.Current with { SeasonalEvent = season };
        if (!ownCatalogue)
        {
            Boot();
            return;
        }

        Content.Add("test-item.yaml", """
            abstract: true
            params: { effects: [] }
            components:
              - !ItemData { name: Test, rarity: common, isBasic: true, itemEffects: $effects }
              - !AttributeController
              - !RefineController { upgradeValues: [ad 1] }
            """);
        Content.Add("test-texts.en.yaml", "itemTitle_Test: Test");
        Content.Add("managers/items.yaml", """
            components:
              - !ItemManager
                itemList:
                  - { extends: test-item, with: { effects: [ad 2, cdr 10%] } }
                  - { extends: test-item, with: { effects: [party ap 4] } }
                  - { extends: test-item, with: { effects: ["on-front: party armor 2"] } }
            """);
        Boot();
    }

    protected void ArriveAt(string scene)
    {
        Until(() => Scenes.Current == scene && !LevelLoader.Instance.isTransitioning);
        Seconds(CurtainSeconds);
    }

    /// <summary>Presses Play in the menu, which has a run to go on with, and waits for the shop where it goes on.</summary>
    protected void ContinueRun(string shop = SceneNames.Shop)
    {
        Seconds(CurtainSeconds);
        DismissRewards();
        Player.Click("Modes/Play");
        ArriveAt(shop);
    }

    /// <summary>Enters an open node through the shop's map.</summary>
    protected MapNodeData Travel(NodeTypes type)
    {
        Player.Click("Screen/Continue");
        Frames(5);
        var node = World.FindAll<MapNode>().First(each => each.CanEnter);
        node.MapNodeData.Type = type;

        // An achievement's pop-up may lie over it for a while.
        Until(() => Player.CanReach(node));
        Player.Click(node);
        Player.Click("Map/Continue");
        Until(() => !LevelLoader.Instance.isTransitioning);
        Frames(5);
        return node.MapNodeData;
    }

    /// <summary>Skips the waves, and waits for the end screen.</summary>
    protected void WinFight()
    {
        Until(() =>
        {
            CombatSpawner.Instance.BossEndWave();
            return CombatSpawner.Instance.CombatVictory;
        });
        Frames(2);
    }

    /// <summary>Beats the zone's boss, takes the loop on the end screen and confirms it, and waits for the next shop.</summary>
    protected void BeatTheBossAndLoop()
    {
        MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
        EnterNode(NodeTypes.Boss);
        WinFight();
        var screen = EndScreen;
        Player.Click(screen.loopButton!);
        Seconds(0.5f);
        Player.Click("Warning/Panel/Buttons/Second");
        screen.EndLevel();
        screen.CallLoop();
        ArriveAt(SceneNames.Shop);
    }

    protected void WinAndGoOn(string scene = SceneNames.Shop)
    {
        WinFight();
        Player.Click(EndScreen.continueButton);
        ArriveAt(scene);
    }

    /// <summary>Leaves the run in the shop that follows its first fight, from where it can be continued.</summary>
    protected void GetUnderWay(params string[] heroIds)
    {
        NewRun(heroIds);
        Enter(SceneNames.Shop);
        Travel(NodeTypes.Combat);
        WinAndGoOn();
    }

    /// <summary>Fails for a skill switched on under the unit that its loop does not hold, and so never tries.</summary>
    protected static void AssertEverySkillIsLooped(Component unit)
    {
        var loop = unit.Require<SkillController>();
        Assert.Empty(unit.GetAllInChildren<BaseSkill>().Where(skill => skill.Priority >= 0 && !loop.IsLooping(skill)).Select(skill => skill.SceneObject.Path));
    }

    /// <summary>Walks the king out of every marked circle that he stands in or near, with the movement keys.</summary>
    protected void KeepTheKingClear(float seconds)
    {
        var keys = new[] { (Key.D, Vector2.UnitX), (Key.A, -Vector2.UnitX), (Key.W, Vector2.UnitY), (Key.S, -Vector2.UnitY) };
        for (var until = Time.Now + seconds; Time.Now < until;)
        {
            var king = KingController.Instance;
            var away = Vector2.Zero;
            foreach (var strike in World.FindAll<DelayedDamageRepeating>())
            {
                var offset = king.Exists() ? king.Transform.Position - strike.Transform.Position : Vector2.Zero;
                if (offset.Length() < strike.radius + 0.8f)
                {
                    away += offset.Length() > 0.01f ? offset / offset.Length() : Vector2.UnitX;
                }
            }

            foreach (var (key, way) in keys)
            {
                if (Vector2.Dot(away, way) > 0.3f)
                {
                    Player.Hold(key);
                }
                else
                {
                    Player.Release(key);
                }
            }

            Frames();
        }

        foreach (var (key, _) in keys)
        {
            Player.Release(key);
        }
    }
}
