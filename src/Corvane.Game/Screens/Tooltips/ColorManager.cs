namespace Corvane.Game.Screens;

/// <summary>The table of named colours.</summary>
public static class ColorManager
{
    public static string GetKeyHex(string key) => $"#{Colour.White.Hex}";

    public static string ReplaceColorTags(string text) => text;
}
