namespace Corvane.Engine;

/// <summary>Hands input to the interface, and keeps the one selection that keys and the gamepad act on.</summary>
public static class UiEvents
{
    private static readonly Dictionary<int, Pointer> Fingers = [];
    private static Pointer? mouse;
    private static SceneObject? selected;

    /// <summary>The selection came from a click, which leaves no mark on it; Enter or the south button is not to use it.</summary>
    private static bool isSelectedByClick;

    public static SceneObject? Selected => selected.OrNull();

    /// <summary>The frontmost object under the mouse.</summary>
    public static SceneObject? Hovered => Mouse.Hovered.OrNull();

    /// <summary>What the mouse is dragging.</summary>
    public static SceneObject? Dragged => Mouse.Leading.Dragged.OrNull();

    /// <summary>
    /// False from the first move by keys, Enter, Escape or a gamepad button until the mouse or a finger is next used;
    /// the focus mark shows meanwhile.
    /// </summary>
    public static bool IsPointerInUse { get; private set; } = true;

    private static Pointer Mouse => mouse ??= new Pointer(isTouch: false);

    /// <summary>Deselects the old object, then selects the new one; null clears the selection.</summary>
    public static void Select(ISceneNode? element)
    {
        var (previous, next) = (Selected, element.OrNull()?.SceneObject);
        isSelectedByClick = false;
        if (previous == next)
        {
            return;
        }

        selected = null;
        Dispatch.Send<IDeselect>(previous, null, static (handler, _) => handler.OnDeselect());

        // A handler may have selected something itself, which must hear that it lost the selection again.
        if (Selected != next)
        {
            Dispatch.Send<IDeselect>(Selected, null, static (handler, _) => handler.OnDeselect());
            selected = next;
            Dispatch.Send<ISelect>(next, null, static (handler, _) => handler.OnSelect());
        }
    }

    /// <summary>The selection, and whether a click made it.</summary>
    internal static (SceneObject? Element, bool ByClick) Focus => (Selected, isSelectedByClick);

    /// <summary>Selects again what had the focus, in the way that it had it: a click's leaves Enter to the pointer still.</summary>
    internal static void Restore(SceneObject element, bool byClick)
    {
        Select(element);
        isSelectedByClick = byClick && Selected == element;
    }

    /// <summary>Selects what a click landed on.</summary>
    internal static void SelectByClick(Selectable control)
    {
        control.Select();
        isSelectedByClick = Selected == control.SceneObject;
    }

    /// <summary>Whether an open <see cref="Modal"/> lies in front of an element. Whatever is on no canvas lies behind them all.</summary>
    public static bool IsCovered(ISceneNode element) => Modal.AnyCovers(element.SceneObject);

    /// <summary>The frontmost object that stops the pointer at a point, in screen pixels.</summary>
    public static SceneObject? HitAt(Vector2 screenPoint) => HitTest.At(Camera.Main.ScreenToWorld(screenPoint));

    /// <param name="selectedBefore">
    /// The selection before the actions heard this event. If one of them changed it, the same press must not also move
    /// or submit the new selection.
    /// </param>
    internal static void Handle(in InputEvent input, SceneObject? selectedBefore)
    {
        if (input.Kind == InputEventKind.FocusLost)
        {
            Mouse.Leave();
            foreach (var finger in Fingers.Values)
            {
                finger.Leave();
            }

            Fingers.Clear();
        }
        else if (input.Kind is >= InputEventKind.MouseMove and <= InputEventKind.TouchUp)
        {
            IsPointerInUse = true;
            HandlePointer(input);
        }
        else
        {
            // Enter and Escape act on the selection or open what takes it, so the player must see where it is.
            IsPointerInUse &= input is not ({ Kind: InputEventKind.PadButton, IsDown: true }
                or { Kind: InputEventKind.Key, IsDown: true, Code: (int)Key.Enter or (int)Key.Escape });
            var isSpent = Selected != selectedBefore;
            Navigate(isSpent);
            if (!isSpent && Selected is { } target && UiState.Of(target).IsVisible && !IsCovered(target))
            {
                HandleButton(input, target);
            }
        }
    }

    internal static void Step()
    {
        Mouse.UpdateHover();
        Navigate(isSpent: false);
    }

    private static void Navigate(bool isSpent)
    {
        var direction = Navigator.TakeDirection();
        if (direction == Vector2.Zero)
        {
            return;
        }

        IsPointerInUse = false;
        Mouse.Leave();
        if (!isSpent)
        {
            Navigator.Move(direction);
        }
    }

    private static void HandleButton(in InputEvent input, SceneObject target)
    {
        if (input is { IsDown: true } and ({ Kind: InputEventKind.Key, Code: (int)Key.Enter } or { Kind: InputEventKind.PadButton, Code: (int)PadButton.South }))
        {
            if (isSelectedByClick && target.Get<TextField>() is null)
            {
                return;
            }

            Dispatch.Send<ISubmit>(target, null, static (handler, _) => handler.OnSubmit());
        }
        else if (target.Get<TextField>() is { IsUsable: true } field)
        {
            if (input.Text is { } typed)
            {
                field.Type(typed);
            }
            else if (input is { Kind: InputEventKind.Key or InputEventKind.KeyRepeat, IsDown: true })
            {
                field.Press((Key)input.Code);
            }
        }
    }

    private static void HandlePointer(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.MouseMove:
                Mouse.MoveTo(input.Value);
                break;
            case InputEventKind.MouseButton when input.IsDown:
                Mouse.Press((MouseButton)input.Code);
                break;
            case InputEventKind.MouseButton:
                Mouse.Release((MouseButton)input.Code);
                break;
            case InputEventKind.Wheel:
                Mouse.Scroll(input.Value);
                break;
            case InputEventKind.TouchDown:
                var landed = Fingers[input.Device] = new Pointer(isTouch: true);
                landed.MoveTo(input.Value);
                landed.Press(MouseButton.Left);
                break;
            case InputEventKind.TouchMove:
                Fingers.GetValueOrDefault(input.Device)?.MoveTo(input.Value);
                break;
            case InputEventKind.TouchUp when Fingers.Remove(input.Device, out var lifted):
                lifted.MoveTo(input.Value);
                lifted.Release(MouseButton.Left);
                lifted.Leave();
                break;
        }
    }
}
