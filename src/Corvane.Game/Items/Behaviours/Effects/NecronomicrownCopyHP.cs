/*
 * Replaces the target's MaxHealth attribute with a flat number taken from the owner's, and does
 * nothing if the owner has no attributes.
 */
namespace Corvane.Game.Items;

/// <summary>Gives the target a share of the owner's bonus health.</summary>
public sealed class NecronomicrownCopyHP : EffectBase
{
    [Authored] public float hpCopyFactor = 0.5f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (owner.Part<AttributeController>() is { } source)
        {
            // A value of 200 at 0.5 gives 100.
            var share = source.GetAttribute(AttributeConstants.MaxHealth).Value * hpCopyFactor;
            target.Part<AttributeController>()?.SetAttribute(AttributeConstants.MaxHealth, new AttributeValue(share, 0));
        }
    }
}
