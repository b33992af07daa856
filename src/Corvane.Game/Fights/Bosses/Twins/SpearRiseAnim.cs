namespace Corvane.Game.Fights;

/// <summary>A spear that drops into the ground: it falls to its place and lands with a bounce.</summary>
public sealed class SpearRiseAnim : Component
{
    private const float DropSeconds = 0.25f;
    private const float LandSeconds = 0.3f;
    private const float LandScale = 1.5f;

    [Authored] public SpriteView? spearRenderer;

    protected override void Started()
    {
        if (!spearRenderer.Exists())
        {
            return;
        }

        var spear = spearRenderer.Transform;
        spear.TweenLocalY(0f, DropSeconds);
        spear.TweenScale(spear.Scale, LandSeconds).From(spear.Scale * LandScale).WithEase(Ease.OutBounce);
    }
}
