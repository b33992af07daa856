namespace Corvane.Engine;

/// <summary>Lays out whatever changed, once a frame or on demand: all widths first, since the height of text depends on them.</summary>
public static class UiLayout
{
    private static readonly List<SceneObject> Stale = [];
    private static bool isRebuilding;

    /// <summary>How many times a tree has been laid out.</summary>
    public static int RebuildCount { get; private set; }

    /// <summary>Does all outstanding layout now.</summary>
    public static void Flush()
    {
        Canvas.FollowCamera();
        using var roots = ScratchList<SceneObject>.CopyOf(Stale);
        Stale.Clear();
        foreach (var root in roots.Items)
        {
            if (root.IsActive)
            {
                Arrange(root);
            }
        }
    }

    /// <summary>Lays out an element now, active or not, with everything under it and the groups that it is part of.</summary>
    public static void Rebuild(ISceneNode element) => Arrange(OutermostGroup(element.SceneObject));

    /// <summary>The element's size, or the room that its content needs, has changed.</summary>
    public static void Invalidate(SceneObject element)
    {
        if (isRebuilding || !element.IsActive)
        {
            return;
        }

        var root = OutermostGroup(element);
        if ((root.Get<LayoutGroup>() is not null || root.Get<Fit>() is not null) && !Stale.Contains(root))
        {
            Stale.Add(root);
        }
    }

    private static SceneObject OutermostGroup(SceneObject element)
    {
        while ((element.Parent?.Get<LayoutGroup>() is { IsSwitchedOn: true } && LayoutGroup.Places(element)) || SizesBy(element.Parent))
        {
            element = element.Parent!;
        }

        return element;
    }

    /// <summary>A parent that fits itself to a label filling it, having no content of its own, changes with that label.</summary>
    private static bool SizesBy(SceneObject? parent) => parent?.Get<Fit>() is { IsSwitchedOn: true } && parent.Get<ILayoutContent>() is null;

    private static void Arrange(SceneObject root)
    {
        RebuildCount++;
        isRebuilding = true;
        try
        {
            Arrange(root, axis: 0, isPlaced: false);
            Arrange(root, axis: 1, isPlaced: false);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"The layout of {root}");
        }

        isRebuilding = false;
    }

    private static void Arrange(SceneObject element, int axis, bool isPlaced)
    {
        if (!isPlaced && element.Get<Fit>() is { } fit && fit.Controls(axis))
        {
            element.Rect.Size = element.Rect.Size.WithElement(axis, fit.SizeOn(axis));
        }

        var group = element.Get<LayoutGroup>() is { IsSwitchedOn: true } found ? found : null;
        group.OrNull()?.Arrange(axis);
        foreach (var child in element.ChildSpan)
        {
            if (child.IsActiveSelf)
            {
                Arrange(child, axis, group.Exists() && LayoutGroup.Places(child));
            }
        }
    }
}
