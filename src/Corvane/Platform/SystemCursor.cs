/*
 * Compares what MouseCursor asks for with what was last applied, and calls SDL only for the
 * differences. The fields hold that last state, so FollowRequests can run every frame at little
 * cost.
 */
using SDL;
using static SDL.SDL3;

namespace Corvane.Platform;

/// <summary>Makes the system's cursor what <see cref="MouseCursor"/> says. The system draws it, so it never lags behind the hand.</summary>
internal sealed unsafe class SystemCursor(GameWindow window)
{
    private bool isVisible = true;
    private CursorLock confinement;
    private Sprite? picture;
    private SDL_Cursor* cursor;

    public void FollowRequests()
    {
        if (isVisible != MouseCursor.IsVisible)
        {
            isVisible = MouseCursor.IsVisible;
            _ = isVisible ? SDL_ShowCursor() : SDL_HideCursor();
        }

        if (confinement != MouseCursor.Lock)
        {
            confinement = MouseCursor.Lock;
            SDL_SetWindowMouseGrab(window.Handle, confinement == CursorLock.Confined);
            SDL_SetWindowRelativeMouseMode(window.Handle, confinement == CursorLock.Locked);
        }

        if (picture != MouseCursor.Picture)
        {
            // Stored before the cursor is made, so a picture that fails to become one shows the
            // default cursor and is not tried again until another is asked for.
            picture = MouseCursor.Picture;
            SDL_Cursor* previous = cursor;
            cursor = picture is null ? null : Create(picture);
            SDL_SetCursor(cursor is null ? SDL_GetDefaultCursor() : cursor);
            // Destroyed only once its successor is set, so the cursor in use is never the one
            // freed.
            SDL_DestroyCursor(previous);
        }
    }

    /// <summary>One pixel to each SVG unit.</summary>
    private static SDL_Cursor* Create(Sprite sprite)
    {
        int width = (int)MathF.Ceiling(sprite.SvgSize.X);
        int height = (int)MathF.Ceiling(sprite.SvgSize.Y);
        fixed (byte* pixels = sprite.ToPixels(width, height))
        {
            // The surface borrows the pinned pixels and the cursor takes its own copy, so neither
            // is needed after this block.
            SDL_Surface* surface = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, width * Texture.BytesPerPixel);
            SDL_Cursor* created = SDL_CreateColorCursor(surface, 0, 0);
            SDL_DestroySurface(surface);
            return created;
        }
    }
}
