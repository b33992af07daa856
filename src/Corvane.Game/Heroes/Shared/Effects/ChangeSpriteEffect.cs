namespace Corvane.Game.Heroes;

/// <summary>The older way to change the target's body, which takes no notice of skins.</summary>
public sealed class ChangeSpriteEffect : EffectBase
{
    /// <summary>The new body.</summary>
    [Authored] public Sprite? newSprite;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        Log.Warning("DEPRECATED! USE SkinSwapEffect!");
        target.Part<GraphicsContainer>()?.BodySpriteRenderer.Sprite = newSprite;
    }
}
