/*
 * Keeps a magic bonus on the units it has been activated on in step with the pool on its own unit.
 * Activate enters a unit and gives it the present share; from then on UpdateValue swaps the old
 * share for the new one, both when the pool changes and when the Cyclops dies.
 */
namespace Corvane.Game.Heroes;

/// <summary>Gives each ally it reaches a share of the Cyclops's pooled magic, and follows every change of the pool while he lives.</summary>
public sealed class CyclopsDenseAura : EffectBase
{
    /// <summary>Percent of the pool given as magic.</summary>
    [Authored] public float scale = 25f;

    private readonly List<EntityController> alreadyAffected = [];
    private AttributeController? myAttributeController;
    /// <summary>
    /// Pool value behind the shares now handed out; null, counted as zero, until the pool first
    /// changes.
    /// </summary>
    private AttributeValue? loadedValue;
    private Health? health;

    protected override void Created()
    {
        myAttributeController = this.GetComponentPlugged<AttributeController>();
        health = this.GetComponentPlugged<Health>();
    }

    protected override void Enabled()
    {
        myAttributeController.OrNull()?.OnAttributeChange += PoolChanged;
        health.OrNull()?.OnDiedEvent += Withdraw;
    }

    protected override void Disabled()
    {
        myAttributeController.OrNull()?.OnAttributeChange -= PoolChanged;
        health.OrNull()?.OnDiedEvent -= Withdraw;
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // A unit is entered once only, since a second share would stack while UpdateValue takes
        // back just one.
        if (!target.Exists() || alreadyAffected.Contains(target))
        {
            return;
        }

        alreadyAffected.Add(target);
        target.Get<AttributeController>()?.AddAttributeValue(AttributeConstants.MagicDamage, Share(loadedValue ?? default));
    }

    public void UpdateValue(AttributeValue newValue)
    {
        alreadyAffected.RemoveAll(unit => !unit.Exists());
        foreach (var unit in alreadyAffected)
        {
            if (unit.Get<AttributeController>() is { } attributes)
            {
                // The old share is worked out afresh, not stored, so scale must stay the same
                // between updates. At scale 25, a pool going from 40 to 60 takes off 10 and adds
                // 15.
                attributes.RemoveAttributeValue(AttributeConstants.MagicDamage, new AttributeValue(Share(loadedValue ?? default), 0f));
                attributes.AddAttributeValue(AttributeConstants.MagicDamage, Share(newValue));
            }
        }

        // Set last, because the loop needs the old value to take the old share off.
        loadedValue = newValue;
    }

    private float Share(AttributeValue pool) => pool.Value * scale / 100f;

    private void PoolChanged(string key)
    {
        if (key == CyclopsAttConverter.AuraPool && myAttributeController.Exists())
        {
            UpdateValue(myAttributeController.GetAttribute(CyclopsAttConverter.AuraPool));
        }
    }

    private void Withdraw(Health fallen) => UpdateValue(default);
}
