namespace Corvane.Game.Controls;

/// <summary>The state of a plain element: it takes the focus, keeps its hints and answers no action.</summary>
public class PointerStateBase(SceneObject element) : InputStateBase(element)
{
    public CursorController? Cursor { get; set; }

    /// <summary>One hint for each action on offer.</summary>
    public List<(Sprite? Glyph, string Key)> CursorOptions { get; set; } = [];

    /// <summary>Where the hints sit, from the element.</summary>
    public Vector2 Offset { get; set; }

    protected ITooltipHaver? tooltipHaver { get; } = element.Get<ITooltipHaver>();

    public override void Enter()
    {
        if (!Element.Exists())
        {
            return;
        }

        InputManager.SelectedElement = Element;
        Cursor = ControllerCursorSelector.RequestCursor(Element, Offset);
        Cursor.OrNull()?.SetUp(CursorOptions);
        tooltipHaver?.HideTooltip();
        if (!UiEvents.IsPointerInUse)
        {
            tooltipHaver?.ShowTooltip();
        }
    }

    public override void ReceiveInput(InputAction action)
    {
    }

    public override void Exit()
    {
        ControllerCursorSelector.DismissCursor(Cursor);
        tooltipHaver?.HideTooltip();
    }

    public void RedrawOptions(List<(Sprite? Glyph, string Key)> rows)
    {
        CursorOptions = rows;
        Cursor.OrNull()?.SetUp(rows);
    }
}
