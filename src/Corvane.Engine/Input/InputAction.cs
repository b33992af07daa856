using System.Text.Json;

namespace Corvane.Engine;

/// <summary>When an action performs.</summary>
public enum ActionType
{
    /// <summary>Starts and performs on the press, is canceled on the release.</summary>
    Button,

    /// <summary>Performs on every change of its value, the return to zero included.</summary>
    PassThrough,
}

/// <summary>Something the player can ask for, such as "Move", whichever controls are bound to it. Handlers receive the action itself.</summary>
public sealed class InputAction
{
    private readonly Binding[] bindings;
    private readonly bool checksInitialState;
    private bool owesInitialState;

    internal InputAction(string name, JsonElement json)
    {
        Name = name;
        Type = Enum.Parse<ActionType>(json.GetProperty("type").GetString()!);
        checksInitialState = Binding.IsSet(json, "initialStateCheck");
        bindings = [.. json.GetProperty("bindings").EnumerateArray().Select(binding => new Binding(binding))];
    }

    public event Action<InputAction>? Started;

    /// <summary>The control paths of each binding, in the order written; a composite's are those of its parts.</summary>
    public IReadOnlyList<IReadOnlyList<string>> BindingPaths => [.. bindings.Select(binding => binding.Paths)];

    public event Action<InputAction>? Performed;

    public event Action<InputAction>? Canceled;

    public string Name { get; }

    public ActionType Type { get; }

    /// <summary>A direction or a screen position; for a button, how far it is pressed, in x.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld => Value.Length() >= Binding.PressPoint;

    /// <summary>Went down in this frame.</summary>
    public bool WasPressed { get; private set; }

    /// <summary>Came up in this frame.</summary>
    public bool WasReleased { get; private set; }

    /// <summary>Performed in this frame.</summary>
    public bool WasTriggered { get; private set; }

    public override string ToString() => Name;

    /// <summary>Takes over what is already held, without counting it as a press.</summary>
    internal void Enable()
    {
        foreach (var binding in bindings)
        {
            binding.Refresh();
        }

        Value = StrongestValue();
        owesInitialState = checksInitialState && Value != Vector2.Zero;
    }

    internal void Disable()
    {
        Value = Vector2.Zero;
        owesInitialState = false;
        BeginFrame();
    }

    internal void BeginFrame() => WasPressed = WasReleased = WasTriggered = false;

    /// <summary>Takes the new value and flags. Every action does so before any handler runs, so that handlers can read them all.</summary>
    internal Change Read()
    {
        var (before, wasHeld) = (Value, IsHeld);
        foreach (var binding in bindings)
        {
            if (binding.Refresh())
            {
                // Positions cannot be ranked by size, so a pass-through follows whichever control moved last.
                Value = Type == ActionType.PassThrough && binding.Value != Vector2.Zero ? binding.Value : StrongestValue();
            }
        }

        WasPressed |= IsHeld && !wasHeld;
        WasReleased |= wasHeld && !IsHeld;
        var change = Type switch
        {
            ActionType.PassThrough => Value != before || owesInitialState ? Change.Moved : Change.None,
            _ when IsHeld => !wasHeld || owesInitialState ? Change.Pressed : Change.None,
            _ => wasHeld ? Change.Released : Change.None,
        };
        owesInitialState = false;
        WasTriggered |= change is Change.Moved or Change.Pressed;
        return change;
    }

    internal void Announce(Change change)
    {
        if (change == Change.Pressed)
        {
            Raise(Started);
        }

        Raise(change == Change.Released ? Canceled : Performed);
    }

    private void Raise(Action<InputAction>? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"A handler of the action \"{Name}\"");
            }
        }
    }

    private Vector2 StrongestValue()
    {
        var strongest = Vector2.Zero;
        foreach (var binding in bindings)
        {
            if (binding.Value.LengthSquared() > strongest.LengthSquared())
            {
                strongest = binding.Value;
            }
        }

        return strongest;
    }

    internal enum Change
    {
        None,
        Pressed,
        Moved,
        Released,
    }
}
