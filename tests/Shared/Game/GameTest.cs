namespace Corvane.Game.Tests;

/// <summary>A test of the whole game: it has started up through the splash screen and stands in the menu.</summary>
public abstract class GameTest : HeadlessTest
{
    protected GameTest()
    {
        BeforeBoot();
        Boot();
    }

    /// <summary>Games leave flushing to the system, but for the tests of saves.</summary>
    protected override bool FlushesWrites => false;

    /// <summary>Uses the pointer, keys and gamepad as a person does.</summary>
    protected Driver Player => field ??= new Driver(Host);

    /// <summary>Starts the game again on the same data folder, after a clean quit or as after a crash.</summary>
    protected void Relaunch(bool quitFirst = true)
    {
        Host.Relaunch(quitFirst);
        BeforeBoot();
        Boot();
    }

    /// <summary>Starts a run in the Forest without going through the menu, with these heroes from the front slot on.</summary>
    protected void NewRun(params string[] heroIds)
    {
        ZonesManager.Instance.SetCurrentZone(ZoneId.Forest);
        ContinueGame.NewGameStatic();
        ItemManager.Instance.Clear();
        foreach (var id in heroIds)
        {
            Recruit(id);
        }
    }

    protected HeroDataRework Recruit(string id, int level = 1)
    {
        var hero = World.Spawn(HeroDataManager.Instance.GetHeroByID(id)!);
        hero.level = level;
        hero.Operator.TakePosition(PartyData.Instance.GetEmptyHeroPosition());
        Assert.True(PartyData.Instance.AddHeroToParty(hero));
        Frames();
        return hero;
    }

    /// <summary>Loads a scene with no curtain, and lets it start.</summary>
    protected void Enter(string scene)
    {
        Scenes.Load(scene);
        Frames(5);
    }

    /// <summary>Enters a node of the map as the run's next, and waits for its scene.</summary>
    protected void EnterNode(NodeTypes type, string? heroTheme = null)
    {
        MapProgress.Instance.PrepareRoomData(new MapNodeData { Type = type, Layer = MapGlobalInfo.actualLayer + 1, HeroTheme = heroTheme });
        Until(() => !LevelLoader.Instance.isTransitioning);
        Frames(5);
    }

    protected void StartFight() => EnterNode(NodeTypes.Combat);

    /// <summary>Clicks through the pop-ups of what the account has earned.</summary>
    protected void DismissRewards()
    {
        while (RewardManager.Instance.panel.IsActive)
        {
            Player.ClickText(Texts.Get("reward_next"));
            Seconds(RewardManager.Instance.cooldownToSkip + 0.1f);
        }
    }

    /// <summary>Sets up what the game must find at start-up, such as settings; called again before each relaunch.</summary>
    protected virtual void BeforeBoot()
    {
    }

    protected void Boot()
    {
        // As in the window, the units that records name are built when first asked for, so that a test pays only for
        // the ones it meets. Each of them is still built on its own by the template tests and by the content check.
        Content.DefersTemplates = true;
        Scenes.Load(0);
        Until(() => Scenes.Current == "Menu");
        Frames(3);
    }
}
