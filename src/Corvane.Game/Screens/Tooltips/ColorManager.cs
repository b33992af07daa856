/*
 * Wraps text in rich-text colour tags, by key or by colour.
 */
namespace Corvane.Game.Screens;

/// <summary>The table of named colours.</summary>
public static class ColorManager
{
    public static string GetKeyHex(string key) => $"#{Colour.White.Hex}";

    /// <summary>
    /// No '#' is written here because GetKeyHex already puts one before the digits.
    /// </summary>
    public static string Paint(string text, string key) => $"<color={GetKeyHex(key)}>{text}</color>";

    public static string Paint(string text, Colour colour) => $"<color=#{colour.Hex}>{text}</color>";

    public static string ReplaceColorTags(string text) => text;
}
