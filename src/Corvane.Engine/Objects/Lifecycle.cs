namespace Corvane.Engine;

/// <summary>The queues behind the life of components: pending starts, per-frame steps and deferred destruction.</summary>
internal static class Lifecycle
{
    /// <summary>
    /// Room from the start for what a crowd retires and destroys in one frame: hundreds of shots and sparks may end
    /// together, and growing these lists only when a fight first got that busy left garbage late in a long one.
    /// </summary>
    private const int BusyFrame = 256;

    private static readonly Queue<Component> PendingStarts = [];
    private static readonly List<(ISceneNode Node, long DueAt)> Doomed = new(BusyFrame);
    private static readonly List<(SceneObject Copy, long DueAt)> Retiring = new(BusyFrame);
    private static readonly List<SceneObject> Resting = new(BusyFrame);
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

    public static void Rest(Component component, PerFrame step) => StepsOf(step).Remove(component);

    public static void Wake(Component component, PerFrame step) => StepsOf(step).Add(component);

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

    /// <summary>The earliest of several retirements of one copy is the one kept, as the earliest destruction would be.</summary>
    public static void Retire(SceneObject copy, float delay)
    {
        long dueAt = Time.TicksAfter(delay, isReal: false);
        if (!copy.IsRetiring)
        {
            copy.IsRetiring = true;
            Retiring.Add((copy, dueAt));
            return;
        }

        for (int i = 0; i < Retiring.Count; i++)
        {
            if (Retiring[i].Copy == copy && dueAt < Retiring[i].DueAt)
            {
                Retiring[i] = (copy, dueAt);
                return;
            }
        }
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

        // What a copy's Disabled retires goes on the next frame.
        int retiring = Retiring.Count;
        kept = 0;
        for (int i = 0; i < retiring; i++)
        {
            var (copy, dueAt) = Retiring[i];
            if (dueAt > Time.ElapsedTicks && !copy.IsDestroyed)
            {
                Retiring[kept++] = Retiring[i];
                continue;
            }

            copy.IsRetiring = false;
            if (!copy.IsDestroyed && !copy.IsBeingDestroyed && copy.IsActiveSelf)
            {
                // A part stays where it is, switched off, with its tweens ended as they would be had it gone.
                copy.SetActive(false);
                if (copy.ReusedFrom is not null)
                {
                    copy.SetParent(null);
                }

                copy.IsResting = true;
                Resting.Add(copy);
            }
        }

        Retiring.RemoveRange(kept, retiring - kept);
        for (int i = 0; i < Resting.Count; i++)
        {
            RestGuests(Resting[i]);
        }

        // A crowd retires many shots a frame: their tweens are found in one pass rather than one pass each.
        if (Resting.Count > 0)
        {
            var allInactive = true;
            foreach (var copy in Resting)
            {
                allInactive &= !copy.IsActive;
            }

            Tweens.KillAllResting(allInactive);
            foreach (var copy in Resting)
            {
                copy.IsResting = false;
                if (!copy.IsDestroyed && copy.ReusedFrom is not null)
                {
                    World.Rest(copy);
                }
            }

            Resting.Clear();
        }
    }

    /// <summary>
    /// Puts back the copies of other templates that were spawned onto a resting copy, such as the flash of a strike's
    /// blow: switched off with it, they are over, and left inside it they would keep it from matching its template
    /// when it is taken again, so that both were made anew. A part of its own that was still to be switched off is
    /// let be, as the copy's next life switches it as the template has it.
    /// </summary>
    private static void RestGuests(SceneObject host)
    {
        var children = host.ChildSpan;
        for (int i = children.Length - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.IsDestroyed || child.IsBeingDestroyed)
            {
                continue;
            }

            if (child.IsRetiring)
            {
                child.IsRetiring = false;
                ForgetRetiring(child);
            }

            if (child.ReusedFrom is null)
            {
                RestGuests(child);
                continue;
            }

            child.SetActive(false);
            child.SetParent(null);
            child.IsResting = true;
            Resting.Add(child);
        }
    }

    private static void ForgetRetiring(SceneObject copy)
    {
        for (int i = 0; i < Retiring.Count; i++)
        {
            if (Retiring[i].Copy == copy)
            {
                Retiring.RemoveAt(i);
                return;
            }
        }
    }

    private static StepList StepsOf(PerFrame step) => step switch
    {
        PerFrame.PhysicsStep => PhysicsSteps,
        PerFrame.FrameStep => FrameSteps,
        _ => LateSteps,
    };

    private static void Run(StepList steps)
    {
        RunPendingStarts();
        steps.Run();
    }
}
