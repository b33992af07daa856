namespace Corvane.Game.Items;

/// <summary>A shiv that was broken when it was saved comes back broken.</summary>
public sealed class GlassShivSaveCheck : Component
{
    [Authored] public ItemMetaTransformEndCombat glassShiv = null!;

    protected override void Started()
    {
        if (glassShiv.IsBroken)
        {
            glassShiv.TransformShiv();
        }
    }
}
