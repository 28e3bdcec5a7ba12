namespace jux.preferences;

/// <summary>The video settings to apply. What is not given comes from the preferences.</summary>
public readonly record struct VideoSettingsPayload
{
    public VideoSettingsPayload(string? resolution, bool? fullscreen, int? qualityLevel)
    {
        (Width, Height) =
            (resolution ?? GamePrefs.Resolution).Split('x') is [var left, var right]
            && int.TryParse(left, out var width)
            && int.TryParse(right, out var height)
                ? (width, height)
                : (Screen.DefaultWidth, Screen.DefaultHeight);
        Fullscreen = fullscreen ?? GamePrefs.Windowed;
        QualityLevel = qualityLevel ?? GamePrefs.QualityLevel;
    }

    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>Despite its name, true means a window, as in <see cref="GamePrefs.Windowed"/>.</summary>
    public bool Fullscreen { get; init; }

    public int QualityLevel { get; init; }
    public bool InitializedFromPrefs { get; init; }
    public ScreenResolution Size => new(Width, Height);

    public static VideoSettingsPayload AllFromPrefs(bool isInitializedFromPrefs) =>
        new(null, null, null) { InitializedFromPrefs = isInitializedFromPrefs };

    /// <summary>The window's size and mode as they are, which may not be the stored ones; the quality level is 0.</summary>
    public static VideoSettingsPayload OfScreen() =>
        new()
        {
            Width = Screen.Width,
            Height = Screen.Height,
            Fullscreen = !Screen.FullScreen,
        };
}
