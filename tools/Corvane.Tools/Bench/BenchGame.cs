namespace Corvane.Tools;

/// <summary>The whole game at sixty frames a second, with short cuts to the places that are measured.</summary>
internal sealed class BenchGame : IDisposable
{
    private const float LongestWait = 20;

    private static readonly string[] Party = ["knight", "archer", "imp", "captain"];

    public HeadlessHost Host { get; } = new(CorvaneGame.Options) { FrameTime = 1f / 60 };

    /// <summary>Runs a frame and builds its draw list.</summary>
    public DrawList Frame()
    {
        Host.RunFrames();
        return Painter.Paint(Screen.Width, Screen.Height);
    }

    /// <summary>Launches the game, and begins a run in the zone with a full party of level 3.</summary>
    public void NewRun(ZoneId zone = ZoneId.Forest)
    {
        Host.Relaunch();
        Scenes.Load(0);
        Await(() => Scenes.Current == SceneNames.Menu);
        Host.RunFrames(3);
        ZonesManager.Instance.SetCurrentZone(zone);
        ContinueGame.NewGameStatic();
        foreach (string id in Party)
        {
            var hero = World.Spawn(HeroDataManager.Instance.GetHeroByID(id)!);
            hero.level = 3;
            hero.Operator.TakePosition(PartyData.Instance.GetEmptyHeroPosition());
            PartyData.Instance.AddHeroToParty(hero);
            Host.RunFrames();
        }
    }

    /// <summary>Steps onto a node of the map, and runs until its scene is due in the next frame.</summary>
    public void Approach(NodeTypes node)
    {
        MapProgress.Instance.PrepareRoomData(new MapNodeData { Type = node, Layer = MapGlobalInfo.actualLayer + 1 });
        Await(() => Scenes.IsLoadPending);
    }

    public void Dispose() => Host.Dispose();

    private void Await(Func<bool> condition)
    {
        if (!Host.RunUntil(condition, LongestWait))
        {
            throw new TimeoutException($"The game is stuck in \"{Scenes.Current}\".");
        }
    }
}
