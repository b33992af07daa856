namespace Corvane.Game.Duels;

/// <summary>The deep season: a hero left at a quarter of its hit points for two seconds is dragged under, and what it leaves behind runs.</summary>
public sealed class DuelVariantDeepExecute : Component
{
    /// <summary>Seconds at or below the threshold before the hook takes the hero.</summary>
    [Authored] public float executeTimer = 2f;

    /// <summary>The share of its hit points at or below which the hook comes.</summary>
    [Authored] public float healthThreshold = 0.25f;
    [Authored] public SpriteView hookSprite = null!;

    /// <summary>Run once on the hero when it goes, however it goes.</summary>
    [Authored] public List<EffectBase> onKillEffects = [];

    private EntityController entity = null!;
    private Health health = null!;
    private Routine? timer;
    private bool executeFlag;

    public bool IsHooked => timer is not null;

    protected override void Created()
    {
        entity = this.RequirePlugged<EntityController>();
        health = this.RequirePlugged<Health>();
        hookSprite.SetAlpha(0f);
    }

    protected override void Enabled()
    {
        health.OnChangedEvent += HealthChanged;
        health.OnDiedEvent += Died;
    }

    protected override void Disabled()
    {
        health.OnChangedEvent -= HealthChanged;
        health.OnDiedEvent -= Died;
    }

    private void HealthChanged(float change)
    {
        if (health.GetPercentage() > healthThreshold)
        {
            StopRoutine(timer);
            timer = null;
            hookSprite.SetAlpha(0f);
        }
        else if (timer is null && !executeFlag)
        {
            timer = StartRoutine(Hook());
        }
    }

    private IEnumerator<Wait> Hook()
    {
        for (var elapsed = 0f; elapsed < executeTimer; elapsed += Time.Delta)
        {
            hookSprite.SetAlpha((elapsed / executeTimer) + 0.25f);
            yield return Wait.Frame;
        }

        Execute();
    }

    private void Died(Health _) => Execute();

    private void Execute()
    {
        if (executeFlag)
        {
            return;
        }

        executeFlag = true;
        timer = null;
        if (!health.IsDead)
        {
            health.Die();
        }

        onKillEffects.Activate(entity, entity, SceneObject);
    }
}
