/*
 * Turns a dying Health into its plugged EntityController for the listeners; with none, nothing is
 * looked up.
 */
namespace Corvane.Game.Fights;

/// <summary>Tells the fight about every death.</summary>
public sealed class DeathTriggerManager : MonoSingleton<DeathTriggerManager>
{
    public event Action<EntityController>? OnEntityDie;

    public void Trigger(Health dyingHealth) => OnEntityDie?.Invoke(dyingHealth.RequirePlugged<EntityController>());
}
