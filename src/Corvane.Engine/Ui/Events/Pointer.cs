/*
 * Keeps one PointerEvent per button and turns positions, presses and releases into handler calls
 * sent through Dispatch. UpdateHover finds the object under the pointer, which the other steps
 * then read. Press records the objects that may be clicked or dragged, MoveTo starts a drag once
 * the pointer is far enough away, and Release ends the press and clears that record. The position
 * comes only from MoveTo, so a new finger must move to its point before it presses.
 */
namespace Corvane.Engine;

/// <summary>Turns the moves and presses of the mouse, or of one finger, into hover, click, drag and drop events.</summary>
internal sealed class Pointer(bool isTouch)
{
    /// <summary>Canvas units that a press must travel to become a drag.</summary>
    private const float DragThreshold = 5;

    /// <summary>
    /// Press and Release index this by the button's enum value, so those values must run from zero
    /// without gaps.
    /// </summary>
    private readonly PointerEvent[] buttons = [.. Enum.GetValues<MouseButton>().Select(button => new PointerEvent { Button = button, IsTouch = isTouch })];
    private readonly List<SceneObject> entered = [];
    private bool isPresent;

    public SceneObject? Hovered => buttons[0].Hovered;

    /// <summary>The button that is dragging something, or else the left one.</summary>
    public PointerEvent Leading => Array.Find(buttons, static button => button.IsDragging) ?? buttons[0];

    public void MoveTo(Vector2 position)
    {
        foreach (var button in buttons)
        {
            (button.Delta, button.Position) = (position - button.Position, position);
        }

        isPresent = true;

        // A drag begins before the hover changes, so that whatever is entered next already sees it.
        Array.ForEach(buttons, BeginDragIfFar);
        UpdateHover();
        foreach (var button in buttons)
        {
            Dispatch.Send<IDrag>(button.Dragged, button, static (handler, pointer) => handler.OnDrag(pointer));
        }
    }

    public void Press(MouseButton which)
    {
        // A button still marked as down ends its old press first, with no click or drop; otherwise
        // this does nothing.
        Release(which, isCancelled: true);
        isPresent = true;
        UpdateHover();
        var (button, hit) = (buttons[(int)which], Hovered);
        button.IsDown = true;
        button.PressPosition = button.Position;
        button.Clickable = Dispatch.Nearest<IPointerClick>(hit);
        button.Pressed = Dispatch.Nearest<IPointerDown>(hit) ?? button.Clickable.OrNull() ?? Dispatch.Nearest<IPointerUp>(hit);
        // An IDrag handler further up wins over a nearer object that handles only IBeginDrag.
        button.Draggable = Dispatch.Nearest<IDrag>(hit) ?? Dispatch.Nearest<IBeginDrag>(hit);

        var control = Dispatch.Nearest<Selectable>(hit)?.Get<Selectable>();
        if (which == MouseButton.Left && control is { IsUsable: true, Navigation: not Navigation.None })
        {
            UiEvents.SelectByClick(control);
        }
        else if (control is not { IsSelected: true })
        {
            // A press on empty space, or with another button on an unselected control, clears the
            // selection; one on the selected control keeps it.
            UiEvents.Select(null);
        }

        Dispatch.Send<IPointerDown>(button.Pressed, button, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    /// <param name="isCancelled">The press ends with no click and no drop.</param>
    public void Release(MouseButton which, bool isCancelled = false)
    {
        var button = buttons[(int)which];
        if (!button.IsDown)
        {
            return;
        }

        UpdateHover();
        var hit = isCancelled ? null : Hovered;
        Dispatch.Send<IPointerUp>(button.Pressed, button, static (handler, pointer) => handler.OnPointerUp(pointer));
        // The click target must be the same at both ends, so sliding between two children of one
        // button still clicks it.
        if (!button.HasDragged && Dispatch.Nearest<IPointerClick>(hit) == button.Clickable)
        {
            Dispatch.Send<IPointerClick>(button.Clickable, button, static (handler, pointer) => handler.OnPointerClick(pointer));
        }

        // Read after the pointer-up, whose handler may have destroyed the dragged object or
        // cancelled the drag.
        if (button.Dragged is { IsDestroyed: false, IsBeingDestroyed: false })
        {
            Dispatch.Send<IDrop>(Dispatch.Nearest<IDrop>(hit), button, static (handler, pointer) => handler.OnDrop(pointer));
        }

        Dispatch.Send<IEndDrag>(button.Dragged, button, static (handler, pointer) => handler.OnEndDrag(pointer));
        button.IsDown = button.HasDragged = false;
        button.Pressed = button.Clickable = button.Draggable = button.Dragged = null;
    }

    public void Scroll(Vector2 notches)
    {
        buttons[0].Wheel = notches;
        Dispatch.Send<IScroll>(Dispatch.Nearest<IScroll>(Hovered), buttons[0], static (handler, pointer) => handler.OnScroll(pointer));
    }

    /// <summary>Cancels every press and hovers nothing until the pointer is next used.</summary>
    public void Leave()
    {
        // Set before the releases, so that the hover update inside each one finds nothing under
        // the pointer.
        isPresent = false;
        foreach (var button in buttons)
        {
            Release(button.Button, isCancelled: true);
        }

        UpdateHover();
    }

    /// <summary>Also called each frame, since things move, appear and vanish under a still pointer.</summary>
    public void UpdateHover()
    {
        var hit = isPresent ? HitTest.At(buttons[0].WorldPosition) : null;
        foreach (var button in buttons)
        {
            button.Hovered = hit;
        }

        using var chain = ScratchList<SceneObject>.Rent();
        for (var current = hit; current.Exists(); current = current.Parent)
        {
            chain.Items.Add(current);
        }

        // Exits go out before enters. When the pointer goes from one child to its sibling, the
        // first hears an exit and the second an enter, while their parent is in both lists and
        // hears neither.
        foreach (var element in entered)
        {
            if (!chain.Items.Contains(element))
            {
                Dispatch.Send<IPointerExit>(element, Leading, static (handler, pointer) => handler.OnPointerExit(pointer));
            }
        }

        foreach (var element in chain.Items)
        {
            if (!entered.Contains(element))
            {
                Dispatch.Send<IPointerEnter>(element, Leading, static (handler, pointer) => handler.OnPointerEnter(pointer));
            }
        }

        entered.Clear();
        entered.AddRange(chain.Items);
    }

    private static void BeginDragIfFar(PointerEvent button)
    {
        // The threshold is scaled to screen pixels: on a screen twice as high as the overlay
        // canvas, a press must travel more than 10.
        if (button.Draggable.Exists() && Vector2.Distance(button.Position, button.PressPosition) > DragThreshold * Screen.Height / Canvas.OverlaySize.Y)
        {
            (button.Dragged, button.Draggable) = (button.Draggable, null);
            Dispatch.Send<IBeginDrag>(button.Dragged, button, static (handler, pointer) => handler.OnBeginDrag(pointer));
            // False if the handler cancelled the drag, so the release can still click. Draggable
            // is already null, so this press does not try again.
            button.HasDragged = button.IsDragging;
        }
    }
}
