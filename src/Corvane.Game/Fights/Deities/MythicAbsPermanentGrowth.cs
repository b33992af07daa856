namespace Corvane.Game.Fights;

/// <summary>Makes the target for good a size bigger, or smaller: the size its looks come back to.</summary>
public sealed class MythicAbsPermanentGrowth : EffectBase
{
    [Authored] public float factor = 1f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.OrNull()?.Get<GraphicsContainer>() is { } looks)
        {
            looks.OriginalSize *= factor;
            looks.Transform.Scale *= factor;
        }
    }
}
