namespace Corvane.Game.Combat;

/// <summary>Gives a projectile that starts far outside the view longer to get into it.</summary>
public sealed class OutOfCameraSmartProjectileSetter : Component
{
    /// <summary>Seconds.</summary>
    [Authored] public float bufferTime = 2f;

    protected override void Created() => Get<SmartProjectile>()?.BufferOutOfCamera = bufferTime;
}
