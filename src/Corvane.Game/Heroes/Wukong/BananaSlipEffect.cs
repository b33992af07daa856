namespace Corvane.Game.Heroes;

/// <summary>Sends the target sliding backwards, away from where it faces. Bosses keep their footing.</summary>
public sealed class BananaSlipEffect : EffectBase, IReusable
{
    /// <summary>Holds nothing of a shot past its flight.</summary>
    public void Reuse(Component template)
    {
    }

    [Authored] public float force = 200f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || target.IsOfTag(UnitTags.Boss) || target.Get<Body>() is not { } body)
        {
            return;
        }

        body.AddForce(-target.Transform.Right * force * body.Mass);
    }
}
