/*
 * Answers platform questions for the whole program by passing them to one IPlatformUtil. That
 * object is found by its attribute on first use and then kept, until a reset clears it or a caller
 * sets another.
 */
namespace fhw.core.platform;

/// <summary>Says which of the game's platforms this is.</summary>
public static class PlatformUtil
{
    public const uint UNINITIALIZED = 0;

    private static IPlatformUtil? projectPlatform;

    /// <summary>
    /// Dropping the cached object makes the next read search again.
    /// </summary>
    static PlatformUtil() => StaticState.OnReset(() => projectPlatform = null);

    public static IPlatformUtil ProjectPlatform
    {
        get => projectPlatform ??= findProjectPlatformUtil();
        // Assigning null keeps the present object.
        set => projectPlatform = value ?? projectPlatform;
    }
    public static uint CurrentPlatform => ProjectPlatform.CurrentPlatform;
    public static uint DefaultPlatform => ProjectPlatform.DefaultPlatform;
    public static string CurrentPlatformAsString => ProjectPlatform.CurrentPlatformAsString;
    public static string[] Platforms => ProjectPlatform.Platforms;

    /// <summary>In inches.</summary>
    public static float GetDiagonalScreenSize() => float.Hypot(Screen.Width, Screen.Height) / ScreenResolution.DPI;

    /// <summary>
    /// Searches only the assembly that holds this class, and takes the first marked type. That type
    /// needs a public parameterless constructor and must implement IPlatformUtil, or creation or
    /// the cast throws.
    /// </summary>
    private static IPlatformUtil findProjectPlatformUtil() =>
        AttributeTable
            .Of(typeof(PlatformUtil).Assembly)
            .TypesMarkedWith(typeof(PlatformUtilAttribute), inherited: false)
            .FirstOrDefault(type => type.IsDefined(typeof(PlatformUtilAttribute), inherit: false))
            is { } marked
            ? (IPlatformUtil)Activator.CreateInstance(marked)!
            : throw new InvalidOperationException("No class is marked as the project's platform utility.");
}
