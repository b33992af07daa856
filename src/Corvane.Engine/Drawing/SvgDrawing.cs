using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Corvane.Engine;

/// <summary>An SVG document. Its measures are read at once; the slow work of building the picture waits until it is first painted.</summary>
internal sealed class SvgDrawing
{
    /// <summary>Art nests a few groups deep; this is far more than any drawing needs.</summary>
    public const int DeepestNesting = 64;

    /// <summary>The library makes no promise to be safe on two threads at once.</summary>
    private static readonly Lock Building = new();

    private readonly string markup;
    private volatile SKPicture? built;

    /// <exception cref="XmlException">The text is not a usable drawing; the exception has the line.</exception>
    public SvgDrawing(string text, bool asShadow = false)
    {
        var root = Parse(text);
        RefuseOutsideReferences(root);
        float[] view = Numbers(root, "viewBox", 4) ?? throw Fault(root, "the root needs a viewBox");
        Size = view[2] > 0 && view[3] > 0 ? new Vector2(view[2], view[3]) : throw Fault(root, "the viewBox is empty");
        Pivot = Numbers(root, "data-pivot", 2) is { } pivot ? new Vector2(pivot) : new Vector2(0.5f);
        Slice = Numbers(root, "data-slice", 1)?[0] ?? 0;
        if (Slice < 0 || 2 * Slice > Math.Min(Size.X, Size.Y))
        {
            throw Fault(root, "data-slice must lie between 0 and half the shorter side");
        }

        root.SetAttributeValue("width", Size.X);
        root.SetAttributeValue("height", Size.Y);
        if (asShadow)
        {
            ShadowPalette.Apply(root);
        }

        markup = root.ToString(SaveOptions.DisableFormatting);
    }

    public Vector2 Size { get; }

    public Vector2 Pivot { get; }

    public float Slice { get; }

    /// <summary>Paints the drawing from the canvas's origin, stretched to a size.</summary>
    public void Paint(SKCanvas canvas, Vector2 size) => canvas.DrawPicture(built ?? Build(), SKMatrix.CreateScale(size.X / Size.X, size.Y / Size.Y));

    /// <summary>Safe on any thread. Only the picture is kept: the parsed document is many times its size.</summary>
    public SKPicture Build()
    {
        lock (Building)
        {
            if (built is null)
            {
                using var document = SKSvg.CreateFromSvg(markup);
                using var recorder = new SKPictureRecorder();
                SKCanvas canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y));
                document.Picture?.Playback(canvas);
                built = recorder.EndRecording();
            }

            return built;
        }
    }

    /// <summary>No document type: its entities could swell a small file into gigabytes, or fetch files.</summary>
    private static XElement Parse(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, MaxCharactersInDocument = 1 << 24 };
        try
        {
            RefuseDeepNests(text, settings);
            using var reader = XmlReader.Create(new StringReader(text), settings);
            return XElement.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException exception) when (exception.LineNumber == 0)
        {
            // The refusal of a document type comes without a place, so it is found here.
            int at = Math.Max(0, text.IndexOf("<!DOCTYPE", StringComparison.Ordinal));
            throw new XmlException("A drawing may not have a document type: " + exception.Message, exception, text.AsSpan(0, at).Count('\n') + 1, 1);
        }
    }

    /// <summary>
    /// Counted by a bare reader before the tree is built. The tree walks up to its root for every element it adds, so a file of
    /// a hundred thousand nested groups took many seconds to load, and painting so deep a nest ran out of stack.
    /// </summary>
    private static void RefuseDeepNests(string text, XmlReaderSettings settings)
    {
        using var reader = XmlReader.Create(new StringReader(text), settings);
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element && reader.Depth >= DeepestNesting)
            {
                var place = (IXmlLineInfo)reader;
                throw new XmlException($"Elements are nested more than {DeepestNesting} deep here.", null, place.LineNumber, place.LinePosition);
            }
        }
    }

    /// <summary>A drawing may point only into itself: a link or a style that reaches a network or another file is refused.</summary>
    private static void RefuseOutsideReferences(XElement root)
    {
        foreach (var element in root.DescendantsAndSelf())
        {
            foreach (var attribute in element.Attributes())
            {
                if (attribute.Name.LocalName == "href" && !attribute.Value.TrimStart().StartsWith('#'))
                {
                    throw Fault(element, $"'{attribute.Value}' lies outside the drawing; a link may only name a part of it, as in #part");
                }

                RefuseOutsideUrls(element, attribute.Value);
            }

            if (element.Name.LocalName == "style")
            {
                RefuseOutsideUrls(element, element.Value);
                if (element.Value.Contains("@import", StringComparison.OrdinalIgnoreCase))
                {
                    throw Fault(element, "a style may not import another");
                }
            }
        }
    }

    private static void RefuseOutsideUrls(XElement element, string text)
    {
        for (int at = text.IndexOf("url(", StringComparison.OrdinalIgnoreCase); at >= 0; at = text.IndexOf("url(", at + 4, StringComparison.OrdinalIgnoreCase))
        {
            string target = text[(at + 4)..].TrimStart(' ', '\'', '"');
            if (!target.StartsWith('#'))
            {
                throw Fault(element, $"'{text.Trim()}' lies outside the drawing; url() may only name a part of it, as in url(#part)");
            }
        }
    }

    private static float[]? Numbers(XElement root, string attribute, int count)
    {
        if (root.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is not { } words)
        {
            return null;
        }

        float[] numbers = [.. words.Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out float number) ? number : float.NaN)];
        return numbers.Length == count && numbers.All(float.IsFinite) ? numbers : throw Fault(root, $"{attribute} must be {count} number(s)");
    }

    private static XmlException Fault(XElement root, string problem) => new(problem + ".", null, ((IXmlLineInfo)root).LineNumber, ((IXmlLineInfo)root).LinePosition);
}
