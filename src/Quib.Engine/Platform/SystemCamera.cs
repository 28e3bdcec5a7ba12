/*
 * Lists the cameras that SDL reports and hands the frames of an opened one to a CameraFeed. Open
 * looks the name up among the cameras connected at that moment and wraps the SDL handle, which
 * stays in use until Close, so nothing may be delivered after that. Each Deliver polls for one
 * frame, copies it bottom row first into a buffer kept between calls, and gives the frame back to
 * SDL before showing the copy.
 */
using Quib.Engine.Logging;
using SDL;

namespace Quib.Engine.Platform;

/// <summary>A real camera. None is listed without a desktop, so that a test never switches one on.</summary>
internal sealed unsafe class SystemCamera : ICameraSource
{
    private const int BytesPerPixel = 4;

    private readonly SDL_Camera* camera;
    private byte[] pixels = [];

    private SystemCamera(SDL_Camera* camera) => this.camera = camera;

    public static string[] Names() => [.. Connected().Select(NameOf)];

    public static SystemCamera? Open(string name, int width, int height, int framesPerSecond)
    {
        var format = new SDL_CameraSpec
        {
            format = SDL3.SDL_PIXELFORMAT_RGBA32,
            colorspace = SDL_Colorspace.SDL_COLORSPACE_SRGB,
            width = width,
            height = height,
            framerate_numerator = framesPerSecond,
            framerate_denominator = 1,
        };
        // When no name matches, Array.Find gives the ID 0, which SDL never assigns, so opening
        // fails and ends in the warning below. Of two cameras with the same name, the first listed
        // is opened.
        var camera = SDL3.SDL_OpenCamera(Array.Find(Connected(), id => NameOf(id) == name), &format);
        if (camera is not null)
            return new SystemCamera(camera);

        Log.Warning($"Could not open the camera '{name}': {SDL3.SDL_GetError()}");
        return null;
    }

    public bool Deliver(CameraFeed feed)
    {
        // A negative state means that permission was refused. While the player has not answered it
        // is 0, which passes here, and the missing frame below then yields true.
        if ((int)SDL3.SDL_GetCameraPermissionState(camera) < 0 || !Connected().Contains(SDL3.SDL_GetCameraID(camera)))
            return false;

        var frame = SDL3.SDL_AcquireCameraFrame(camera, null);
        if (frame is null)
            return true;

        var (width, height, rowBytes) = (frame->w, frame->h, frame->w * BytesPerPixel);
        Array.Resize(ref pixels, rowBytes * height);
        // SDL's rows run from the top and may be padded, hence the pitch on the reading side. With
        // a height of 480, row 0 lands at 479 * rowBytes and row 479 at 0.
        for (var row = 0; row < height; row++)
            new ReadOnlySpan<byte>((byte*)frame->pixels + row * frame->pitch, rowBytes).CopyTo(
                pixels.AsSpan((height - 1 - row) * rowBytes)
            );
        // The pixels belong to SDL, so the frame can be released only once they are copied.
        SDL3.SDL_ReleaseCameraFrame(camera, frame);
        feed.Show(width, height, pixels);
        return true;
    }

    public void Close() => SDL3.SDL_CloseCamera(camera);

    private static string NameOf(SDL_CameraID id) => SDL3.SDL_GetCameraName(id) ?? "";

    private static SDL_CameraID[] Connected()
    {
        const SDL_InitFlags Cameras = SDL_InitFlags.SDL_INIT_CAMERA;
        // The camera subsystem starts at the first listing with a desktop; if it cannot start, the
        // list is empty.
        if (!DesktopSession.IsPresent || (SDL3.SDL_WasInit(Cameras) == 0 && !SDL3.SDL_InitSubSystem(Cameras)))
            return [];

        using var ids = SDL3.SDL_GetCameras();
        return ids is null ? [] : [.. Enumerable.Range(0, ids.Count).Select(index => ids[index])];
    }
}
