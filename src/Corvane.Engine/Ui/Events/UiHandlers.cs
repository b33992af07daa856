namespace Corvane.Engine;

/// <summary>The pointer came over this object or one of its children, also during a drag.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>The pointer left this object and all its children.</summary>
public interface IPointerExit
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>A button went down. It goes to the nearest object above the hit that handles it.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>The button that went down on this object came up, wherever the pointer is now.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A button went down and came up on this object with no drag in between.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>A press moved far enough to be a drag. <see cref="PointerEvent.CancelDrag"/> refuses it.</summary>
public interface IBeginDrag
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>The pointer moved while dragging this object.</summary>
public interface IDrag
{
    void OnDrag(PointerEvent pointer);
}

/// <summary><see cref="PointerEvent.Dragged"/> was let go over this object, after it heard its own pointer-up.</summary>
public interface IDrop
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>The drag of this object is over, after any drop.</summary>
public interface IEndDrag
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>The wheel turned over this object or one of its children.</summary>
public interface IScroll
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>This object became the selection.</summary>
public interface ISelect
{
    void OnSelect();
}

/// <summary>This object is no longer the selection.</summary>
public interface IDeselect
{
    void OnDeselect();
}

/// <summary>Enter or the gamepad's south button was pressed while this object was selected.</summary>
public interface ISubmit
{
    void OnSubmit();
}
