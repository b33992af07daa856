/*
 * Hooks Amplify into its bearer's Health from Begin to End, so each hit is checked against where
 * the attacker stands at that moment.
 */
namespace Corvane.Game.Items;

/// <summary>Its bearer takes more damage from one attacker while that attacker stands close.</summary>
public sealed class IncreaseDamageCloseBuff(EntityController attacker, float duration, float distance, float damageAmp) : TimedBuff
{
    private const int BeforeArmour = 11;

    /// <summary>
    /// Nothing is read from the new instance: the first attacker, distance and factor stay.
    /// </summary>
    public override void Stack(BuffBase newInstance) => RestartTimer(duration);

    protected override bool Begin(EntityController? owner)
    {
        controller.Require<Health>().OnBeforeDamageDealt += (BeforeArmour, Amplify);
        ShowIcon();
        StartTimer(duration, blinks: duration > 1);
        return true;
    }

    protected override void End() => controller.Require<Health>().OnBeforeDamageDealt -= (BeforeArmour, Amplify);

    private DamagePayload Amplify(DamagePayload payload)
    {
        if (attacker.Exists() && payload.Owner == attacker && Vector2.Distance(controller.Transform.Position, attacker.Transform.Position) <= distance)
        {
            // With a factor of 1.4, a hit of 10 becomes 14.
            payload.Value *= damageAmp;
        }

        return payload;
    }
}
