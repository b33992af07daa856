namespace Corvane.Game.Saves;

/// <summary>Makes a text follow the text-size option.</summary>
public sealed class TextSizeExtra : Component
{
    /// <summary>The label beside it, if none is given.</summary>
    [Authored] public Label? textDisplay;

    /// <summary>The size before the option; below zero, the label's own. Authored so that a copy does not enlarge it again.</summary>
    [Authored] public float textSize = -1;

    public void UpdateFontSize()
    {
        textDisplay = textDisplay.OrNull() ?? Require<Label>();
        if (textSize < 0)
        {
            textSize = textDisplay.Size;
        }

        textDisplay.Size = textSize * SliderFontSize.Factor;
    }

    protected override void Enabled()
    {
        UpdateFontSize();
        SliderFontSize.Changed += UpdateFontSize;
    }

    protected override void Disabled() => SliderFontSize.Changed -= UpdateFontSize;
}
