namespace Corvane.Game.Library;

/// <summary>A bounded number whose value is its own changed by modifiers, kept to three decimals.</summary>
public sealed class FloatStats
{
    [Authored] public float maximum = float.MaxValue;
    [Authored] public float minimum;
    [Authored] public float rawValue;
    [Authored] public List<StatsModifier> statsModifiers = [];

    private bool hasChanged = true;
    private float value;

    public FloatStats(float value)
    {
        Value = value;
    }

    public FloatStats(float value, float maximum, float minimum)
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
    public float Value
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

    public float RawValue => rawValue;

    public float NormalizedValue => (float)Value / maximum;

    public float Maximum
    {
        get => maximum;
        private set
        {
            maximum = value;
            hasChanged = true;
        }
    }

    private float Minimum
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

    public void Add(float amount) => Value = RawValue + amount;

    public void Remove(float amount) => Value = RawValue - amount;

    public static implicit operator float(FloatStats stats) => stats.Value;

    public static float operator +(FloatStats stats, float n) => stats.Value + n;

    public static float operator +(float n, FloatStats stats) => n + stats.Value;

    public static float operator -(FloatStats stats, float n) => stats.Value - n;

    public static float operator -(float n, FloatStats stats) => n - stats.Value;

    public static float operator *(FloatStats stats, float n) => stats.Value * n;

    public static float operator *(float n, FloatStats stats) => n * stats.Value;

    public static float operator /(FloatStats stats, float n) => stats.Value / n;

    public static float operator /(float n, FloatStats stats) => n / stats.Value;

    public static float operator +(FloatStats stats, int n) => stats.Value + n;

    public static float operator +(int n, FloatStats stats) => n + stats.Value;

    public static float operator -(FloatStats stats, int n) => stats.Value - n;

    public static float operator -(int n, FloatStats stats) => n - stats.Value;

    public static float operator *(FloatStats stats, int n) => stats.Value * n;

    public static float operator *(int n, FloatStats stats) => n * stats.Value;

    public static float operator /(FloatStats stats, int n) => stats.Value / n;

    public static float operator /(int n, FloatStats stats) => n / stats.Value;

    /// <summary>Gives this stat a list of its own, holding the same modifiers, and returns this same stat.</summary>
    public FloatStats DeepCopy()
    {
        statsModifiers = [.. statsModifiers];
        return this;
    }

    private float Calculate()
    {
        var result = rawValue;
        var multiplier = 0f;
        StatsModifier? last = null;
        foreach (var modifier in statsModifiers)
        {
            switch (modifier.Type)
            {
                case StatsModifierType.Addition:
                    result += modifier.Value;
                    break;
                case StatsModifierType.Multiplier:
                    multiplier += modifier.Value;
                    break;
                case StatsModifierType.Override:
                    last = modifier;
                    break;
            }
        }

        result *= 1 + multiplier;
        if (last is { } over)
        {
            result = over.Value;
        }

        result = result < minimum ? minimum : result > maximum ? maximum : result;
        return (float)Math.Round((double)result, 3, MidpointRounding.ToEven);
    }
}
