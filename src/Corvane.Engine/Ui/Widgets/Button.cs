namespace Corvane.Engine;

/// <summary>Acts on a left click, or on Enter or the south button while selected.</summary>
public sealed class Button : Selectable, IPointerClick, ISubmit
{
    [Authored]
    public Signal Clicked { get; set; } = new();

    /// <summary>Runs the button's actions from code, whether or not the player could reach it.</summary>
    public void Click() => Clicked.Raise();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
        {
            OnSubmit();
        }
    }

    public void OnSubmit()
    {
        if (IsUsable)
        {
            AnnounceUse();
            Click();
        }
    }
}
