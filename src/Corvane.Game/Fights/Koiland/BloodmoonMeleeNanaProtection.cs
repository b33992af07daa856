/*
 * While enabled, listens to its unit's BuffController and shifts the Armor attribute as the buff
 * named by buffId comes and goes. Created fetches both controllers, which Enabled and the handlers
 * rely on.
 */
namespace Corvane.Game.Fights;

/// <summary>Hardens a close fighter while it stands under the blood moon.</summary>
public sealed class BloodmoonMeleeNanaProtection : Component
{
    [Authored] public string buffId = "Bloodmoon";

    /// <summary>Flat armour for as long as the buff is on.</summary>
    [Authored] public float armorGain = 2f;

    private AttributeController attributeController = null!;
    private BuffController buffController = null!;

    public void ReceiveBuff(BuffBase buff)
    {
        if (buff.Id == buffId)
        {
            // Added once for each receipt, so the armour comes out even only if each is matched by
            // one removal.
            attributeController.AddAttributeValue(AttributeConstants.Armor, armorGain);
        }
    }

    public void RemoveBuff(BuffBase buff)
    {
        if (buff.Id == buffId)
        {
            // Takes off the current armorGain, 2 by default, so changing it while the buff is on
            // would leave a difference behind.
            attributeController.AddAttributeValue(AttributeConstants.Armor, -armorGain);
        }
    }

    protected override void Created()
    {
        attributeController = this.RequirePlugged<AttributeController>();
        buffController = this.RequirePlugged<BuffController>();
    }

    protected override void Enabled()
    {
        buffController.OnBuffReceive += ReceiveBuff;
        buffController.OnBuffRemove += RemoveBuff;
    }

    protected override void Disabled()
    {
        buffController.OnBuffReceive -= ReceiveBuff;
        buffController.OnBuffRemove -= RemoveBuff;
    }
}
