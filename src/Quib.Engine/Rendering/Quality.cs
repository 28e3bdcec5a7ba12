using Quib.Engine.Hosting;

namespace Quib.Engine.Rendering;

/// <summary>How much effort goes into each frame, and how many frames there are.</summary>
public static class Quality
{
    private static readonly (string Name, int Samples)[] levels = [("Lowest", 0), ("Low", 0), ("Medium", 2), ("High", 4)];

    static Quality()
    {
        Reset();
        StaticState.OnReset(Reset);
    }

    public static IReadOnlyList<string> Names { get; } = [.. levels.Select(level => level.Name)];

    /// <summary>An index into <see cref="Names"/>. Setting it also sets the anti-aliasing.</summary>
    public static int Level
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, levels.Length - 1);
            AntiAliasing = levels[field].Samples;
        }
    }

    /// <summary>Samples for each pixel of the window; 0 is off. A software rasterizer ignores it, as it would more than halve the frame rate.</summary>
    public static int AntiAliasing { get; set; }

    /// <summary>Frames a second at most; 0 or less follows the display.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool VerticalSync { get; set; }

    private static void Reset() => (Level, TargetFrameRate, VerticalSync) = (levels.Length - 1, 0, true);
}
