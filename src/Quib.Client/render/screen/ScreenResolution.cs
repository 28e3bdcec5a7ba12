/*
 * Pairs a width and a height in pixels and reads the screen's current size, native size,
 * full-screen modes and density. The static properties query Screen on each access; the one thing
 * kept between calls is the flag behind the density warning.
 */
namespace fhw.core.video;

/// <summary>A size of the screen in pixels, ordered by width and then by height.</summary>
public readonly record struct ScreenResolution(int Width, int Height) : IComparable<ScreenResolution>
{
    private const float FallbackDPI = 72;

    private static bool reportedBadDPI;

    public static ScreenResolution Current => new(Screen.Width, Screen.Height);
    /// <summary>
    /// The last mode listed counts as native; an empty list gives 0x0.
    /// </summary>
    public static ScreenResolution Native => Screen.Resolutions is [.., var last] ? last : default(ScreenResolution);
    /// <summary>
    /// Converting a mode keeps just its size, so modes alike in size collapse into one entry.
    /// </summary>
    public static IEnumerable<ScreenResolution> FullScreens => Screen.Resolutions.Select(mode => (ScreenResolution)mode).Distinct();

    public static float DPI
    {
        get
        {
            var unknown = Screen.Dpi == 0;
            if (unknown && !reportedBadDPI)
                Log.Warning($"The screen does not report its density; assuming {FallbackDPI} dots per inch");
            // Following the latest reading keeps repeated zeros from repeating the warning, yet
            // lets it return after a valid density.
            reportedBadDPI = unknown;
            return unknown ? FallbackDPI : Screen.Dpi;
        }
    }

    /// <summary>
    /// 0x0 gives 0 instead of the NaN that the division would produce.
    /// </summary>
    public float Aspect =>
        this == default ? 0
        : Height == 0 ? float.PositiveInfinity
        : (float)Width / Height;

    public static implicit operator ScreenResolution(Resolution mode) => new(mode.Width, mode.Height);

    public int CompareTo(ScreenResolution other) => (Width, Height).CompareTo((other.Width, other.Height));

    public override int GetHashCode() => Width * 7 + Height;

    public override string ToString() => $"{Width}x{Height}";
}
