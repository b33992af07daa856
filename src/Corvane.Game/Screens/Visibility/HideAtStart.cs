namespace Corvane.Game.Screens;

/// <summary>The base of components that decide once, on their first frame, whether to hide their object.</summary>
public abstract class HideAtStart : Component
{
    protected abstract bool ShouldHide { get; }

    protected override void Started() => HideIfNeeded();

    protected void HideIfNeeded()
    {
        if (ShouldHide)
        {
            SceneObject.SetActive(false);
        }
    }
}
