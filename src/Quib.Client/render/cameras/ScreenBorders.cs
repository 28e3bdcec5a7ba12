namespace jux.render.viewports;

/// <summary>A camera's part of the screen, less a border in pixels on each side.</summary>
public sealed class ScreenBorders : VersionedModel
{
    private Vector2 screenSize;
    private Rect camRect;

    public Camera? Camera
    {
        get;
        set => change(ref field, value);
    }

    public int Left
    {
        get;
        set => change(ref field, value);
    }

    public int Right
    {
        get;
        set => change(ref field, value);
    }

    public int Top
    {
        get;
        set => change(ref field, value);
    }

    public int Bottom
    {
        get;
        set => change(ref field, value);
    }

    /// <summary>Borders wider than the picture give a negative size.</summary>
    public ScreenRect Rect =>
        Camera.OrNull()?.Rect is { } part
            ? new(
                part.X * Screen.Width + Left,
                part.Y * Screen.Height + Bottom,
                part.Width * Screen.Width - Left - Right,
                part.Height * Screen.Height - Top - Bottom
            )
            : default;

    public override ulong Version
    {
        get
        {
            change(ref screenSize, Screen.Size);
            change(ref camRect, Camera.OrNull()?.Rect ?? camRect);
            return base.Version;
        }
    }
}
