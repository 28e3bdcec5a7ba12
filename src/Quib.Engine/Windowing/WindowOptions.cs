namespace Quib.Engine.Windowing;

/// <summary>How the window opens. What is left out is as the player last had it.</summary>
public sealed record WindowOptions(string Title, (int Width, int Height)? Size = null, bool? FullScreen = null);
