namespace Corvane.Engine;

/// <summary>
/// Marks a dialog or an overlay. While it shows, whatever is drawn behind it counts as covered: the selection there
/// takes no keys or gamepad, and hotkeys ask <see cref="UiEvents.IsCovered"/> before they act. When it goes, the
/// focus goes back to what had it before, if that can still take it.
/// </summary>
public sealed class Modal : Component
{
    private static readonly List<Modal> Running = [];

    private (SceneObject? Element, bool ByClick) returnTo;

    /// <summary>Whether any dialog or overlay is showing.</summary>
    public static bool IsAnyOpen => Running.Exists(static modal => modal.IsOpen);

    private bool IsOpen => UiState.Of(SceneObject) is { IsVisible: true, BlocksPointer: true };

    internal static bool AnyCovers(SceneObject element)
    {
        foreach (var modal in Running)
        {
            if (modal.IsOpen && modal.Covers(element))
            {
                return true;
            }
        }

        return false;
    }

    protected override void Enabled()
    {
        Running.Add(this);
        returnTo = UiEvents.Focus;
        if (returnTo.Element.OrNull() is { } element && element.IsWithin(SceneObject))
        {
            returnTo = default;
        }
    }

    protected override void Disabled()
    {
        Running.Remove(this);
        var (element, byClick) = returnTo;
        returnTo = default;
        if (!Scenes.IsUnloading && !HoldsFocus() && element.OrNull()?.Get<Selectable>() is { } previous && Navigator.IsCandidate(previous))
        {
            UiEvents.Restore(previous.SceneObject, byClick);
        }
    }

    /// <summary>Whether something outside can take the keys now, such as what the dialog's own button chose on the way out.</summary>
    private static bool HoldsFocus() => UiEvents.Selected.OrNull()?.Get<Selectable>() is { } focus && Navigator.IsExposed(focus);

    private bool Covers(SceneObject element)
    {
        var (mine, theirs) = (UiState.Of(SceneObject).Canvas!, UiState.Of(element).Canvas);
        if (!theirs.Exists())
        {
            return true;
        }

        return !element.IsWithin(SceneObject) && (mine == theirs ? IsDrawnAfter(element) : mine.IsInFrontOf(theirs));
    }

    private bool IsDrawnAfter(SceneObject element)
    {
        var myBranch = SceneObject;
        while (!element.IsWithin(myBranch.Parent!))
        {
            myBranch = myBranch.Parent!;
        }

        var fork = myBranch.Parent!;
        for (var i = myBranch.SiblingIndex + 1; i < fork.Children.Count; i++)
        {
            if (element.IsWithin(fork.Children[i]))
            {
                return false;
            }
        }

        return true;
    }
}
