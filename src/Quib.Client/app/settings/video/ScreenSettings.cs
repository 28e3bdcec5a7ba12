namespace fhw.core.video.settings;

/// <summary>A size of the screen, in a window or not.</summary>
public readonly record struct ScreenSettings(ScreenResolution Resolution, bool IsWindowed);
