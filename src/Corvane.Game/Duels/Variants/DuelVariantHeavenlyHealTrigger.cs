/*
 * Listens to the bearer's health changes and, for each change not above zero, sets the manual
 * damage to a share of its size and then runs the whole effect list on the bearer. Created fetches
 * the plugged parts that the handler needs. After the effects, a search around the bearer decides
 * whether the optional flash shows; it has no bearing on the damage.
 */
namespace Corvane.Game.Duels;

/// <summary>The heavenly season: every heal a hero receives strikes back for half of it through its effects, with a flash when foes stand close.</summary>
public sealed class DuelVariantHeavenlyHealTrigger : Component
{
    private const float FlashRadius = 1.5f;

    [Authored] public List<EffectBase> effects = [];

    /// <summary>The share of each heal that the manual damage deals.</summary>
    [Authored] public float damageManualScale = 0.5f;
    [Authored] public DamageManualEffect damageManualEffect = null!;
    [Authored] public UiGroup? canvasGroup;

    private EntityController entity = null!;
    private Health health = null!;
    private AttributeController attributeController = null!;

    protected override void Created()
    {
        entity = this.RequirePlugged<EntityController>();
        health = this.RequirePlugged<Health>();
        attributeController = this.RequirePlugged<AttributeController>();
        canvasGroup.OrNull()?.Alpha = 0f;
    }

    protected override void Enabled() => health.OnChangedEvent += HealthChanged;

    protected override void Disabled() => health.OnChangedEvent -= HealthChanged;

    private void HealthChanged(float change)
    {
        // A positive change is passed over. A change of -40 goes on, and at a scale of 0.5 it sets
        // a damage of 20, Abs dropping the sign.
        if (change > 0f)
        {
            return;
        }

        // Set before the loop, so that an entry that relies on this effect works with the amount
        // of the present change and not the last one.
        damageManualEffect.SetDamage(MathF.Abs(damageManualScale * change));
        foreach (var effect in effects)
        {
            effect.LoadAttributes(attributeController);
            effect.Activate(entity, entity, null);
        }

        using var close = TargetSearch.Units(entity.Transform.Position, FlashRadius, TeamFilter.EnemiesOf(entity));
        if (!close.IsEmpty && canvasGroup.Exists())
        {
            Flash(canvasGroup);
        }
    }

    private static void Flash(UiGroup flash)
    {
        // A fade still running from an earlier flash is ended first, or it would go on lowering
        // the alpha set here. The flash then holds for 0.5 seconds and fades over 1.2.
        flash.KillTweens();
        flash.Alpha = 1f;
        flash.TweenAlpha(0f, 1.2f).WithDelay(0.5f);
    }
}
