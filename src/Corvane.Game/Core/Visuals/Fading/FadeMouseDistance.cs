namespace Corvane.Game.Core;

/// <summary>Shows a sprite more clearly the farther the pointer is from the king.</summary>
public sealed class FadeMouseDistance : Component
{
    /// <summary>World distance at which the sprite is fully opaque.</summary>
    [Authored] public float distanceMax = 1f;

    /// <summary>World distance within which it is not shown at all.</summary>
    [Authored] public float distanceMin;

    /// <summary>The point to measure from.</summary>
    [Authored] public Transform? kingTransform;

    /// <summary>The sprite to fade.</summary>
    [Authored] public SpriteView renderer = null!;

    public void SetRenderAlpha(float value) => renderer.SetAlpha(value);

    protected override void FrameStep()
    {
        if (!kingTransform.Exists())
        {
            IsSwitchedOn = false;
            return;
        }

        float distance = Vector2.Distance(Helper.GetMouseWorldPosition(), kingTransform.Position);
        SetRenderAlpha(distance < distanceMin ? 0f : distance / distanceMax);
    }
}
