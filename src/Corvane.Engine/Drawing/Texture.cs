using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Premultiplied RGBA pixels in main memory. A renderer keeps its own copy and follows the changes.</summary>
public sealed class Texture : IDisposable
{
    public const int BytesPerPixel = 4;

    private PixelRect changed;
    private (PixelRect Area, bool IsOpaque) lastOpacity;

    /// <summary>Kept for the texture's life, as letters new to a fight are painted in while it runs.</summary>
    private SKCanvas? canvas;

    internal Texture(int width, int height)
    {
        Width = width;
        Height = height;
        Bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    public int Width { get; }

    public int Height { get; }

    public nint Pixels => Bitmap.GetPixels();

    /// <summary>Set once nothing will be drawn from it again, so that renderers can drop their copies.</summary>
    public bool IsDisposed { get; private set; }

    internal SKBitmap Bitmap { get; }

    /// <summary>The frame in which it was last drawn from.</summary>
    internal int LastUsed { get; set; }

    /// <summary>The area painted since the last call.</summary>
    public PixelRect TakeChanges()
    {
        PixelRect area = changed;
        changed = default;
        return area;
    }

    /// <summary>Whether nothing would show through any pixel of an area. The last answer is kept until the texture is painted.</summary>
    internal bool IsOpaque(PixelRect area)
    {
        if (lastOpacity.Area == area && !area.IsEmpty)
        {
            return lastOpacity.IsOpaque;
        }

        area = area.Intersect(new PixelRect(0, 0, Width, Height));
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(Bitmap.GetPixelSpan());
        bool isOpaque = !area.IsEmpty;
        for (int y = area.Y; y < area.Bottom && isOpaque; y++)
        {
            foreach (uint pixel in pixels.Slice((y * Width) + area.X, area.Width))
            {
                if (pixel >> 24 != 0xff)
                {
                    isOpaque = false;
                    break;
                }
            }
        }

        lastOpacity = (area, isOpaque);
        return isOpaque;
    }

    public void Dispose()
    {
        IsDisposed = true;
        canvas?.Dispose();
        Bitmap.Dispose();
    }

    /// <summary>Paints an area and repeats its edge in the pixels around it, so that filtering never picks up a neighbour.</summary>
    internal void Paint(PixelRect area, Action<SKCanvas> paint) => Paint(area, paint, static (canvas, paint) => paint(canvas));

    /// <inheritdoc cref="Paint(PixelRect, Action{SKCanvas})"/>
    /// <param name="state">What the painting needs, handed on so that it makes no garbage.</param>
    internal void Paint<TState>(PixelRect area, TState state, Action<SKCanvas, TState> paint)
    {
        canvas ??= new SKCanvas(Bitmap);
        int saved = canvas.Save();
        canvas.Translate(area.X, area.Y);
        canvas.ClipRect(new SKRect(0, 0, area.Width, area.Height));
        canvas.Clear();
        paint(canvas, state);
        canvas.RestoreToCount(saved);

        Span<uint> pixels = MemoryMarshal.Cast<byte, uint>(Bitmap.GetPixelSpan());
        for (int y = area.Y; y < area.Bottom; y++)
        {
            Span<uint> row = pixels.Slice(y * Width, Width);
            row[area.X - 1] = row[area.X];
            row[area.Right] = row[area.Right - 1];
        }

        var padded = new PixelRect(area.X - 1, area.Y - 1, area.Width + 2, area.Height + 2);
        pixels.Slice((area.Y * Width) + padded.X, padded.Width).CopyTo(pixels[((padded.Y * Width) + padded.X)..]);
        pixels.Slice(((area.Bottom - 1) * Width) + padded.X, padded.Width).CopyTo(pixels[((area.Bottom * Width) + padded.X)..]);
        changed = changed.Union(padded);
        lastOpacity = default;
    }
}
