namespace Corvane.Game.Heroes;

/// <summary>Aims its effects at the unit at the top of its own hierarchy, such as the host a parasite rides.</summary>
public sealed class TargetRootEntity : TargetingSkill
{
    private EntityController? targetEntity;

    public override bool TrySkill(out float cooldown) => TryCastOn(targetEntity, out cooldown);

    protected override void Created()
    {
        base.Created();
        var root = SceneObject;
        while (root.Parent.OrNull() is { } parent)
        {
            root = parent;
        }

        targetEntity = root.Get<EntityController>();
    }
}
