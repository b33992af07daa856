namespace Corvane.Game.Combat;

/// <summary>One charge that bursts around the unit when it is hurt with enemies near, and then reloads.</summary>
public sealed class BloodboilSkill : UnitComponent
{
    private const float SecondTierRadius = 2.5f;

    /// <summary>Seconds to reload, shortened by haste.</summary>
    [Authored] public float cooldown = 6f;

    /// <summary>Dealt to each enemy in the burst.</summary>
    [Authored] public float damage = 3f;

    /// <summary>In world units.</summary>
    [Authored] public float radius = 1.5f;

    /// <summary>What else happens to each of them; these do not read the unit's attributes.</summary>
    [Authored] public List<EffectBase> effects = [];

    /// <summary>Shown at the unit.</summary>
    [Authored] public SceneObject? fx;

    /// <summary>The icon while the charge is ready.</summary>
    [Authored] public Sprite? loadedIcon;

    /// <summary>Played with the burst.</summary>
    [Authored] public SoundClip? sfx;

    private Health health = null!;
    private BuffController buffController = null!;
    private bool loaded;

    public void TakeDamage(float amount)
    {
        if (amount <= 0f || !loaded)
        {
            return;
        }

        // Spent before it hurts anyone, or two carriers would set each other off without end.
        loaded = false;
        if (!Activate())
        {
            loaded = true;
            return;
        }

        buffController.RemoveBuff(nameof(BuffId.Bloodboil));
        StartRoutine(BrumelExtensions.WaitXSeconds(ReloadRearm, attributeController.CalculateCooldown(cooldown)));
    }

    public void SetUp(int tier)
    {
        if (tier == 2)
        {
            radius = SecondTierRadius;
        }

        ReloadRearm();
    }

    protected override void Created()
    {
        base.Created();
        health = this.RequirePlugged<Health>();
        buffController = this.RequirePlugged<BuffController>();
    }

    protected override void Enabled() => health.OnChangedEvent += TakeDamage;

    protected override void Started() => ReloadRearm();

    protected override void Disabled() => health.OnChangedEvent -= TakeDamage;

    private void ReloadRearm()
    {
        loaded = true;
        buffController.ReceiveBuff(new EmptyBuff(nameof(BuffId.Bloodboil), loadedIcon), entity);
    }

    private bool Activate()
    {
        using var enemies = TargetSearch.Units(Transform.Position, radius, TeamFilter.EnemiesOf(entity));
        if (enemies.IsEmpty)
        {
            return false;
        }

        foreach (var enemy in enemies)
        {
            enemy.Hurt(damage, entity);
            effects.Activate(enemy, entity, SceneObject);
        }

        Feedback.Show(fx, Transform.Position);
        Feedback.Play(sfx);
        return true;
    }
}
