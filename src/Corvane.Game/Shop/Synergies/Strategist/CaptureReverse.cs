namespace Corvane.Game.Shop;

/// <summary>The claiming side is outweighed or gone, and the circle drains.</summary>
public sealed class CaptureReverse(bool isPlayerTeam) : CaptureClaimed(isPlayerTeam)
{
    private float factor = 1f;

    public override float ProggressBar(ICapturePoint context) => -factor;

    protected override void Stay(ICapturePoint context, float mine, float other) => factor = mine > 0f ? 1f : UnopposedFactor;
}
