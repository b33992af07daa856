using System.Reflection;
using System.Runtime.CompilerServices;

// The engine is static, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Corvane.Tests;

/// <summary>
/// Gives each test a fresh game with an empty world, a temporary data folder, a fixed seed and a fake clock, at fifty
/// frames a second. An error logged and not claimed with <see cref="ExpectError"/> fails the test.
/// </summary>
public abstract class HeadlessTest : IDisposable
{
    private int inlineFiles;

    // The overrides of FlushesWrites answer without looking at the test's own fields, which are not set yet.
    protected HeadlessTest() => Host = new(new EngineOptions { Assemblies = OurAssemblies, FlushesWrites = FlushesWrites });

    protected HeadlessHost Host { get; }

    /// <summary>
    /// Whether the game's writes wait until the disk has them, as in the window. A test's data folder is thrown away,
    /// so no test can tell; only those of the writing itself need to pay for it.
    /// </summary>
    protected virtual bool FlushesWrites => true;

    private static Assembly[] OurAssemblies =>
    [
        .. typeof(HeadlessTest).Assembly.GetReferencedAssemblies().Where(name => name.Name == "Corvane.Game").Select(Assembly.Load),
        typeof(HeadlessTest).Assembly,
    ];

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(!Host.Errors.Any(), $"Errors were logged:\n{string.Join('\n', Host.Errors.Distinct().Take(5))}");
    }

    [ModuleInitializer]
    internal static void RememberStatics() => StaticState.Reset(OurAssemblies);

    /// <summary>
    /// What this thread allocates while it does the action. While other threads make garbage, as they do when they read
    /// content, the runtime's count for this thread can take in the unused rest of its allocation area, up to some eight
    /// kilobytes, as if the action had allocated it; on a busy machine that failed a test now and then. A collection
    /// first leaves the thread no area, and so nothing to count but what the action allocates.
    /// </summary>
    protected static long BytesAllocatedBy(Action action)
    {
        GC.Collect(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    protected void Frames(int count = 1) => Host.RunFrames(count);

    protected void Seconds(float realSeconds) => Host.RunSeconds(realSeconds);

    protected void Until(Func<bool> condition, float timeLimit = 30, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Assert.True(Host.RunUntil(condition, timeLimit), $"Still not true after {timeLimit} s: {what}\n{Host.Errors.FirstOrDefault()}");

    /// <summary>Runs until something turns up, and answers with it.</summary>
    protected T Await<T>(Func<T?> found, float timeLimit, [CallerArgumentExpression(nameof(found))] string what = "") where T : class
    {
        T? result = null;
        Until(() => (result = found()) is not null, timeLimit, what);
        return result!;
    }

    /// <summary>Loads a template written in the test.</summary>
    protected T Template<T>(string yaml) where T : class
    {
        Content.Add($"test-{++inlineFiles}.yaml", yaml);
        return Content.Load<T>($"test-{inlineFiles}");
    }

    protected T Spawn<T>(string yaml) where T : class, ISceneNode => World.Spawn(Template<T>(yaml));

    protected SceneObject Spawn(string yaml) => Spawn<SceneObject>(yaml);

    protected void ExpectError(string containing) => Assert.True(
        Host.Logged.RemoveAll(entry => entry.Level == LogLevel.Error && entry.Message.Contains(containing)) > 0,
        $"No error containing \"{containing}\" was logged.");
}
