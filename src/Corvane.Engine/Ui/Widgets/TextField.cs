using System.Globalization;

namespace Corvane.Engine;

/// <summary>One line of text that the player types while it is selected.</summary>
public sealed class TextField : Selectable, ISelect, IDeselect, ISubmit
{
    [Authored]
    private string text = "";

    private int caret;

    /// <summary>Whether the player is typing, so that the window asks for text and hotkeys keep quiet.</summary>
    public static bool IsTyping => UiEvents.Selected.OrNull()?.Get<TextField>() is { IsUsable: true };

    /// <summary>Shows the text; left-aligned, with its pivot on its left edge.</summary>
    [Authored]
    public Label Display { get; set; } = null!;

    /// <summary>A child of the display, anchored to its left edge.</summary>
    [Authored]
    public Image Caret { get; set; } = null!;

    /// <summary>Active while the field is empty.</summary>
    [Authored]
    public SceneObject? Placeholder { get; set; }

    [Authored]
    public int MaxLength { get; set; } = 24;

    [Authored]
    public Signal<string> Changed { get; set; } = new();

    [Authored]
    public Signal<string> Submitted { get; set; } = new();

    public string Text
    {
        get => text;
        set => Edit(0, text.Length, value);
    }

    private int StepBack => caret == 0 ? 0 : StringInfo.ParseCombiningCharacters(text[..caret])[^1];

    private int StepForward => caret + StringInfo.GetNextTextElementLength(text, caret);

    public void OnSelect() => MoveCaret(text.Length);

    public void OnDeselect() => Caret.IsSwitchedOn = false;

    public void OnSubmit() => Submitted.Raise(text);

    internal void Type(string typed) => Edit(caret, caret, string.Concat(typed.Where(letter => !char.IsControl(letter))));

    internal void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                Edit(StepBack, caret, "");
                break;
            case Key.Delete:
                Edit(caret, StepForward, "");
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length);
                break;
        }
    }

    internal override bool TakeMove(Vector2 direction)
    {
        if (direction.X != 0)
        {
            MoveCaret(direction.X < 0 ? StepBack : StepForward);
        }

        return direction.X != 0;
    }

    protected override void Created() => MoveCaret(text.Length);

    protected override void FrameStep() => Caret.IsSwitchedOn = IsSelected && Time.RealNow % 1 < 0.6f;

    private void Edit(int start, int end, string inserted)
    {
        var room = Math.Max(0, MaxLength - (text.Length - (end - start)));
        if (inserted.Length > room)
        {
            inserted = inserted[..(char.IsLowSurrogate(inserted[room]) && room > 0 ? room - 1 : room)];
        }

        var before = text;
        text = text[..start] + inserted + text[end..];
        MoveCaret(start + inserted.Length);
        if (text != before)
        {
            Changed.Raise(text);
        }
    }

    private void MoveCaret(int index)
    {
        caret = index;
        Display.IsRich = false;
        Display.Text = text;
        Placeholder.OrNull()?.SetActive(text.Length == 0);

        // A long text slides left, so that the caret stays in sight.
        var x = Display.Block.CaretX(caret);
        Caret.Rect.AnchoredPosition = new Vector2(x, 0);
        Display.Rect.AnchoredPosition = Display.Rect.AnchoredPosition with { X = MathF.Min(0, Display.Rect.Size.X - x - Caret.Rect.Size.X) };
    }
}
