namespace Corvane.Game.Combat;

/// <summary>Fires once both parties of a duel are in place. Campaign fights have no such moment.</summary>
public sealed class CastOnCombatStart : SkillTrigger
{
    /// <summary>Frames to wait first.</summary>
    [Authored] public int delayFrames;

    protected override void Enabled() => CombatSpawner.Instance.OrNull()?.OnCombatStart += CombatStarted;

    protected override void Disabled() => CombatSpawner.Instance.OrNull()?.OnCombatStart -= CombatStarted;

    private void CombatStarted() => StartRoutine(BrumelExtensions.Wait1Frame(Fire, delayFrames));
}
