namespace Corvane.Game.Library;

/// <summary>A bounded whole number whose value is its own changed by modifiers, rounded down along the way.</summary>
public sealed class IntStats
{
    [Authored] public int maximum = int.MaxValue;
    [Authored] public int minimum;
    [Authored] public int rawValue;
    [Authored] public List<StatsModifier> statsModifiers = [];

    private bool hasChanged = true;
    private int value;

    public IntStats()
        : this(0)
    {
        _ = Value;
    }

    public IntStats(int value)
    {
        Value = value;
    }

    public IntStats(int value, int maximum, int minimum)
        : this(value)
    {
        Maximum = maximum;
        Minimum = minimum;
        Value = value;
    }

    /// <summary>The raw value was changed.</summary>
    public event Action? OnChangedEvent;

    /// <summary>A value at or above the maximum was set.</summary>
    public event Action? OnMaximumReached;

    /// <summary>A value at or below the minimum was set.</summary>
    public event Action? OnMinimumReached;

    /// <summary>Reads as the raw value with every modifier applied; setting it sets the raw value, kept within the bounds.</summary>
    public int Value
    {
        get
        {
            if (hasChanged)
            {
                value = Calculate();
                hasChanged = false;
            }

            return value;
        }

        set
        {
            var old = rawValue;
            rawValue = value < Minimum ? Minimum : value > Maximum ? Maximum : value;
            if (value >= Maximum)
            {
                OnMaximumReached?.Invoke();
            }

            if (value <= Minimum)
            {
                OnMinimumReached?.Invoke();
            }

            if (rawValue != old)
            {
                hasChanged = true;
                OnChangedEvent?.Invoke();
            }
        }
    }

    public int RawValue => rawValue;

    public float NormalizedValue => (float)Value / maximum;

    public int Maximum
    {
        get => maximum;
        private set
        {
            maximum = value;
            hasChanged = true;
        }
    }

    private int Minimum
    {
        get => minimum;
        set
        {
            minimum = value;
            hasChanged = true;
        }
    }

    public void AddModifier(StatsModifier modifier) => AddModifier(modifier, false);

    /// <summary>A low-priority modifier goes first in the list, so that any override added normally beats it.</summary>
    public void AddModifier(StatsModifier modifier, bool hasLowPriority)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        hasChanged = true;
        if (hasLowPriority)
        {
            statsModifiers.Insert(0, modifier);
        }
        else
        {
            statsModifiers.Add(modifier);
        }
    }

    public void RemoveModifier(StatsModifier modifier)
    {
        var index = statsModifiers.FindIndex(each => ReferenceEquals(each, modifier));
        if (index >= 0)
        {
            statsModifiers.RemoveAt(index);
            hasChanged = true;
        }
    }

    public void RemoveAllModifiersFromSource(object? source)
    {
        if (statsModifiers.RemoveAll(modifier => Equals(modifier.Source, source)) > 0)
        {
            hasChanged = true;
        }
    }

    public void RemoveAllModifiers()
    {
        if (statsModifiers.Count > 0)
        {
            statsModifiers.Clear();
            hasChanged = true;
        }
    }

    public bool HasModifierFromSource(object? source) => statsModifiers.Exists(modifier => ReferenceEquals(modifier.Source, source));

    public void Add(int amount) => Value = RawValue + amount;

    public void Remove(int amount) => Value = RawValue - amount;

    private int Calculate()
    {
        var result = rawValue;
        var multiplier = 0f;
        StatsModifier? last = null;
        foreach (var modifier in statsModifiers)
        {
            switch (modifier.Type)
            {
                case StatsModifierType.Addition:
                    result += (int)MathF.Floor(modifier.Value);
                    break;
                case StatsModifierType.Multiplier:
                    multiplier += modifier.Value;
                    break;
                case StatsModifierType.Override:
                    last = modifier;
                    break;
            }
        }

        // In double, so that a large value passes through a multiplier of 1 unchanged.
        result = (int)Math.Floor(result * (double)(1 + multiplier));
        if (last is { } over)
        {
            result = (int)over.Value;
        }

        return result < minimum ? minimum : result > maximum ? maximum : result;
    }
}
