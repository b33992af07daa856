namespace Corvane.Game.Combat;

/// <summary>Gives a gate a random first cooldown, so that a pack of like enemies does not strike as one.</summary>
public sealed class RandomCoolupPluggin : Component
{
    /// <summary>The shortest first cooldown, in seconds.</summary>
    [Authored] public float minTime;

    /// <summary>The longest first cooldown, in seconds.</summary>
    [Authored] public float maxTime;

    /// <summary>The gate to delay.</summary>
    [Authored] public CooldownLegoSkill cooldownLego = null!;

    protected override void Created() => cooldownLego.OverrideCoolup(Rng.Float(minTime, maxTime));
}
