namespace Corvane.Game.Combat;

/// <summary>Fires when the fight is won, or when a duel ends either way.</summary>
public sealed class CastOnZoneEndLego : SkillTrigger
{
    protected override void Started() => CombatSpawner.Instance.OrNull()?.OnCombatEnd += Fire;

    protected override void Disabled() => CombatSpawner.Instance.OrNull()?.OnCombatEnd -= Fire;
}
