namespace Corvane.Tools;

/// <summary>Each zone's boss fight from its first frame, where the heaviest attacks of the game are thrown.</summary>
internal static class BossBench
{
    /// <summary>Runs tried before giving up on meeting a zone's other boss.</summary>
    private const int MostRuns = 4;

    /// <summary>Sixty frames a second.</summary>
    private const double FrameBudget = 16.7;

    private const float EndlessHealth = 1e6f;

    public static void Run(BenchGame game, BenchReport report, int frames)
    {
        report.Heading($"Boss fights: {frames} frames from the start of each, the party never falling; simulation and draw list");
        var slowest = (Boss: "", Median: 0.0, Worst: 0.0);
        game.NewRun();
        foreach (var zone in ZonesManager.Instance.zones.ConvertAll(zone => (zone.zoneId, Bosses: Math.Max(1, zone.Bosses.Count))))
        {
            HashSet<string> met = [];
            for (int tries = 0; tries < MostRuns && met.Count < zone.Bosses; tries++)
            {
                game.NewRun(zone.zoneId);
                MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;

                // Which boss a run meets follows from where its map's nodes lie. The bench draws no map, so a node of
                // its own, a little further along each time, draws the next.
                MapProgress.Instance.mapStructure.Add(new MapNodeData { xPos = tries / 100f });
                game.Approach(NodeTypes.Boss);
                game.Host.RunFrames(3);
                if (!met.Add(Scenes.Current))
                {
                    continue;
                }

                foreach (var unit in World.FindAll<Health>().Where(unit => unit.Get<EntityController>()?.Team == Teams.Player))
                {
                    unit.SetHealth(EndlessHealth);
                }

                var samples = new Samples().Take(() => game.Frame(), frames);
                report.Figure($"{zone.zoneId}, {Scenes.Current}: median frame", samples.Median, "ms");
                report.Figure($"{zone.zoneId}, {Scenes.Current}: 99th percentile", samples.Percentile(99), "ms");
                if (samples.Median > slowest.Median)
                {
                    slowest = ($"{zone.zoneId}, {Scenes.Current}", samples.Median, samples.Percentile(99));
                }
            }
        }

        report.AtMost(FrameBudget, $"slowest boss fight, {slowest.Boss}, median", slowest.Median, "ms");
        report.Figure($"slowest boss fight, {slowest.Boss}, 99th percentile", slowest.Worst, "ms");
    }
}
