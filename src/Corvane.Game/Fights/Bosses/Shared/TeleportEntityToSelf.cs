namespace Corvane.Game.Fights;

/// <summary>Brings the target to the owner, or the owner to the target, without leaving the arena.</summary>
public sealed class TeleportEntityToSelf : EffectBase
{
    /// <summary>Whether it is the owner that moves.</summary>
    [Authored] public bool invert;

    /// <summary>How far off the mark it may land, in world units.</summary>
    [Authored] public float randomOffset;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && owner.Exists())
        {
            var (moved, anchor) = invert ? (owner, target) : (target, owner);
            moved.Transform.Position = Summoning.InsideArena(anchor.Transform.Position + (Rng.InUnitDisc() * randomOffset));
            moved.Transform.Z = 0f;
        }
    }
}
