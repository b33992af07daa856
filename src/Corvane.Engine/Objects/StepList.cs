using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>The components that override one per-frame callback, in the order they began to run.</summary>
internal sealed class StepList
{
    /// <summary>Entries between the stages of asking ahead.</summary>
    private const int FetchStep = 4;

    private readonly Callback callback;

    /// <summary>Which of a component's places in the step lists is this list's.</summary>
    private readonly int slot;
    private readonly Dictionary<Type, bool> overriders = [];
    private readonly PlacedList<Component, StepPlace> components;

    public StepList(Callback callback)
    {
        this.callback = callback;
        slot = callback - Callback.PhysicsStep;
        components = new(new StepPlace(slot));
    }

    /// <summary>A component that is listed already keeps its place.</summary>
    public void Add(Component component)
    {
        if (!components.Holds(component) && Overrides(component.GetType()))
        {
            components.Add(component);
        }
    }

    public void Remove(Component component) => components.Remove(component);

    /// <summary>What begins to run meanwhile waits for the next run; what stops meanwhile is not called.</summary>
    public void Run()
    {
        components.CloseManyHoles();
        for (int i = 0, count = components.Count; i < count; i++)
        {
            FetchAhead(i, count);

            if (components[i] is not { } component)
            {
                continue;
            }

            // Caught here rather than in the component, so that the step itself is a plain call: thousands run each frame.
            try
            {
                component.Step(slot);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{callback} of {component}");
            }
        }
    }

    public void Clear() => components.Clear();

    /// <summary>
    /// Asks for what the steps a few entries on read first: the component, then its transform, then the transform of what
    /// its object is on. Each stage reads only what the one before asked for some entries earlier, so that a late step
    /// that keeps a unit's art upright, say, no longer waits for memory three times over.
    /// </summary>
    private void FetchAhead(int at, int count)
    {
        if (at + (3 * FetchStep) < count)
        {
            Ahead.Fetch(components[at + (3 * FetchStep)]);
        }

        if (at + (2 * FetchStep) < count && components[at + (2 * FetchStep)] is { } soon)
        {
            Ahead.Fetch(soon.Transform, Transform.Lines);
        }

        if (at + FetchStep < count && components[at + FetchStep] is { } near)
        {
            Ahead.Fetch(near.Transform.Parent, Transform.Lines);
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

internal readonly struct StepPlace(int slot) : IPlace<Component>
{
    public ref int Of(Component entry) => ref entry.Slots[slot];
}
