namespace Corvane.Game.Shop;

/// <summary>The claiming side outweighs the other, and the circle fills.</summary>
public sealed class CaptureCapturing(bool isPlayerTeam) : CaptureClaimed(isPlayerTeam)
{
    private float factor = 1f;

    public override float ProggressBar(ICapturePoint context) => factor;

    protected override void Stay(ICapturePoint context, float mine, float other) => factor = other > 0f ? 1f : UnopposedFactor;
}
