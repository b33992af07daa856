namespace Corvane.Game.Heroes;

/// <summary>One skill in the loop that is a different skill at each time of the clock.</summary>
public sealed class SunClockSkill : BaseSkill
{
    [Authored] public BaseSkill? dawnSkill;
    [Authored] public BaseSkill? dawnNeutralSkill;
    [Authored] public BaseSkill? nightSkill;
    [Authored] public BaseSkill? nightNeutralSkill;

    private SunClockManager? clock;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (!clock.Exists())
        {
            return false;
        }

        var skill = SunTimes.Pick(clock.currentSunTime, dawnSkill, dawnNeutralSkill, nightSkill, nightNeutralSkill);
        return skill.Exists() && skill.TrySkill(out cooldown);
    }

    protected override void Started()
    {
        clock = SunClockManager.Instance.OrNull();
        base.Started();
    }
}
