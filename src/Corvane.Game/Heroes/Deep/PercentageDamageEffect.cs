namespace Corvane.Game.Heroes;

/// <summary>Takes a share of the target's hit points, a smaller one from a boss.</summary>
public sealed class PercentageDamageEffect : EffectBase
{
    [Authored] public float damagePercentage = 0.2f;
    [Authored] public float damagePercentageBoss = 0.05f;

    /// <summary>A share of what it has left rather than of its maximum.</summary>
    [Authored] public bool useCurrentHP;

    [Authored] public bool isLethal = true;

    /// <summary>The tags of each hit of a share of what is left, made with the effect rather than with every hit.</summary>
    private readonly List<string> currentHealth = [DamagePayload.CurrentHealthTag];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || target.Get<Health>() is not { } health)
        {
            return;
        }

        var payload = DamagePayload.Lend(target.IsOfTag(UnitTags.Boss) ? damagePercentageBoss : damagePercentage, owner);
        payload.IsLethal = isLethal;
        if (useCurrentHP)
        {
            payload.Tags = currentHealth;
        }

        health.RemovePercentage(payload);
    }
}
