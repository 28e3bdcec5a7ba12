namespace jux.render.viewports;

/// <summary>Keeps a camera's picture between 16:10 and 16:9. The rest of the screen stays black.</summary>
public class CameraResolutionControl : Behaviour
{
    public const int WideX = 16;
    public const int WideY = 9;
    public const int NarrowX = 16;
    public const int NarrowY = 10;
    public const float MaxWidth = (float)WideX / WideY;
    public const float MinWidth = (float)NarrowX / NarrowY;

    private float lastRatio;

    protected virtual Vector2 offset => Vector2.Zero;

    /// <summary>Runs each frame; call it before measuring the camera earlier in the frame.</summary>
    public void UpdateViewport()
    {
        var ratio = (float)Screen.Width / Screen.Height;
        if (!Enabled || ratio == lastRatio)
            return;

        lastRatio = ratio;
        var size = Vector2.Min(Screen.Size, new(Screen.Height * MaxWidth, Screen.Width / MinWidth));
        this.GetComponentOrThrow<Camera>().PixelRect = new((Screen.Size - size) / 2f + offset, size);
    }

    protected override void OnFrame() => UpdateViewport();
}

/// <summary>Also shifts the picture by some pixels.</summary>
public class QuibCameraResolutionControl : CameraResolutionControl
{
    [Authored]
    public float OffsetX;

    [Authored]
    public float OffsetY;

    protected override Vector2 offset => new(OffsetX, OffsetY);
}
