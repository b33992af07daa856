namespace Corvane.Game.Party;

/// <summary>Switches parts of a unit, skills or looks, by whether its hero has reached level 3.</summary>
public sealed class Level3Activator : Component
{
    private const int Level3Index = 2;

    [Authored] public List<SceneObject> activateOnLevel3 = [];
    [Authored] public List<SceneObject> deactivateOnLevel3 = [];

    protected override void Created() => activateOnLevel3.ForEach(part => part.SetActive(false));

    protected override void Started()
    {
        if (this.RequirePlugged<AttributeController>().GetLevel() == Level3Index)
        {
            deactivateOnLevel3.ForEach(part => part.SetActive(false));
            activateOnLevel3.ForEach(part => part.SetActive(true));
        }
    }
}
