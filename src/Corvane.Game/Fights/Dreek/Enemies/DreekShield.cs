/*
 * Reacts to a unit's "Block" buff in two separate ways. DreekShield switches the shield object on
 * and off as the buff comes and goes. DreekShieldBreak watches incoming damage, and when a close
 * hit lands while the buff is held it tries its skill and unhooks itself.
 */
namespace Corvane.Game.Fights;

/// <summary>Shows a unit's shield while it holds a block.</summary>
public sealed class DreekShield : Component
{
    private const string BlockId = "Block";

    [Authored] public SceneObject shieldObject = null!;

    private BuffController? buffController;

    public void OnBuffReceive(BuffBase buff)
    {
        // The Id must match exactly: the "DreekBlock" buff of DreekBlockBuff does not show this
        // shield.
        if (buff.Id == BlockId)
        {
            shieldObject.SetActive(true);
        }
    }

    public void OnBuffRemove(BuffBase buff)
    {
        if (buff.Id == BlockId)
        {
            shieldObject.SetActive(false);
        }
    }

    protected override void Created() => buffController = this.GetComponentPlugged<BuffController>();

    protected override void Enabled()
    {
        buffController.OrNull()?.OnBuffReceive += OnBuffReceive;
        buffController.OrNull()?.OnBuffRemove += OnBuffRemove;
    }

    protected override void Disabled()
    {
        buffController.OrNull()?.OnBuffReceive -= OnBuffReceive;
        buffController.OrNull()?.OnBuffRemove -= OnBuffRemove;
    }
}

/// <summary>The first blow from within reach on a shielded unit sets off its answer, once.</summary>
public sealed class DreekShieldBreak : Component
{
    private const int Priority = 100;
    private const string BlockId = "Block";

    [Authored] public float breakDistance = 2f;
    [Authored] public BaseSkill nextSkill = null!;

    private Health? health;
    private BuffController? buffController;

    public DamagePayload CheckDamageDistance(DamagePayload payload)
    {
        // Distance is measured from the attacker to this component, and a hit at exactly
        // breakDistance counts.
        if (payload.Value > 0f && payload.Owner.Exists() && buffController.Exists() && buffController.HasBuff(BlockId)
            && Vector2.Distance(payload.Owner.Transform.Position, Transform.Position) <= breakDistance)
        {
            nextSkill.OrNull()?.TrySkill(out _);
            // Unhooks whether or not the skill succeeded, and only Started hooks the check, so the
            // answer is tried once.
            DisableEffect();
        }

        // The damage passes through unchanged; this check only observes it.
        return payload;
    }

    public void DisableEffect() => health.OrNull()?.OnBeforeDamageDealt -= (Priority, CheckDamageDistance);

    protected override void Created()
    {
        health = this.GetComponentPlugged<Health>();
        buffController = this.GetComponentPlugged<BuffController>();
    }

    protected override void Started() => health.OrNull()?.OnBeforeDamageDealt += (Priority, CheckDamageDistance);
}
