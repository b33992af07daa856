namespace Corvane.Game.Heroes;

/// <summary>Marks a strip from the caster towards the target, and after a delay hits every enemy standing in it.</summary>
public sealed class AoELineEffect : EffectBase
{
    private const float TelegraphFloor = 0.1f;

    /// <summary>The strip's length and width.</summary>
    [Authored] public Vector2 shape = new(4f, 2f);

    /// <summary>Whether the strip moves with the one who struck.</summary>
    [Authored] public bool attachToActivator;

    /// <summary>Whether the strip reaches exactly to the target rather than its set length.</summary>
    [Authored] public bool flexibleRange;

    /// <summary>Seconds before haste; 0 or less strikes on the next frame.</summary>
    [Authored] public float activationDelay = -1f;

    [Authored] public AoELineVisualPlugin? visualAuxiliar;

    /// <summary>Run on each enemy in the strip.</summary>
    [Authored] public List<EffectBase> effects = [];

    private float currentActivationDelay;

    public float GetDelay() => currentActivationDelay;

    public override void LoadAttributes(AttributeController controller)
    {
        currentActivationDelay = activationDelay > 0f ? controller.CalculateCooldown(activationDelay) : -1f;
        effects.Load(controller);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || !owner.Exists())
        {
            return;
        }

        var origin = activator.Exists() ? activator : owner.SceneObject;
        var direction = target.Transform.Position - owner.Transform.Position;
        var length = flexibleRange ? Vector2.Distance(origin.Transform.Position, target.Transform.Position) : shape.X;
        var area = World.Create("AoELine");
        area.Add(new BoxCollider { IsTrigger = true });
        if (visualAuxiliar.Exists())
        {
            // The mark of every slam is taken again once it has faded.
            var telegraph = World.SpawnReused(visualAuxiliar.SceneObject, area).Require<AoELineVisualPlugin>();
            telegraph.Duration = MathF.Max(currentActivationDelay, TelegraphFloor);
            telegraph.SceneObject.SetActive(true);
        }

        if (attachToActivator)
        {
            area.SetParent(origin);
        }

        area.Transform.Position = origin.Transform.Position + (direction.Normalised() * (length / 2f));
        area.Transform.Angle = direction.Angle();
        area.Transform.Scale = new Vector2(length, shape.Y);
        StartRoutine(StrikeAfter(area, owner, activator));
    }

    protected override void Created() => currentActivationDelay = activationDelay;

    private IEnumerator<Wait> StrikeAfter(SceneObject area, EntityController owner, SceneObject? activator)
    {
        yield return currentActivationDelay > 0f ? Wait.Seconds(currentActivationDelay) : Wait.Frame;
        if (!area.Exists())
        {
            yield break;
        }

        using var touched = ScratchList<Collider>.Rent();
        area.Get<Collider>()?.Overlap(touched.Items);
        foreach (var collider in touched.Items)
        {
            if (owner.Exists() && collider.Get<EntityController>() is { Type: EntityType.Unit } unit && unit.Team != owner.Team)
            {
                effects.Activate(unit, owner, activator);
            }
        }

        area.Destroy();
    }
}
