namespace Corvane.Game.Heroes;

/// <summary>Removes something that has no health of its own, such as a trap, once the unit that made it is gone.</summary>
public sealed class DestroyWithOwner : UnitComponent, IReusable
{
    /// <summary>It holds nothing. A copy whose owner went is destroyed rather than put back, which happens but once an owner.</summary>
    public void Reuse(Component template)
    {
    }

    protected override void FrameStep()
    {
        if (!entity.GetOwner().Exists())
        {
            SceneObject.Destroy();
        }
    }
}
