namespace Corvane.Game.Library;

/// <summary>A throwaway host for routines: switching it off ends them and removes its object.</summary>
// A hero's fall slows the fight down on one of these, which a pause switches off.
[AddedBy(typeof(Health))]
public sealed class HelperRoutineHolder : Component
{
    protected override void Disabled()
    {
        StopAllRoutines();
        SceneObject.Destroy();
    }
}
