using SDL;
using static SDL.SDL3;

namespace Corvane.Platform;

/// <summary>Shows draw lists in the window, on the graphics card when there is one.</summary>
internal sealed unsafe class WindowRenderer : IDisposable
{
    private readonly SDL_Renderer* renderer;
    private readonly Dictionary<Texture, nint> copies = [];
    private readonly bool isSoftware;
    private SDL_Texture* softwareFrame;
    private int? syncCount;

    public WindowRenderer(GameWindow window)
    {
        renderer = SDL_CreateRenderer(window.Handle, (byte*)null);
        if (renderer is null)
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
            renderer = SDL_CreateRenderer(window.Handle, "software"u8);
        }

        if (renderer is null)
        {
            throw new PlatformException("Nothing can draw into the window");
        }

        SDL_ShowWindow(window.Handle);
        isSoftware = SDL_GetRendererName(renderer) == "software";
        Log.Info($"Drawing with {SDL_GetRendererName(renderer)} on {SDL_GetCurrentVideoDriver()}.");
    }

    /// <summary>What SDL draws with, such as "opengl" or "software".</summary>
    public string Name => SDL_GetRendererName(renderer) ?? "nothing";

    /// <summary>Whether the last frame shown began by clearing the whole view.</summary>
    public bool Clears { get; private set; } = true;

    /// <summary>Whether showing a frame waits for the display as often as the game asked.</summary>
    public bool IsSynchronised { get; private set; }

    public void Show(DrawList list)
    {
        FollowSyncCount();
        DropUnusedCopies();
        SDL_SetRenderViewport(renderer, null);
        SDL_SetRenderClipRect(renderer, null);
        Clears = !list.CoversView || isSoftware;
        Clear(list.Background);

        SDL_Rect view = ToSdl(Screen.View);
        SDL_SetRenderViewport(renderer, &view);
        if (isSoftware)
        {
            DrawInMemory(list);
        }
        else
        {
            DrawTriangles(list);
        }

        SDL_RenderPresent(renderer);
    }

    /// <summary>Forgets every texture, to be sent again when next drawn: the graphics card has lost them.</summary>
    public void DropCopies()
    {
        foreach (nint copy in copies.Values)
        {
            SDL_DestroyTexture((SDL_Texture*)copy);
        }

        copies.Clear();
    }

    public void Dispose() => SDL_DestroyRenderer(renderer);

    private static SDL_Rect ToSdl(PixelRect rect) => new() { x = rect.X, y = rect.Y, w = rect.Width, h = rect.Height };

    /// <summary>
    /// Only the bars around the view are filled. The view is cleared unless the frame covers it anyway: on a software
    /// rasteriser a clear costs as much as any other screenful of pixels.
    /// </summary>
    private void Clear(Colour background)
    {
        if (Clears)
        {
            SDL_SetRenderDrawColorFloat(renderer, background.R, background.G, background.B, 1);
            SDL_RenderClear(renderer);
        }

        int width, height;
        SDL_GetRenderOutputSize(renderer, &width, &height);
        PixelRect view = Screen.View;
        SDL_FRect* bars = stackalloc SDL_FRect[]
        {
            new() { w = width, h = view.Y },
            new() { w = view.X, h = height },
            new() { y = view.Bottom, w = width, h = height - view.Bottom },
            new() { x = view.Right, w = width - view.Right, h = height },
        };
        SDL_SetRenderDrawColorFloat(renderer, 0, 0, 0, 1);
        SDL_RenderFillRects(renderer, bars, 4);
    }

    private void DrawTriangles(DrawList list)
    {
        fixed (Vertex* vertices = list.Vertices)
        fixed (int* indices = list.Indices)
        {
            for (int i = 0; i < list.Batches.Length; i++)
            {
                Batch batch = list.Batches[i];
                SDL_Texture* texture = CopyOf(batch.Texture);
                SDL_Rect clip = ToSdl(batch.Clip);
                SDL_SetRenderClipRect(renderer, &clip);
                bool isGround = i == 0 && list.CoversView && batch.IndexCount == 6;
                SDL_SetTextureBlendMode(texture, isGround ? SDL_BlendMode.SDL_BLENDMODE_NONE
                    : batch.IsAdditive ? SDL_BlendMode.SDL_BLENDMODE_ADD_PREMULTIPLIED : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);

                // A ground laid texel for pixel looks the same unfiltered, down to the byte, and a software rasteriser
                // fills a screenful of it in about 0.7 of the time it takes filtered.
                SDL_SetTextureScaleMode(texture, isGround && list.GroundIsPixelForPixel ? SDL_ScaleMode.SDL_SCALEMODE_NEAREST : SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
                SDL_RenderGeometry(renderer, texture, (SDL_Vertex*)(vertices + batch.FirstVertex), batch.VertexCount, indices + batch.FirstIndex, batch.IndexCount);
            }
        }
    }

    /// <summary>SDL's software triangles know no premultiplied alpha and lose large ones, so it is handed a finished picture.</summary>
    private void DrawInMemory(DrawList list)
    {
        using var frame = new Screenshot(list);
        if (softwareFrame is null || softwareFrame->w != frame.Width || softwareFrame->h != frame.Height)
        {
            SDL_DestroyTexture(softwareFrame);
            softwareFrame = CreateTexture(frame.Width, frame.Height);
            SDL_SetTextureBlendMode(softwareFrame, SDL_BlendMode.SDL_BLENDMODE_NONE);
        }

        SDL_UpdateTexture(softwareFrame, null, frame.Pixels, frame.Width * Texture.BytesPerPixel);
        SDL_RenderTexture(renderer, softwareFrame, null, null);
    }

    private SDL_Texture* CreateTexture(int width, int height)
    {
        SDL_Texture* texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        return texture is not null ? texture : throw new PlatformException("There is no room for a picture");
    }

    private void FollowSyncCount()
    {
        // With no count and no frame rate asked for, the display sets the pace.
        int wanted = Screen.VSyncCount == 0 && Screen.TargetFrameRate <= 0 ? 1 : Screen.VSyncCount;
        if (syncCount != wanted)
        {
            syncCount = wanted;
            IsSynchronised = SDL_SetRenderVSync(renderer, wanted) && wanted > 0;
        }
    }

    private void DropUnusedCopies()
    {
        foreach ((Texture texture, nint copy) in copies)
        {
            if (texture.IsDisposed)
            {
                SDL_DestroyTexture((SDL_Texture*)copy);
                copies.Remove(texture);
            }
        }
    }

    private SDL_Texture* CopyOf(Texture texture)
    {
        PixelRect changed = texture.TakeChanges();
        if (!copies.TryGetValue(texture, out nint copy))
        {
            copy = copies[texture] = (nint)CreateTexture(texture.Width, texture.Height);
            changed = new PixelRect(0, 0, texture.Width, texture.Height);
        }

        if (!changed.IsEmpty)
        {
            SDL_Rect area = ToSdl(changed);
            int pitch = texture.Width * Texture.BytesPerPixel;
            SDL_UpdateTexture((SDL_Texture*)copy, &area, texture.Pixels + (changed.Y * pitch) + (changed.X * Texture.BytesPerPixel), pitch);
        }

        return (SDL_Texture*)copy;
    }
}
