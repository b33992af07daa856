namespace Corvane.Game.Shop;

/// <summary>Asks the <see cref="ToriSpawner"/> for the next pick-up, once for each loading of its list.</summary>
public sealed class ToriSpawnResetEffect : EffectBase
{
    private bool used;

    public override void LoadAttributes(AttributeController attributeController) => used = false;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!used)
        {
            used = true;
            ToriSpawner.Instance.OrNull()?.TriggerRespawn();
        }
    }
}
