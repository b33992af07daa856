namespace Corvane.Game.Screens;

/// <summary>Activates the set of objects for the highest listed level that the unit has reached.</summary>
public sealed class ActivateOnLevel : Component
{
    /// <summary>The sets, in rising order of level.</summary>
    [Authored] public List<ActivationAux> objectsPerLevel = [];

    protected override void Started()
    {
        int level = this.RequirePlugged<AttributeController>().GetLevel() + 1;
        objectsPerLevel.TakeWhile(entry => entry.Level <= level).LastOrDefault()?.Objects.ForEach(each => each.SetActive(true));
    }

    /// <summary>The objects that belong to one level.</summary>
    public sealed class ActivationAux
    {
        /// <summary>The level as the player sees it, from 1.</summary>
        [Authored] public int Level;

        /// <summary>What to activate.</summary>
        [Authored] public List<SceneObject> Objects = [];
    }
}
