namespace Corvane.Game.Heroes;

/// <summary>Makes its unit hard to see until it is removed. What stealth is good for is up to the skills that look for it.</summary>
public sealed class StealthBuff : TimedBuff
{
    private const float Opacity = 0.2f;
    private const float FadeOutSeconds = 1f;
    private const float FadeInSeconds = 0.1f;

    private readonly GraphicsContainer graphicsContainer;

    public StealthBuff(string id, GraphicsContainer graphicsContainer) => (Id, this.graphicsContainer) = (id, graphicsContainer);

    protected override bool Begin(EntityController? owner)
    {
        graphicsContainer.SetAlpha(Opacity, FadeOutSeconds);
        return true;
    }

    protected override void End() => graphicsContainer.SetAlpha(1f, FadeInSeconds);
}
