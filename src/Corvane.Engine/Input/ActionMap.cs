using System.Text.Json;

namespace Corvane.Engine;

/// <summary>Actions that are switched on and off together. Every enabled map sees every press.</summary>
public sealed class ActionMap
{
    private static readonly List<ActionMap> EnabledMaps = [];
    private static readonly List<(ActionMap Map, InputAction Action, InputAction.Change Change)> Changes = [];

    /// <summary>The devices' edition that the enabled actions were last read at; none since a map was enabled, which each of its actions must then tell of.</summary>
    private static int readAt = -1;

    private readonly InputAction[] actions;

    internal ActionMap(string name, JsonElement json)
    {
        Name = name;
        actions = [.. json.EnumerateObject().Select(action => new InputAction(action.Name, action.Value))];
    }

    public string Name { get; }

    public IReadOnlyList<InputAction> Actions => actions;

    public bool IsEnabled { get; private set; }

    public InputAction this[string name] => Find(name) ?? throw new KeyNotFoundException($"The map \"{Name}\" has no action \"{name}\".");

    public InputAction? Find(string name) => Array.Find(actions, action => action.Name == name);

    public void Enable()
    {
        if (!IsEnabled)
        {
            IsEnabled = true;
            EnabledMaps.Add(this);
            readAt = -1;
            Array.ForEach(actions, static action => action.Enable());
        }
    }

    public void Disable()
    {
        IsEnabled = false;
        EnabledMaps.Remove(this);
        Array.ForEach(actions, static action => action.Disable());
    }

    internal static void BeginFrame()
    {
        foreach (var map in EnabledMaps)
        {
            Array.ForEach(map.actions, static action => action.BeginFrame());
        }

        ReadDevices();
    }

    internal static void ReadDevices()
    {
        // A fight's frames mostly come with no input at all, and the menus' and the fight's actions are many.
        if (Devices.Edition == readAt)
        {
            return;
        }

        readAt = Devices.Edition;
        Changes.Clear();
        foreach (var map in EnabledMaps)
        {
            foreach (var action in map.actions)
            {
                var change = action.Read();
                if (change != InputAction.Change.None)
                {
                    Changes.Add((map, action, change));
                }
            }
        }

        foreach (var (map, action, change) in Changes)
        {
            if (map.IsEnabled)
            {
                action.Announce(change);
            }
        }
    }
}
