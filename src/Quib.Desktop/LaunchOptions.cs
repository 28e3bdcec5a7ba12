namespace Quib.Desktop;

/// <summary>What the player asked for on the command line; what they left out is null.</summary>
internal sealed record LaunchOptions(string? DataFolder, string? Server, FileInfo? Trust, (int Width, int Height)? Size, bool? FullScreen);
