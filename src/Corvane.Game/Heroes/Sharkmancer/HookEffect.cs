namespace Corvane.Game.Heroes;

/// <summary>Pulls the target towards the owner, the harder the farther away it is. Bosses stand firm.</summary>
public sealed class HookEffect : EffectBase, IReusable
{
    /// <summary>For each world unit of distance.</summary>
    [Authored] public float force = 2f;

    private Vector2 charPosition;

    public void Reuse(Component template) => charPosition = default;

    public override void LoadAttributes(AttributeController attributeController) => charPosition = Transform.Position;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && !target.IsBoss())
        {
            charPosition = owner.OrNull()?.Transform.Position ?? charPosition;
            target.Get<Body>()?.AddForce((charPosition - target.Transform.Position) * force);
        }
    }
}
