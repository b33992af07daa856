namespace Corvane.Game.Heroes;

/// <summary>Counts every unit that dies of the plague, whoever infected it, as a point of the doctor's research.</summary>
public sealed class OnPlagueDeathListener : Component
{
    private AttributeController attributeController = null!;
    private DeathTriggerManager? deaths;

    protected override void Created() => attributeController = this.RequirePlugged<AttributeController>();

    protected override void Enabled() => Subscribe();

    /// <summary>The fight's manager of deaths may come into being after the doctor.</summary>
    protected override void Started() => StartRoutine(BrumelExtensions.Wait1Frame(Subscribe));

    protected override void Disabled()
    {
        deaths.OrNull()?.OnEntityDie -= OnDeath;
        deaths = null;
    }

    private void Subscribe()
    {
        if (!deaths.Exists() && DeathTriggerManager.Instance.OrNull() is { } manager)
        {
            deaths = manager;
            deaths.OnEntityDie += OnDeath;
        }
    }

    private void OnDeath(EntityController dyingEntity)
    {
        if (dyingEntity.IsOfTag(ThePlagueBuff.PlaguedTag))
        {
            attributeController.AddAttributeValue(TheCureCounter.ResearchKey, new AttributeValue(1f, 0f));
        }
    }
}
