namespace Quib.Desktop;

/// <summary>What the player asked for on the command line; what they left out is null.</summary>
internal sealed record LaunchOptions(string? DataFolder, string? Server, FileInfo? Trust, (int Width, int Height)? Size, bool? FullScreen)
{
    /// <summary>The local server starts new accounts past the tutorial.</summary>
    public bool SkipTutorial { get; init; }
}
