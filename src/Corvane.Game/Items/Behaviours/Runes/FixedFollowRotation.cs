namespace Corvane.Game.Items;

/// <summary>Keeps its object upright, and mirrors it when its unit looks left.</summary>
public sealed class FixedFollowRotation : Component
{
    private GraphicsContainer graphicsContainer = null!;

    protected override void Created() => graphicsContainer = this.RequirePlugged<GraphicsContainer>();

    protected override void LateStep()
    {
        Transform.Flipped = graphicsContainer.GetLookingSide() < 0;
        Transform.Angle = 0;
    }
}
