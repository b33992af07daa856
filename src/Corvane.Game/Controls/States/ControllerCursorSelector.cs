namespace Corvane.Game.Controls;

/// <summary>The source of the hint panels beside the focused element. The game shows none, so every request goes unanswered.</summary>
public static class ControllerCursorSelector
{
    private static readonly List<CursorController> cursors = [];

    public static CursorController? RequestCursor(SceneObject requester, Vector2 offset = default) => null;

    public static void DismissCursor(CursorController? panel)
    {
        if (panel.Exists())
        {
            cursors.Remove(panel);
            panel.SceneObject.Destroy();
        }
    }

    public static void DismissAll()
    {
        cursors.ForEach(panel => panel.OrNull()?.SceneObject.Destroy());
        cursors.Clear();
    }

    /// <summary>The outermost ancestor with a canvas, or else <paramref name="current"/>.</summary>
    public static Transform? GetCanvasRoot(Transform transform, Transform? current) =>
        transform.Parent.OrNull() is { } parent ? GetCanvasRoot(parent, parent.SceneObject.Get<Canvas>().Exists() ? parent : current) : current;
}
