/*
 * Queues callbacks posted from any thread and runs them on the thread that calls Pump. Run starts
 * work with this context current, so awaits that capture it resume through the queue, and lists
 * the task until a Pump finds it completed. Drain pumps until that list is empty or the limit
 * passes.
 */
using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>Makes the game's tasks resume on the main thread, once a frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private static readonly TimeSpan DrainLimit = TimeSpan.FromSeconds(5);
    private static readonly List<Task> Unfinished = [];
    private static MainThread? instance;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = [];

    private static MainThread Instance => instance ??= new MainThread();

    /// <summary>Starts work whose failure is logged, and which the game lets finish before it quits.</summary>
    public static Task Run(Func<Task> work)
    {
        using var scope = Enter();
        var task = Guarded(work);
        Unfinished.Add(task);
        return task;
    }

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    /// <summary>
    /// Dispose the scope on the same thread, since it puts back the context that was current there.
    /// </summary>
    internal static Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(Instance);
        return scope;
    }

    internal static void Pump()
    {
        // The count is taken once, so a callback posted by one of these waits for the next call:
        // with three queued, three run.
        for (var count = Instance.posted.Count; count > 0 && Instance.posted.TryDequeue(out var item); count--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "A task");
            }
        }

        Unfinished.RemoveAll(static task => task.IsCompleted);
    }

    /// <summary>
    /// Pumps while it waits, because unfinished tasks may need their queued callbacks run to
    /// complete.
    /// </summary>
    internal static void Drain() => SpinWait.SpinUntil(
        () =>
        {
            Pump();
            return Unfinished.Count == 0;
        },
        DrainLimit);

    private static async Task Guarded(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "A task");
        }
    }

    internal readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
