/*
 * Fires shootEffect from the petrified unit's position, listening only while enabled; the event
 * belongs to the manager class, so a missed unsubscribe would keep this component reachable.
 */
namespace Corvane.Game.Heroes;

/// <summary>Sends a snake out of every new statue.</summary>
public sealed class CastOnPetrify : Component
{
    [Authored] public SmartShootEffect shootEffect = null!;

    protected override void Enabled() => MedusaPetrifyManager.OnPetrifyTarget += Release;

    protected override void Disabled() => MedusaPetrifyManager.OnPetrifyTarget -= Release;

    private void Release(Health petrified) => shootEffect.ActivateDirect(petrified.Transform.Position, Vector2.Zero);
}
