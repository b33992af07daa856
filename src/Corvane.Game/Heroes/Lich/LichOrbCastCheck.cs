namespace Corvane.Game.Heroes;

/// <summary>Lets its skill go only once the unit's orb is full.</summary>
public sealed class LichOrbCastCheck : BaseSkill
{
    [Authored] public BaseSkill nextSkill = null!;

    private BuffController buffController = null!;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0;
        return buffController.GetBuff<LichOrbBuff>(LichOrbBuff.OrbId) is { } orb && !orb.CanStackOrb() && nextSkill.TrySkill(out _);
    }

    protected override void Created() => buffController = this.RequirePlugged<BuffController>();
}
