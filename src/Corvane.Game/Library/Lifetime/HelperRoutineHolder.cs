namespace Corvane.Game.Library;

/// <summary>A throwaway host for routines: switching it off ends them and removes its object.</summary>
public sealed class HelperRoutineHolder : Component
{
    protected override void Disabled()
    {
        StopAllRoutines();
        SceneObject.Destroy();
    }
}
