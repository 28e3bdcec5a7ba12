using Quib.Engine.Hosting;
using Quib.Engine.Rendering;
using Quib.Engine.Timing;

namespace Quib.Engine.Platform;

/// <summary>
/// The live picture of one of the device's cameras, as a texture. Its size is the camera's, which may not be the one asked for.
/// </summary>
public sealed class CameraFeed(string cameraName, int width, int height, int framesPerSecond) : Texture(width, height)
{
    private const string StillCameraName = "Still picture";

    private static readonly List<CameraFeed> running = [];

    private ICameraSource? source;
    private int lastPictureFrame = -1;

    static CameraFeed()
    {
        FrameLoop.Add(FramePhase.Loading, TakePictures);
        StaticState.OnReset(() =>
        {
            StillPicture = null;
            running.ToList().ForEach(feed => feed.Stop());
        });
    }

    /// <summary>While set, it is listed first among the cameras and shows this picture; clearing it unplugs that camera.</summary>
    public static Texture? StillPicture { get; set; }

    public static IReadOnlyList<string> CameraNames =>
        StillPicture is null ? SystemCamera.Names() : [StillCameraName, .. SystemCamera.Names()];

    /// <summary>False also when the camera could not be opened, was refused or is gone.</summary>
    public bool IsPlaying => source is not null;

    public bool HasNewPicture => lastPictureFrame == Clock.Frame;

    public void Play()
    {
        if (IsPlaying || !Exists)
            return;

        source = cameraName == StillCameraName ? new StillCamera() : SystemCamera.Open(cameraName, Width, Height, framesPerSecond);
        if (IsPlaying)
            running.Add(this);
    }

    public void Stop()
    {
        source?.Close();
        source = null;
        running.Remove(this);
    }

    protected override void Release()
    {
        Stop();
        base.Release();
    }

    internal void Show(int pictureWidth, int pictureHeight, ReadOnlySpan<byte> rgba)
    {
        if ((pictureWidth, pictureHeight) != (Width, Height))
            Resize(pictureWidth, pictureHeight);
        SetRawData(rgba);
        lastPictureFrame = Clock.Frame;
    }

    private static void TakePictures()
    {
        for (var index = running.Count - 1; index >= 0; index--)
        {
            if (!running[index].source!.Deliver(running[index]))
                running[index].Stop();
        }
    }

    private sealed class StillCamera : ICameraSource
    {
        public bool Deliver(CameraFeed feed)
        {
            if (StillPicture is not { } picture)
                return false;

            feed.Show(picture.Width, picture.Height, picture.RawData);
            return true;
        }
    }
}

/// <summary>Where a feed's pictures come from.</summary>
internal interface ICameraSource
{
    /// <summary>Shows the newest picture, if there is one. False when the camera is gone.</summary>
    bool Deliver(CameraFeed feed);

    void Close() { }
}
