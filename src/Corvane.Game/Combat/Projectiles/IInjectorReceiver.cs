namespace Corvane.Game.Combat;

/// <summary>Takes its mover and its hit check from the injectors on the same object.</summary>
public interface IInjectorReceiver
{
    void ChangeMovement(ProjectileMoveInjector projectileMove);

    void ChangeTargeter(ProjectileTargeterInjector projectileTargeter);
}
