namespace Corvane.Game.Duels;

/// <summary>The deep season's tide: a share of every blow struck in the fight goes to heal the other side of the one struck.</summary>
public sealed class DuelVariantDeepLifesteal : Component
{
    /// <summary>The share of each blow that heals.</summary>
    [Authored] public float healFactor = 0.25f;
    [Authored] public HealManualEffect healEffect = null!;

    /// <summary>Chooses whom to heal.</summary>
    [Authored] public BaseSkill baseSkill = null!;

    private EntityController entity = null!;

    protected override void Created() => entity = Require<EntityController>();

    protected override void Enabled() => Health.GlobalDamageAfter += Dealt;

    protected override void Disabled() => Health.GlobalDamageAfter -= Dealt;

    private void Dealt(DamagePayload payload)
    {
        if (payload.Value <= 0f || !payload.Target.Exists())
        {
            return;
        }

        entity.SetTeam(payload.Target.OriginalTeam == Teams.Player ? Teams.Enemy : Teams.Player, overrideOriginal: true);
        healEffect.SetValue(payload.Value * healFactor);
        baseSkill.TrySkill(out _);
    }
}
