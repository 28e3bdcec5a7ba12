/*
 * Brings the system's pointer in line with Cursor each time Refresh is called. The image and hot
 * spot last applied are remembered, so a native cursor is built only when that pair changes, and
 * the instance owns the one it built until it is replaced.
 */
using System.Runtime.InteropServices;
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using SDL;
using static SDL.SDL3;

namespace Quib.Engine.Windowing;

/// <summary>Keeps the system's pointer looking as <see cref="Cursor"/> says.</summary>
internal sealed unsafe class SystemCursor
{
    private (Texture? Image, Vector2 HotSpot) shown;
    private SDL_Cursor* custom;

    public void Refresh()
    {
        if (Cursor.Visible != SDL_CursorVisible())
            _ = Cursor.Visible ? SDL_ShowCursor() : SDL_HideCursor();
        if (shown == (Cursor.Image, Cursor.HotSpot))
            return;

        shown = (Cursor.Image, Cursor.HotSpot);
        var previous = custom;
        // Without an image, or with one that no longer exists, the system's default pointer is
        // used, as it is when SDL makes no cursor.
        custom = shown.Image is { Exists: true } image ? Create(image, shown.HotSpot) : null;
        SDL_SetCursor(custom is null ? SDL_GetDefaultCursor() : custom);
        // Destroyed only once its successor is set, so the pointer in use is never a freed one.
        if (previous is not null)
            SDL_DestroyCursor(previous);
    }

    private static SDL_Cursor* Create(Texture image, Vector2 hotSpot)
    {
        var pixels = MemoryMarshal.AsBytes(image.GetPixels().AsSpan());
        var rowBytes = pixels.Length / image.Height;
        // SDL expects the top row first.
        ImageCodec.FlipRows(pixels, rowBytes);
        // The surface borrows these pixels, so they stay pinned until it is destroyed.
        fixed (byte* start = pixels)
        {
            var surface = SDL_CreateSurfaceFrom(image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)start, rowBytes);
            // The hot spot must lie within the image: x 40 on a width of 32 becomes 31.
            var cursor = SDL_CreateColorCursor(
                surface,
                Math.Clamp((int)hotSpot.X, 0, image.Width - 1),
                Math.Clamp((int)hotSpot.Y, 0, image.Height - 1)
            );
            SDL_DestroySurface(surface);
            return cursor;
        }
    }
}
