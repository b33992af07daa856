namespace Corvane.Game.Items;

/// <summary>Casts when a unit of one side dies; its effects aim at the dead.</summary>
public sealed class CastOnTeamDeath : UnitComponent
{
    [Authored] public int dyingTeam = Teams.Enemy;

    /// <summary>Casts for every team but that one.</summary>
    [Authored] public bool invert;
    [Authored] public List<string> bannedTags = [];
    [Authored] public BaseSkill? nextSkill;
    [Authored] public List<EffectBase> effects = [];

    protected override void Enabled() => DeathTriggerManager.Instance.OrNull()?.OnEntityDie += Activate;

    protected override void Disabled() => DeathTriggerManager.Instance.OrNull()?.OnEntityDie -= Activate;

    private void Activate(EntityController dyingEntity)
    {
        if (dyingEntity.Type != EntityType.Skill && (dyingEntity.Team == dyingTeam) != invert && !dyingEntity.HasAnyTag(bannedTags))
        {
            nextSkill.OrNull()?.TrySkill(out _);
            RunEffects(effects, dyingEntity);
        }
    }
}
