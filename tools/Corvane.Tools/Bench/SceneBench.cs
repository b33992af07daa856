namespace Corvane.Tools;

/// <summary>The waits a player sits through: scene changes, on a first visit and on later ones, and saves.</summary>
internal static class SceneBench
{
    private const int Revisits = 5;
    private const int Saves = 50;

    /// <summary>The game warms up in the background while a player looks at the menu.</summary>
    private static readonly TimeSpan TimeInMenu = TimeSpan.FromSeconds(6);

    public static void Run(BenchGame game, BenchReport report)
    {
        game.NewRun();
        game.Frame();
        Thread.Sleep(TimeInMenu);
        report.Heading("Scene changes: the frame that loads and first draws the scene");
        Visit("map", () => Scenes.Load(SceneNames.Zones));
        Visit("shop", () => Scenes.Load(SceneNames.Shop));
        Visit("fight", () => game.Approach(NodeTypes.Combat));
        Visit("menu", () => Scenes.Load(SceneNames.Menu));

        var saves = new Samples { IncludesWaiting = true }.Take(BrumelSaveManager.Instance.SaveAll, Saves);
        report.Heading($"Saves: {Saves} with a full party, flushed to the disk");
        report.AtMost(15, "mean", saves.Mean, "ms");
        report.Figure("slowest", saves.Worst, "ms");

        void Visit(string name, Action ask)
        {
            var (first, later) = (new Samples(), new Samples());
            for (int visit = 0; visit <= Revisits; visit++)
            {
                ask();
                (visit == 0 ? first : later).Take(() => game.Frame());
                game.Host.RunSeconds(1);
            }

            report.AtMost(150, $"{name}, first visit", first.Mean, "ms");
            report.AtMost(150, $"{name}, slowest later visit", later.Worst, "ms");
        }
    }
}
