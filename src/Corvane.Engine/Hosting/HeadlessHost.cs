namespace Corvane.Engine;

/// <summary>
/// Runs a fresh game with no window, a temporary data folder and a fake clock, as fast as it can. The engine is
/// static, so a process has one host at a time.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("corvane-");

    public HeadlessHost(EngineOptions options)
    {
        Options = options with { DataFolder = options.DataFolder ?? scratch.FullName, Seed = options.Seed ?? 1, Clock = Clock };
        Launch();
    }

    /// <summary>A change takes effect at the next <see cref="Relaunch"/>.</summary>
    public EngineOptions Options { get; set; }

    public string DataFolder => Options.DataFolder!;

    public FakeClock Clock { get; } = new();

    public List<LogEntry> Logged { get; } = [];

    public IEnumerable<string> Errors => Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    /// <summary>Real seconds a frame.</summary>
    public float FrameTime { get; set; } = 0.02f;

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Now = Clock.Now.AddSeconds(FrameTime);
            GameLoop.Frame(FrameTime);
        }
    }

    public void RunSeconds(float realSeconds) => RunFrames((int)MathF.Round(realSeconds / FrameTime));

    /// <summary>False if the condition still does not hold after so many real seconds.</summary>
    public bool RunUntil(Func<bool> condition, float timeLimit)
    {
        for (var left = timeLimit; !condition(); left -= FrameTime)
        {
            if (left <= 0)
            {
                return false;
            }

            RunFrames();
        }

        return true;
    }

    /// <summary>Starts again on the same data folder, after a clean quit or as after a crash.</summary>
    public void Relaunch(bool quitFirst = true)
    {
        if (quitFirst)
        {
            GameLoop.Stop();
        }

        Launch();
    }

    public void Dispose()
    {
        GameLoop.Stop();
        GameLoop.CloseLogFile();
        scratch.Delete(recursive: true);
    }

    private void Launch()
    {
        GameLoop.CloseLogFile();
        StaticState.Reset(Options.Assemblies);

        // The painter's pages outlive a game. A sprite that an earlier game rasterised a little larger would be filtered
        // down from that patch rather than drawn at its own size, and its edges would show what was played before.
        Painter.ForgetArt();
        Log.Written += Logged.Add;
        GameLoop.Start(Options);
    }
}
