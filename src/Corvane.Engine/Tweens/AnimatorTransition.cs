namespace Corvane.Engine;

/// <summary>A way from one <see cref="AnimatorState"/> to another, open when all the conditions given hold.</summary>
public sealed class AnimatorTransition
{
    public string To { get; set; } = "";

    /// <summary>A trigger that must be set; taking the transition uses it up.</summary>
    public string? Trigger { get; set; }

    /// <summary>A flag that must be on.</summary>
    public string? If { get; set; }

    /// <summary>A flag that must be off.</summary>
    public string? Unless { get; set; }

    /// <summary>The state must have played to its end.</summary>
    public bool AtEnd { get; set; }
}
