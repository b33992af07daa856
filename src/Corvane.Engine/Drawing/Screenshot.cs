using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A frame drawn in main memory, with no window: for tests, tools and machines with no graphics card.</summary>
public sealed class Screenshot : IDisposable
{
    /// <summary>The rows are shared out among this many threads.</summary>
    private const int Bands = 8;

    private readonly SKBitmap bitmap;

    /// <summary>Draws the triangles of a list as the window would.</summary>
    public Screenshot(DrawList list)
    {
        bitmap = new SKBitmap(list.View.Width, list.View.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var recorder = new SKPictureRecorder();
        Draw(recorder.BeginRecording(SKRect.Create(Width, Height)), list);
        using SKPicture frame = recorder.EndRecording();
        Parallel.For(0, Bands, band =>
        {
            using var part = new SKCanvas(bitmap);
            part.ClipRect(new SKRect(0, Height * band / Bands, Width, Height * (band + 1) / Bands));
            part.DrawPicture(frame);
        });
    }

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    /// <summary>Rows of RGBA bytes, top first.</summary>
    public nint Pixels => bitmap.GetPixels();

    /// <summary>The colour of a pixel, counted from the top-left corner.</summary>
    public Colour this[int x, int y]
    {
        get
        {
            SKColorF pixel = bitmap.GetPixel(x, y);
            return new Colour(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }
    }

    /// <summary>What the camera sees now, at the size of the screen or at another height.</summary>
    public static Screenshot Take(int? height = null)
    {
        int rows = height ?? Screen.Height;
        int columns = height is null ? Screen.Width : (int)MathF.Round(rows * Screen.Aspect);

        // Twice, since text is set on the pixel grid only once it is seen to stand still.
        Painter.Paint(columns, rows);
        return new Screenshot(Painter.Paint(columns, rows));
    }

    /// <summary>Writes what the camera sees now to a PNG file.</summary>
    public static void Save(string path, int height = 900)
    {
        using Screenshot shot = Take(height);
        shot.Write(path);
    }

    /// <summary>The colour shown at a point of the world.</summary>
    public Colour At(Vector2 worldPoint)
    {
        Vector2 point = Camera.Main.WorldToViewport(worldPoint);
        return this[(int)(point.X * Width), (int)((1 - point.Y) * Height)];
    }

    /// <summary>Writes a PNG file, making its folder if need be.</summary>
    public void Write(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose() => bitmap.Dispose();

    /// <summary>Draws the triangles of a list on its background colour.</summary>
    internal static void Draw(SKCanvas canvas, DrawList list)
    {
        canvas.Clear((SKColor)new SKColorF(list.Background.R, list.Background.G, list.Background.B));
        foreach (Batch batch in list.Batches)
        {
            Replay(canvas, batch, list.Vertices.Slice(batch.FirstVertex, batch.VertexCount), list.Indices.Slice(batch.FirstIndex, batch.IndexCount));
        }
    }

    private static void Replay(SKCanvas canvas, Batch batch, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var positions = new SKPoint[indices.Length];
        var texels = new SKPoint[indices.Length];
        var tints = new SKColor[indices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            (Vector2 position, Vector4 tint, Vector2 uv) = vertices[indices[i]];
            Vector4 straight = tint.W > 0 ? tint / tint.W : default;
            positions[i] = new SKPoint(position.X, position.Y);
            texels[i] = new SKPoint(uv.X * batch.Texture.Width, uv.Y * batch.Texture.Height);
            tints[i] = (SKColor)new SKColorF(straight.X, straight.Y, straight.Z, tint.W);
        }

        using SKPixmap pixels = batch.Texture.Bitmap.PeekPixels();
        using var image = SKImage.FromPixels(pixels);
        using SKShader shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Shader = shader, BlendMode = batch.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver };
        using var triangles = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, tints);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(batch.Clip.X, batch.Clip.Y, batch.Clip.Width, batch.Clip.Height));
        canvas.DrawVertices(triangles, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }
}
