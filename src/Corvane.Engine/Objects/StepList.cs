using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>The components that override one per-frame callback, in the order they began to run.</summary>
internal sealed class StepList(Callback callback)
{
    private readonly int slot = callback - Callback.PhysicsStep;
    private readonly Dictionary<Type, bool> overriders = [];
    private readonly List<Component?> components = [];

    /// <summary>Holes left since the last run; most frames none is, and the list need not be walked to close them.</summary>
    private int holes;

    public void Add(Component component)
    {
        if (Overrides(component.GetType()))
        {
            components.Add(component);
            component.Slots[slot] = components.Count;
        }
    }

    /// <summary>Leaves a hole, so that a run in progress is not disturbed.</summary>
    public void Remove(Component component)
    {
        if (component.Slots[slot] > 0)
        {
            components[component.Slots[slot] - 1] = null;
            component.Slots[slot] = 0;
            holes++;
        }
    }

    public void Run()
    {
        CloseHoles();
        for (int i = 0, count = components.Count; i < count; i++)
        {
            components[i]?.Call(callback);
        }
    }

    public void Clear()
    {
        components.Clear();
        holes = 0;
    }

    /// <summary>What stands before the first hole stays where it is; only what follows moves up.</summary>
    private void CloseHoles()
    {
        if (holes == 0)
        {
            return;
        }

        holes = 0;
        var kept = components.IndexOf(null);
        for (var i = kept + 1; kept >= 0 && i < components.Count; i++)
        {
            if (components[i] is { } component)
            {
                components[kept++] = component;
                component.Slots[slot] = kept;
            }
        }

        if (kept >= 0)
        {
            components.RemoveRange(kept, components.Count - kept);
        }
    }

    private bool Overrides(Type type)
    {
        if (!overriders.TryGetValue(type, out var overrides))
        {
            var method = type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            overriders[type] = overrides = method?.DeclaringType != typeof(Component);
        }

        return overrides;
    }
}

/// <summary>A component's place in each step list, counted from 1; 0 where it is not listed.</summary>
[InlineArray(3)]
internal struct StepSlots
{
    private int first;
}
