namespace jux.render.viewports;

/// <summary>A camera's part of the screen, less a border in pixels on each side.</summary>
public sealed class ScreenBorders : VersionedModel
{
    private Vector2 screenSize;
    private Rect camRect;
    private ScreenRect rect;
    private ulong? cachedRect;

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

    /// <summary>
    /// Measured again only when the screen, the camera's part of it or a border has changed. Borders wider than the picture give a
    /// negative size.
    /// </summary>
    public ScreenRect Rect
    {
        get
        {
            if (cachedRect == Version)
                return rect;

            cachedRect = Version;
            rect = Camera.Exists()
                ? new(
                    camRect.X * screenSize.X + Left,
                    camRect.Y * screenSize.Y + Bottom,
                    camRect.Width * screenSize.X - Left - Right,
                    camRect.Height * screenSize.Y - Top - Bottom
                )
                : default;
            return rect;
        }
    }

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
