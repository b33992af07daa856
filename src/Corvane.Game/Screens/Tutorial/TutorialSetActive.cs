namespace Corvane.Game.Screens;

/// <summary>Switches its object on or off in the tutorial, and leaves it alone in every other mode.</summary>
public sealed class TutorialSetActive : Component
{
    /// <summary>Whether the object is active in the tutorial.</summary>
    [Authored] public bool set;

    protected override void Created()
    {
        if (TutorialFlow.IsTutorial)
        {
            SceneObject.SetActive(set);
        }
    }
}
