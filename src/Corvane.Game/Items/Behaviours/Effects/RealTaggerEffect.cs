/*
 * Leaves a unit that already has the tag alone, so running it again does not add the tag twice.
 */
namespace Corvane.Game.Items;

/// <summary>Gives the target a tag for good.</summary>
public sealed class RealTaggerEffect : EffectBase
{
    [Authored] public string tagToAdd = "dum";

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && !target.IsOfTag(tagToAdd))
        {
            target.Tags.Add(tagToAdd);
        }
    }
}
