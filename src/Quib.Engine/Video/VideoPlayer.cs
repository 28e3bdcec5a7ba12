using Quib.Engine.Audio;
using Quib.Engine.Logging;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Video;

/// <summary>
/// Plays a clip into <see cref="Texture"/> and, if it has a camera, fits that picture into the camera's view, or covers the view with it.
/// </summary>
public sealed class VideoPlayer : Renderer
{
    private VideoClip? clip;
    private VideoReel? reel;
    private Voice? voice;
    private int shownFrame;
    private bool isPreparing;
    private bool isStarting;

    /// <summary>The clip is missing or damaged, and the player has stopped. With no listener the message is logged.</summary>
    public event Action<VideoPlayer, string>? Failed;

    /// <summary>The clip has played to its end. Its last picture stays.</summary>
    public event Action<VideoPlayer>? Ended;

    [Authored(Optional = true)]
    public VideoClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value)
                Stop();
            clip = value;
        }
    }

    /// <summary>It must see this object's layer.</summary>
    [Authored(Optional = true)]
    public Camera? TargetCamera { get; set; }

    [Authored(Optional = true)]
    public float Alpha { get; set; } = 1f;

    /// <summary>
    /// Whether the picture covers the whole view, cut off where a view of another shape leaves it over, in place of fitting inside it
    /// and leaving the rest of the view as it is.
    /// </summary>
    [Authored(Optional = true)]
    public bool FillsView { get; set; }

    /// <summary>The sound track belongs to no category, so this alone sets its level.</summary>
    [Authored(Optional = true)]
    public float Volume { get; set; } = 1f;

    /// <summary>The current picture, once prepared. It stays the same object while the player lives.</summary>
    public Texture? Texture { get; private set; }

    public bool IsPrepared => reel is not null;
    public bool IsPlaying { get; private set; }
    public float Time { get; private set; }
    public float Length => reel?.Seconds ?? 0f;

    protected internal override Vector3 SortPoint =>
        TargetCamera.OrNull()?.ViewportToWorldPoint(new(0.5f, 0.5f, ScreenDistance)) ?? base.SortPoint;

    private float ScreenDistance => TargetCamera!.Near + 0.01f;

    /// <summary>Opens the clip in the player's next frame.</summary>
    public void Prepare() => isPreparing = !IsPrepared;

    /// <summary>Starts from the beginning, preparing first if need be.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;

        (IsPlaying, isStarting, Time) = (true, true, 0f);
        Prepare();
    }

    /// <summary>Takes the picture off the screen and lets go of the prepared clip.</summary>
    public void Stop()
    {
        voice?.Stop();
        (voice, reel, IsPlaying, isPreparing, isStarting, Time) = (null, null, false, false, false, 0f);
    }

    protected override void OnFrame()
    {
        try
        {
            if (isPreparing)
                Open();
            if (IsPlaying && reel is not null)
            {
                // A movie's pictures come at their own pace, which a resting window would drop.
                Quality.KeepFullRate();
                Advance(reel);
            }
        }
        catch (InvalidDataException failure)
        {
            Fail($"The video '{clip?.Name}' is damaged. {failure.Message}");
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Texture?.Destroy();

    protected internal override void Draw(DrawList list)
    {
        if (!IsPrepared || Texture is null || list.Camera != TargetCamera)
            return;

        var view = list.Camera.ViewSizeAt(ScreenDistance);
        var (across, down) = (view.X / Texture.Width, view.Y / Texture.Height);
        var size = Texture.Size * (FillsView ? MathF.Max(across, down) : MathF.Min(across, down));
        Span<Vertex> corners = stackalloc Vertex[4];
        Vertex.WriteQuad(corners, new Rect(size / -2f, size), Rect.Unit, Color.White);
        var toWorld = Matrix.Trs(SortPoint, list.Camera.Transform.Rotation, Vector3.One);
        list.Add(corners, Material.Plain, toWorld, Color.White.WithAlpha(Alpha), texture: Texture);
    }

    private void Open()
    {
        isPreparing = false;
        if (!clip.StillExists())
        {
            Fail($"The video player '{Name}' has no clip.");
            return;
        }
        reel = clip.Open();
        Show(reel, frame: 0);
    }

    private void Advance(VideoReel playing)
    {
        if (!isStarting)
            Time += Clock.UnscaledDeltaTime;
        else if (playing.Sound is { } sound && AudioDevice.Mixer is { } mixer)
            mixer.Add(voice = new Voice(sound, startSeconds: 0f, loops: false, pitch: 1f, Volume));
        isStarting = false;
        voice?.Gain = Volume;

        if (playing.PictureAt(Time, shownFrame) is var frame && frame != shownFrame)
            Show(playing, frame);
        if (Time < Length)
            return;

        voice?.Stop();
        (IsPlaying, Time) = (false, Length);
        Ended?.Invoke(this);
    }

    private void Show(VideoReel playing, int frame)
    {
        if (!ImageCodec.TryDecode(playing.ReadPicture(frame), out var picture))
            throw new InvalidDataException($"Frame {frame} is no picture.");

        Texture ??= new Texture(picture.Width, picture.Height) { Name = Name };
        if (Texture.Size != picture.Size)
            Texture.Resize(picture.Width, picture.Height);
        Texture.SetRawData(picture.RawData);
        // Its pixels are copied: destroyed, it gives its array back for the next frame to be decoded into.
        picture.DestroyNow();
        shownFrame = frame;
    }

    private void Fail(string message)
    {
        Stop();
        if (Failed is null)
            Log.Error(message, this);
        else
            Failed(this, message);
    }
}
