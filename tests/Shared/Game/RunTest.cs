namespace Corvane.Game.Tests.Run;

/// <summary>A test of a whole run, with a catalogue of three items that is the same after every launch.</summary>
public abstract class RunTest : GameTest
{
    protected const int Sword = 0;
    protected const int Banner = 1;

    /// <summary>It helps the party only from the front.</summary>
    protected const int Shield = 2;

    private const float CurtainSeconds = 1;

    protected RunTest() => Restart();

    protected static EndCombatHudController EndScreen => World.Find<EndCombatHudController>()!;

    protected static ItemData NewItem(int index) => World.Spawn(ItemManager.Instance.GetItemByIndex(index)!, BagData.Instance.ItemHolder);

    protected static string Saved(params IBrumelSaveable[] managers) => string.Join('\n', managers.Select(manager => manager.GetSavableDataLocalRun()));

    protected void Restart(bool quitFirst = true)
    {
        Host.Relaunch(quitFirst);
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

    /// <summary>Presses Play in the menu, which has a run to go on with.</summary>
    protected void ContinueRun()
    {
        Seconds(CurtainSeconds);
        while (RewardManager.Instance.panel.IsActive)
        {
            Player.ClickText(Texts.Get("reward_next"));
            Seconds(RewardManager.Instance.cooldownToSkip + 0.1f);
        }

        Player.Click("Modes/Play");
        ArriveAt(SceneNames.Shop);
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
}
