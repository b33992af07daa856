namespace Corvane.Game.Fights;

/// <summary>Fans its effects out over the enemies in a cone that opens towards the target.</summary>
public sealed class TargetAllInConeEffect : CompositeEffect
{
    /// <summary>In world units.</summary>
    [Authored] public float radius = 5f;

    /// <summary>The cone's whole opening, in degrees.</summary>
    [Authored] public float angle = 60f;

    /// <summary>Run on the effect's own unit afterwards, even on a miss.</summary>
    [Authored] public List<EffectBase> effectsSelf = [];

    private EntityController entityController = null!;

    public float GetRadius() => radius;

    public void SetRadius(float value) => radius = value;

    public override void LoadAttributes(AttributeController attributeController)
    {
        base.LoadAttributes(attributeController);
        effectsSelf.Load(attributeController);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && owner.Exists())
        {
            TargetCone((target.Transform.Position - owner.Transform.Position).Normalised());
        }
    }

    /// <summary>With no direction, the cone is the whole circle.</summary>
    public void TargetCone(Vector2 coneDirection)
    {
        var origin = Transform.Position;
        using var enemies = TargetSearch.Units(origin, radius, TeamFilter.EnemiesOf(entityController));
        foreach (var enemy in enemies)
        {
            if (DegreesBetween(coneDirection, enemy.Transform.Position - origin) <= angle / 2f)
            {
                effects.Activate(enemy, entityController, SceneObject);
            }
        }

        effectsSelf.Activate(entityController, entityController, SceneObject);
    }

    protected override void Created() => entityController = this.GetComponentPlugged<EntityController>()!;

    private static float DegreesBetween(Vector2 a, Vector2 b) =>
        a == Vector2.Zero || b == Vector2.Zero ? 0f : MathF.Abs(Maths.AngleBetween(a.Angle(), b.Angle()));
}
