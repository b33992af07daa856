namespace Corvane.Game.Shop;

/// <summary>The sides are even, and the circle stands still.</summary>
public sealed class CaptureContested(bool isPlayerTeam) : CaptureClaimed(isPlayerTeam)
{
    public override float ProggressBar(ICapturePoint context) => 0f;

    protected override void Stay(ICapturePoint context, float mine, float other) => context.ShowContested();
}
