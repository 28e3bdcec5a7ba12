using Quib.Engine.Hosting;
using Quib.Engine.Input;
using Quib.Engine.Timing;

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

    /// <summary>
    /// Samples for each pixel of the window; 0 is off. A software rasterizer ignores it, as it would more than halve the frame rate.
    /// </summary>
    public static int AntiAliasing { get; set; }

    /// <summary>Frames a second at most; 0 or less follows the display.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool VerticalSync { get; set; }

    /// <summary>
    /// Frames a second at most on a software rasterizer once no input has come for <see cref="RestAfter"/> seconds and nothing asked for
    /// every frame (<see cref="KeepFullRate"/>): only ambient motion runs then, and the rasterizer would otherwise take the processor's
    /// cores. 0 or less never rests.
    /// </summary>
    public static int RestingFrameRate { get; set; }

    /// <summary>Seconds without input before the frames rest.</summary>
    public static float RestAfter { get; set; }

    /// <summary>True while the frames may slow down to <see cref="RestingFrameRate"/>.</summary>
    public static bool IsResting =>
        RestingFrameRate > 0 && Clock.Frame - fullRateFrame > 1 && Clock.PreciseRealTime - InputQueue.LastInputTime >= RestAfter;

    private static int fullRateFrame = int.MinValue / 2;

    /// <summary>
    /// Called each frame by what moves on its own and must not slow down when the player sits back, such as a match or a movie.
    /// </summary>
    public static void KeepFullRate() => fullRateFrame = Clock.Frame;

    private static void Reset() =>
        (Level, TargetFrameRate, VerticalSync, RestingFrameRate, RestAfter, fullRateFrame) = (
            levels.Length - 1,
            0,
            true,
            20,
            3f,
            int.MinValue / 2
        );
}
