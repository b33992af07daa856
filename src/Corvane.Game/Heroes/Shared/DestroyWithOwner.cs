namespace Corvane.Game.Heroes;

/// <summary>Removes something that has no health of its own, such as a trap, once the unit that made it is gone.</summary>
public sealed class DestroyWithOwner : UnitComponent
{
    protected override void FrameStep()
    {
        if (!entity.GetOwner().Exists())
        {
            SceneObject.Destroy();
        }
    }
}
