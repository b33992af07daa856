namespace Corvane.Game.Combat;

/// <summary>Heals the most hurt ally in range.</summary>
public sealed class HealSkill : ActionSkill, IHeal
{
    private const float Volume = 0.3f;

    /// <summary>Hit points restored, before heal power.</summary>
    [Authored] public float healAmount;

    /// <summary>Reach, in world units.</summary>
    [Authored] public float range;

    /// <summary>Seconds that each level after the first takes off the cooldown.</summary>
    [Authored] public float cooldownReductionPerLevel = 0.75f;

    /// <summary>Whether the unit may heal itself.</summary>
    [Authored] public bool canHealSelf;

    /// <summary>Attached to the ally healed.</summary>
    [Authored] public SceneObject? healFX;

    /// <summary>Played with each heal.</summary>
    [Authored] public SoundClip? healSFX;

    private float healInUse;
    private int level;

    protected override float BaseCooldown => cooldown - (cooldownReductionPerLevel * level);

    /// <summary>Counts only before the skill is created.</summary>
    public void MultiplyHeal(float modifier) => healAmount *= modifier;

    public void SetLevel(int level) => this.level = level;

    protected override void Created()
    {
        base.Created();
        healInUse = healAmount;
    }

    protected override void Started()
    {
        base.Started();
        SetLevel(attributeController.GetLevel());
    }

    protected override bool TryAct()
    {
        if (MostHurtAlly() is not { } ally)
        {
            return false;
        }

        ally.Heal(attributeController.WithHealPower(healInUse), entity);
        StareAt(ally);
        PlayAttackAnimation();
        AnnounceActivation();
        Feedback.Attach(healFX, ally.SceneObject);
        Feedback.Play(healSFX, Volume);
        return true;
    }

    private EntityController? MostHurtAlly()
    {
        using var allies = TargetSearch.Units(Transform.Position, range, TeamFilter.AlliesOf(entity));
        if (!canHealSelf)
        {
            allies.Drop(entity);
        }

        // Of equally hurt allies, the last one found is healed.
        allies.Items.Reverse();
        var ally = allies.Best(1f, static (unit, full) => full - unit.HealthShare());
        return ally.Exists() && ally.HealthShare() < 1f ? ally : null;
    }
}
