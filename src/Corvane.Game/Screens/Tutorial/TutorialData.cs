namespace Corvane.Game.Screens;

/// <summary>An element that an overlay has lifted above its mask, and the stand-in that keeps its place meanwhile.</summary>
public sealed class TutorialData
{
    private readonly UiRect element;
    private readonly UiRect placeholder;

    public TutorialData(UiRect element, SceneObject tutorialParent)
    {
        this.element = element;
        var lifted = element.SceneObject;
        placeholder = World.CreateRect($"Placeholder_{lifted.Name}", lifted.Parent).Rect;
        placeholder.SceneObject.SiblingIndex = lifted.SiblingIndex;
        (placeholder.Pivot, placeholder.LocalAngle, placeholder.Scale) = (element.Pivot, element.LocalAngle, element.Scale);
        CopyPlace(element, placeholder);

        // Anchors would stretch it over the overlay, so up there it has a size of its own.
        var (size, position) = (element.Size, element.Position);
        lifted.SetParent(tutorialParent);
        element.AnchorMin = element.AnchorMax = new Vector2(0.5f);
        (element.Size, element.Position) = (size, position);
    }

    public void PutBack()
    {
        if (element.Exists() && placeholder.Exists())
        {
            element.SceneObject.SetParent(placeholder.SceneObject.Parent);
            element.SceneObject.SiblingIndex = placeholder.SceneObject.SiblingIndex;
            CopyPlace(placeholder, element);
            placeholder.SceneObject.SetActive(false);
            placeholder.SceneObject.Destroy();
        }
    }

    private static void CopyPlace(UiRect from, UiRect to) =>
        (to.AnchorMin, to.AnchorMax, to.SizeDelta, to.AnchoredPosition) = (from.AnchorMin, from.AnchorMax, from.SizeDelta, from.AnchoredPosition);
}
