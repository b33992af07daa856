namespace Corvane.Game.Fights;

/// <summary>Remembers the units a blessing summons, and takes them with it when the blessing goes during the fight.</summary>
public sealed class BlessOnDestroySummon : EffectBase
{
    public List<EntityController> entities { get; } = [];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists())
        {
            entities.Add(target);
        }
    }

    protected override void Destroyed()
    {
        if (Scenes.IsUnloading)
        {
            return;
        }

        foreach (var unit in entities)
        {
            if (!unit.Exists())
            {
                continue;
            }

            if (unit.Get<Health>() is { } health)
            {
                health.Die(null);
            }
            else
            {
                unit.SceneObject.Destroy();
            }
        }
    }
}
