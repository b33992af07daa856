namespace Corvane.Game.Library;

/// <summary>A window that, when shown, closes the open windows of its own order or above; those below stay open.</summary>
public sealed class HighlanderWindow : Component
{
    [Authored] public bool isVisible;
    [Authored] public int order;

    /// <summary>Every window there is, shown or not, oldest first.</summary>
    public static List<HighlanderWindow> Windows { get; } = [];

    public bool IsVisible => isVisible;

    public int Order => order;

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void Toggle() => SetVisible(!isVisible);

    public void SetVisible(bool visible)
    {
        if (visible)
        {
            foreach (var other in Windows.ToList().Where(other => other != this && other.Exists() && other.isVisible && other.order >= order))
            {
                other.SetVisible(false);
            }
        }

        isVisible = visible;
        SceneObject.SetActive(visible);
    }

    protected override void Created() => Windows.Add(this);

    protected override void Destroyed() => Windows.Remove(this);
}
