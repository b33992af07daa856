namespace Corvane.Game.Heroes;

/// <summary>Hides the target from sight, targeting and damage.</summary>
public sealed class HideEffect : BuffEffect
{
    /// <summary>Seconds; -1 lasts until removed.</summary>
    [Authored] public float duration = -1f;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) =>
        buffs.ReceiveBuff(new HideBuff { Duration = duration }, owner);
}
