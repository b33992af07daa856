using System.Numerics;

namespace Corvane.Game.Library;

/// <summary>
/// A bounded number whose value is its own changed by modifiers: first every addition, then the sum of the multipliers,
/// then the last override. The twins differ only in their number and in how each step rounds.
/// </summary>
public abstract class Stats<T>
    where T : struct, INumber<T>, IMinMaxValue<T>
{
    [Authored] public T maximum = T.MaxValue;
    [Authored] public T minimum;
    [Authored] public T rawValue;
    [Authored] public List<StatsModifier> statsModifiers = [];

    private bool hasChanged = true;
    private T value;

    protected Stats(T value)
    {
        Value = value;
    }

    protected Stats(T value, T maximum, T minimum)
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
    public T Value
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

    public T RawValue => rawValue;

    public float NormalizedValue => float.CreateTruncating(Value) / float.CreateTruncating(maximum);

    public T Maximum
    {
        get => maximum;
        private set
        {
            maximum = value;
            hasChanged = true;
        }
    }

    private T Minimum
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

    public void Add(T amount) => Value = Sum(RawValue, double.CreateTruncating(amount));

    public void Remove(T amount) => Value = Sum(RawValue, -double.CreateTruncating(amount));

    /// <summary>An added modifier's amount, as this number.</summary>
    protected abstract T Added(float amount);

    /// <summary>The value times the summed multipliers.</summary>
    protected abstract T Scaled(T value, float factor);

    /// <summary>An override's value, as this number.</summary>
    protected abstract T Overriding(float amount);

    /// <summary>The last step, on the value already within its bounds.</summary>
    protected virtual T Rounded(T value) => value;

    /// <summary>
    /// Added in double, which holds any sum of two of these numbers, and brought back within the number's range: a whole
    /// number at its largest plus one stays at its largest rather than turning negative.
    /// </summary>
    private static T Sum(T value, double amount) => T.CreateSaturating(double.CreateTruncating(value) + amount);

    private T Calculate()
    {
        var result = rawValue;
        var multiplier = 0f;
        StatsModifier? last = null;
        foreach (var modifier in statsModifiers)
        {
            switch (modifier.Type)
            {
                case StatsModifierType.Addition:
                    result = Sum(result, double.CreateTruncating(Added(modifier.Value)));
                    break;
                case StatsModifierType.Multiplier:
                    multiplier += modifier.Value;
                    break;
                case StatsModifierType.Override:
                    last = modifier;
                    break;
            }
        }

        result = Scaled(result, 1 + multiplier);
        if (last is { } over)
        {
            result = Overriding(over.Value);
        }

        return Rounded(result < minimum ? minimum : result > maximum ? maximum : result);
    }
}
