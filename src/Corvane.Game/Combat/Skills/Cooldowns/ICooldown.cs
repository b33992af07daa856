namespace Corvane.Game.Combat;

/// <summary>A gate that announces when it closes and opens.</summary>
public interface ICooldown
{
    /// <summary>Called with the cooldown's length in seconds, before haste.</summary>
    Action<float>? OnCooldownEnter { get; set; }

    Action? OnCooldownReset { get; set; }

    /// <summary>The cooldown that the gate starts with.</summary>
    float GetCoolup();
}
