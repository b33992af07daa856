namespace Corvane.Game.Items;

/// <summary>Lies on the field until a fitting unit touches it, and runs its effects on that unit.</summary>
public sealed class CollectibleBehaviour : UnitComponent, ITriggerEnter
{
    /// <summary>1 for the other side's units, 2 for its own side's, anything else for all.</summary>
    [Authored] public int targetingType = 1;
    [Authored] public List<string> obligatoryTags = [];
    [Authored] public List<string> bannedTags = [];

    /// <summary>A won fight sets it off, with no target.</summary>
    [Authored] public bool autoCollectOnEnd;
    [Authored] public List<EffectBase> effects = [];

    private bool isTaken;

    void ITriggerEnter.TriggerEntered(Collider other)
    {
        if (other.Get<EntityController>() is { Type: EntityType.Unit } unit && IsForSideOf(unit) && obligatoryTags.TrueForAll(unit.IsOfTag) && !unit.HasAnyTag(bannedTags))
        {
            TriggerEffects(unit);
        }
    }

    protected override void Enabled() => CombatSpawner.OnBeforeCombatEnd += ForceActivation;

    protected override void Disabled() => CombatSpawner.OnBeforeCombatEnd -= ForceActivation;

    private bool IsForSideOf(EntityController unit) => targetingType is not (1 or 2) || (unit.Team == entity.Team) == (targetingType == 2);

    private void ForceActivation(bool isVictory)
    {
        if (autoCollectOnEnd && isVictory)
        {
            TriggerEffects(null);
        }
    }

    private void TriggerEffects(EntityController? target)
    {
        // Two units can arrive in the same step, before the object is gone.
        if (!isTaken)
        {
            isTaken = true;
            RunEffects(effects, target);
            SceneObject.Destroy();
        }
    }
}
