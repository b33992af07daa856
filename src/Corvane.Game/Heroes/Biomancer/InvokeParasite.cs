/*
 * Spawns a parasite on the struck entity in an inactive state, settles its place, facing, team and
 * attribute owner, and activates it as the last step. LoadAttributes keeps the shooter's team,
 * party position and attribute table, so that Activate still has them when the owner no longer
 * exists at the moment of impact. Created looks up the table plugged into this effect's own
 * object, which leads Activate to the shooter by another way.
 */
namespace Corvane.Game.Heroes;

/// <summary>Plants a parasite where a shot struck: it rides its host, on the shooter's side, and reads the shooter's numbers.</summary>
public sealed class InvokeParasite : EffectBase
{
    [Authored] public EntityController? parasiteEntityRef;

    private int team;
    private int position = -1;
    private AttributeController? ownerAttributeController;
    private AttributeController? projectileAttributeController;

    public override void LoadAttributes(AttributeController attributeController)
    {
        ownerAttributeController = attributeController;
        if (attributeController.GetComponentPlugged<EntityController>() is { } unit)
        {
            (team, position) = (unit.Team, unit.GetPartyDataPosition());
        }
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || !activator.Exists() || !parasiteEntityRef.Exists())
        {
            return;
        }

        var fromTarget = activator.Transform.Position - target.Transform.Position;
        var along = fromTarget.Length() <= 0.00001f ? Vector2.Zero : fromTarget.Normalised();
        var parasite = World.SpawnInactive(parasiteEntityRef, target.SceneObject);
        parasite.Transform.Position = activator.Transform.Position + (along * 0.1f);
        parasite.Transform.Right = fromTarget;
        // A host mirrored by a negative X scale gets a parasite with its own X sign turned as
        // well.
        if (target.Transform.Scale.X < 0f)
        {
            parasite.Transform.Scale = parasite.Transform.Scale with { X = -parasite.Transform.Scale.X };
        }

        if (owner.Exists())
        {
            parasite.LinkTeam(owner);
        }
        else
        {
            parasite.SetTeam(team, overrideOriginal: true);
            parasite.DefinePartyDataPosition(position);
        }

        if (parasite.Get<AttributeController>() is { } attributes)
        {
            // The owner is sought in order: the one recorded on the shot's table, then the one
            // kept by LoadAttributes. When neither exists, the shot's own numbers are cloned, so
            // the parasite is left without an owner but not without attributes.
            var shooter = projectileAttributeController.OrNull()?.ownerAttributeController.OrNull();
            if (shooter.Exists() || ownerAttributeController.Exists())
            {
                attributes.SetNewOwner(shooter.Exists() ? shooter : ownerAttributeController);
            }
            else if (projectileAttributeController.OrNull() is { } shot)
            {
                attributes.CloneAttributes(shot, 1f);
            }
        }

        parasite.SceneObject.SetActive(true);
    }

    protected override void Created() => projectileAttributeController = this.GetComponentPlugged<AttributeController>();
}
