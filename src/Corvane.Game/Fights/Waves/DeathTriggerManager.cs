namespace Corvane.Game.Fights;

/// <summary>Runs the scene's death triggers on every unit that dies, then tells whoever listens.</summary>
public sealed class DeathTriggerManager : MonoSingleton<DeathTriggerManager>
{
    [Authored] public List<DeathTrigger> triggers = [];

    public event Action<EntityController>? OnEntityDie;

    public void Trigger(Health dyingUnitHealth)
    {
        foreach (var trigger in triggers)
        {
            trigger.Activate(dyingUnitHealth);
        }

        OnEntityDie?.Invoke(dyingUnitHealth.RequirePlugged<EntityController>());
    }
}
