namespace Corvane.Game.Combat;

/// <summary>Switches on objects that hold extra skills, if the unit qualifies on its first frame.</summary>
public abstract class SkillUnlocker : Component
{
    /// <summary>Inactive children of the unit.</summary>
    [Authored] public List<SceneObject> skillsToUnlock = [];

    protected abstract bool Qualifies();

    protected override void Started()
    {
        if (Qualifies())
        {
            skillsToUnlock.SetAllActive(true);
        }
    }
}
