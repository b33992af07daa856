namespace Corvane.Game.Combat;

/// <summary>Fires a skill after a delay. Every call starts a delay of its own.</summary>
public sealed class DelayedActivationSkill : UnitSkill
{
    /// <summary>The skill to fire later.</summary>
    [Authored] public BaseSkill skill = null!;

    /// <summary>Seconds to wait.</summary>
    [Authored] public float delay = 0.2f;

    /// <summary>The attributes that shorten the delay.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public List<string> scales = [];

    /// <summary>Whether the call counts as fired. Set it behind a gate, which otherwise calls again every frame.</summary>
    [Authored] public bool forceReturn;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        StartRoutine(FireLater());
        return forceReturn;
    }

    private IEnumerator<Wait> FireLater()
    {
        yield return Wait.Seconds(scales.Count == 0 ? delay : attributeController.CalculateCooldown(delay, scales));
        skill.TrySkill(out _);
    }
}
