/*
 * Raises a cooldown buff on its bearer by one step for each blow, and for each Activate with an
 * existing target. The buff itself holds the running total, so Haste, the cap check and the next
 * step read the same number. Both damage events lead to Hit, which passes the payload on as it
 * came.
 */
namespace Corvane.Game.Duels;

/// <summary>The hot-hands season: every blow a hero takes quickens its cooldowns a little more, up to a bound.</summary>
public sealed class DuelHotHandsVariant : EffectBase
{
    [Authored] public Sprite? buffIcon;

    /// <summary>Percent of haste for each blow taken.</summary>
    [Authored] public float hasteStack = 5f;

    /// <summary>Percent of haste beyond which blows add nothing.</summary>
    [Authored] public float hasteCap = 500f;

    private readonly GenericAttributeBuff buff = new() { Id = "HotHandsDuel", AttributeKey = AttributeConstants.Cooldown, ShowNumber = true };
    private Health health = null!;
    private BuffController buffController = null!;

    public float Haste => buff.AttributeValue.Mult;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists())
        {
            Heat();
        }
    }

    protected override void Created()
    {
        health = this.RequirePlugged<Health>();
        buffController = this.RequirePlugged<BuffController>();
        buff.Sprite = buffIcon;
    }

    protected override void Enabled()
    {
        // Flat and percent damage come through separate events, so both are hooked. Disabled must
        // name the same priority and handler to unhook them, and it leaves the haste gained so far
        // as it stands.
        health.OnBeforeDamageDealt += (-9, Hit);
        health.OnBeforeDamagePercentDealt += (-9, Hit);
    }

    protected override void Disabled()
    {
        health.OnBeforeDamageDealt -= (-9, Hit);
        health.OnBeforeDamagePercentDealt -= (-9, Hit);
    }

    protected override void Started() => buffController.ReceiveBuff(buff);

    private DamagePayload Hit(DamagePayload payload)
    {
        // A blow whose value is zero by the time it gets here adds no haste.
        if (payload.Value > 0f)
        {
            Heat();
        }

        return payload;
    }

    private void Heat()
    {
        // The bound is checked before the step: at 5 a blow the hundredth reaches 500 and the next
        // adds nothing, while a step of 30 would go from 480 to 510 and stop there.
        if (buff.AttributeValue.Mult < hasteCap)
        {
            buff.ChangeAttribute(buff.AttributeValue + new AttributeValue(0f, hasteStack));
        }
    }
}
