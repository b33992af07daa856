namespace Corvane.Engine;

/// <summary>A way from one <see cref="AnimatorState"/> to another, open when all the conditions given hold.</summary>
public readonly struct AnimatorTransition
{
    public AnimatorTransition() { }

    public string To { get; init; } = "";

    /// <summary>A trigger that must be set; taking the transition uses it up.</summary>
    public string? Trigger { get; init; }

    /// <summary>A flag that must be on.</summary>
    public string? If { get; init; }

    /// <summary>A flag that must be off.</summary>
    public string? Unless { get; init; }

    /// <summary>The state must have played to its end.</summary>
    public bool AtEnd { get; init; }
}
