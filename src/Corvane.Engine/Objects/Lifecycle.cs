namespace Corvane.Engine;

/// <summary>The queues behind the life of components: pending starts, per-frame steps and deferred destruction.</summary>
internal static class Lifecycle
{
    private static readonly Queue<Component> PendingStarts = [];
    private static readonly List<(ISceneNode Node, long DueAt)> Doomed = [];
    private static readonly StepList PhysicsSteps = new(Callback.PhysicsStep);
    private static readonly StepList FrameSteps = new(Callback.FrameStep);
    private static readonly StepList LateSteps = new(Callback.LateStep);

    public static void Enable(Component component)
    {
        if (component.HasStarted)
        {
            BeginStepping(component);
        }
        else
        {
            PendingStarts.Enqueue(component);
        }
    }

    public static void BeginStepping(Component component)
    {
        PhysicsSteps.Add(component);
        FrameSteps.Add(component);
        LateSteps.Add(component);
    }

    public static void EndStepping(Component component)
    {
        PhysicsSteps.Remove(component);
        FrameSteps.Remove(component);
        LateSteps.Remove(component);
    }

    public static void RunPendingStarts()
    {
        while (PendingStarts.TryDequeue(out var component))
        {
            component.EnsureStarted();
        }
    }

    public static void RunPhysicsSteps() => Run(PhysicsSteps);

    public static void RunFrameSteps() => Run(FrameSteps);

    public static void RunLateSteps() => Run(LateSteps);

    public static void Destroy(ISceneNode node, float delay)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        if (node.SceneObject.IsTemplate)
        {
            Log.Error($"A template cannot be destroyed: {node}");
            return;
        }

        Doomed.Add((node, Time.TicksAfter(delay, isReal: false)));
        if (delay > 0)
        {
            return;
        }

        (node as Component)?.IsBeingRemoved = true;
        (node as SceneObject)?.MarkDoomed();
    }

    /// <summary>Whatever is destroyed from a <c>Destroyed</c> callback goes in the same pass.</summary>
    public static void RunDestroys()
    {
        var kept = 0;
        for (var i = 0; i < Doomed.Count; i++)
        {
            var (node, dueAt) = Doomed[i];
            if (node.IsDestroyed)
            {
                continue;
            }

            if (dueAt > Time.ElapsedTicks)
            {
                Doomed[kept++] = Doomed[i];
            }
            else if (node is Component component)
            {
                component.SceneObject.RemoveNow(component);
            }
            else
            {
                node.SceneObject.DestroyNow();
            }
        }

        Doomed.RemoveRange(kept, Doomed.Count - kept);
    }

    private static void Run(StepList steps)
    {
        RunPendingStarts();
        steps.Run();
    }
}
