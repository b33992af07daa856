using System.Xml.Linq;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Turns a drawing into its enemy shadow: dark violet, with red for whatever is marked as an eye.</summary>
internal static class ShadowPalette
{
    private const string EyeColour = "#ff3b55";

    private static readonly SKColor Darkest = new(0x0e, 0x08, 0x1c);
    private static readonly SKColor Lightest = new(0x74, 0x56, 0xb4);

    public static void Apply(XElement element, bool isEye = false)
    {
        isEye |= ((string?)element.Attribute("class"))?.Split(' ').Contains("eye") == true;
        foreach (XAttribute paint in element.Attributes().Where(attribute => attribute.Name.LocalName is "fill" or "stroke" or "color"))
        {
            if (SKColor.TryParse(paint.Value == "white" ? "#fff" : paint.Value, out SKColor colour))
            {
                paint.Value = isEye ? EyeColour : Darken(colour);
            }
        }

        if (isEye && !element.HasElements)
        {
            // An eye may take its paint from a group around it: it is either a filled shape or a bare line.
            bool isLine = element.AncestorsAndSelf().Attributes("fill").FirstOrDefault()?.Value == "none";
            element.SetAttributeValue(isLine ? "stroke" : "fill", EyeColour);
        }

        foreach (XElement child in element.Elements())
        {
            Apply(child, isEye);
        }
    }

    private static string Darken(SKColor colour)
    {
        float light = ((0.3f * colour.Red) + (0.59f * colour.Green) + (0.11f * colour.Blue)) / 255;
        return $"#{Mix(Darkest.Red, Lightest.Red):x2}{Mix(Darkest.Green, Lightest.Green):x2}{Mix(Darkest.Blue, Lightest.Blue):x2}";

        int Mix(byte dark, byte bright) => (int)float.Lerp(dark, bright, light);
    }
}
