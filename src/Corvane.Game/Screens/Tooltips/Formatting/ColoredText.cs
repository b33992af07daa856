namespace Corvane.Game.Screens;

/// <summary>A text with a colour; as a string it is the text inside a colour tag.</summary>
public readonly record struct ColoredText(string text, Colour color)
{
    public static implicit operator string(ColoredText coloured) => coloured.ToString();

    public override string ToString() => $"<color=#{color.Hex}>{text}</color>";
}
