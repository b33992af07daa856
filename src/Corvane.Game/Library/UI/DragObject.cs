namespace Corvane.Game.Library;

/// <summary>A slot that holds one draggable element: its first child.</summary>
public sealed class DragContainer : Component
{
    public SceneObject? GetChild() => SceneObject.Children.Count > 0 ? SceneObject.Children[0] : null;
}

/// <summary>An element that can be dragged from its slot to another, where it swaps places with what is there.</summary>
public sealed class DragObject : Component, IBeginDrag, IDrag, IEndDrag
{
    private UiGroup canvasGroup = null!;

    /// <summary>The slot it was dragged out of.</summary>
    public DragContainer? source { get; private set; }

    public void OnBeginDrag(PointerEvent pointer)
    {
        canvasGroup.BlocksPointer = false;
        source = SceneObject.Parent.OrNull()?.GetComponentPlugged<DragContainer>();
    }

    public void OnDrag(PointerEvent pointer) => Transform.Position = pointer.WorldPosition;

    public void OnEndDrag(PointerEvent pointer)
    {
        var target = pointer.Hovered.OrNull() is { } hovered ? FindContainer(hovered) : null;
        if (target.Exists() && target != source)
        {
            var previous = target.GetChild();
            SceneObject.SetParent(target.SceneObject, keepWorldPlace: false);
            SceneObject.SiblingIndex = 0;
            if (previous.Exists() && source.Exists())
            {
                previous.SetParent(source.SceneObject, keepWorldPlace: false);
                previous.Transform.LocalPosition = Vector2.Zero;
            }
        }

        Transform.LocalPosition = Vector2.Zero;
        canvasGroup.BlocksPointer = true;
    }

    protected override void Created() => canvasGroup = Get<UiGroup>() ?? SceneObject.Add<UiGroup>();

    /// <summary>The slot on the object or on one of its parents.</summary>
    private static DragContainer? FindContainer(SceneObject start)
    {
        for (var at = start; at.Exists(); at = at.Parent)
        {
            if (at.Get<DragContainer>() is { } container)
            {
                return container;
            }
        }

        return null;
    }
}
