namespace Corvane.Game.Heroes;

/// <summary>Tries one of two skills, by its switch. With no skill for the current side it does not fire.</summary>
public sealed class ManualSwitchLegoSkill : BaseSkill, IManualSwitch
{
    /// <summary>The switch.</summary>
    [Authored] public bool isActive = true;

    /// <summary>Tried while it is on.</summary>
    [Authored] public BaseSkill? activeNextSkill;

    /// <summary>Tried while it is off.</summary>
    [Authored] public BaseSkill? inactiveNextSkill;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        var next = isActive ? activeNextSkill : inactiveNextSkill;
        return next.Exists() && next.TrySkill(out cooldown);
    }

    public void SetState(bool active) => isActive = active;
}
