namespace Corvane.Game.Shop;

/// <summary>Lights the places where whatever is picked up can go.</summary>
public sealed class ParticleBoxManager : MonoSingleton<ParticleBoxManager>
{
    /// <summary>What hops over a petted hero.</summary>
    [Authored] public SceneObject patParticleBox = null!;

    private readonly List<ParticleBoxControl> controllers = [];

    /// <summary>The token stack being carried, if that is what is.</summary>
    public static ShopTokenDisplay? TargetToken { get; set; }

    public void RegisterTrigger(ParticleBoxControl control) => controllers.Add(control);

    public void ActivateTriggers(ParticleBoxTrigger trigger)
    {
        DeactivateTriggers();
        foreach (var control in controllers.Where(control => control.IsActive && control.CheckIfIsType(trigger)))
        {
            control.ChangeColor(trigger.particleColor);
            control.EnableEmission();
        }
    }

    public void DeactivateTriggers() => controllers.ForEach(control => control.DisableEmission());
}
