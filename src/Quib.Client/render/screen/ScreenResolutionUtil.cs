/*
 * Classifies screen sizes by aspect ratio and minimum size, and switches the screen to a requested
 * size. The named aspect checks round the current ratio to two decimals, while the filters compare
 * a resolution's unrounded ratio with limits. The Apply overloads end in the one that takes width,
 * height and mode, which hands the change to a SetResolutionCommand.
 */
using fhw.core.video.settings;

namespace fhw.core.video;

/// <summary>Classifies resolutions and changes the screen's.</summary>
public static class ScreenResolutionUtil
{
    public const int MinWidth = 1024;
    public const int MinHeight = 720;
    public const float ASPECT_FOUR_BY_THREE = 1.33f;
    public const float ASPECT_THREE_BY_TWO = 1.5f;
    public const float ASPECT_SIXTEEN_BY_TEN = 1.6f;
    public const float ASPECT_FIVE_BY_THREE = 1.67f;

    /// <summary>Not 1.7: it stands for screens such as 1024 by 600.</summary>
    public const float ASPECT_SEVENTEEN_BY_TEN = 1.71f;
    public const float ASPECT_SIXTEEN_BY_NINE = 1.78f;
    public const float ASPECT_TWO_BY_ONE = 2f;

    private const int Min4KWidth = 3601;
    private const int Min4KHeight = 1801;

    /// <summary>Rounded to two decimals.</summary>
    public static float GetAspectRatio(int width, int height) => MathF.Round((float)width / height * 100f) / 100f;

    /// <summary>
    /// Exact comparison works because both sides are the float nearest to a two-decimal number:
    /// 1366x768 gives 1.7786, then 178 / 100, which equals 1.78f. An aspect with more decimals
    /// would never match.
    /// </summary>
    public static bool MatchAspectWithRoundedPrecision(int width, int height, float aspect) => GetAspectRatio(width, height) == aspect;

    public static bool Is4By3() => screenIs(ASPECT_FOUR_BY_THREE);

    public static bool Is3By2() => screenIs(ASPECT_THREE_BY_TWO);

    public static bool Is16By10() => screenIs(ASPECT_SIXTEEN_BY_TEN);

    public static bool Is5By3() => screenIs(ASPECT_FIVE_BY_THREE);

    public static bool Is17By10() => screenIs(ASPECT_SEVENTEEN_BY_TEN);

    public static bool Is16By9() => screenIs(ASPECT_SIXTEEN_BY_NINE);

    public static bool Is16By9(int width, int height) => MatchAspectWithRoundedPrecision(width, height, ASPECT_SIXTEEN_BY_NINE);

    public static bool Is2By1() => screenIs(ASPECT_TWO_BY_ONE);

    /// <summary>
    /// Both limits must be met: 3840x2160 passes, while 3840x1600 is wide enough but too low.
    /// </summary>
    public static bool Is4K() => Screen.Width >= Min4KWidth && Screen.Height >= Min4KHeight;

    public static bool IsNativeAspectRatio(ScreenResolution resolution) =>
        Scalar.Approximately(ScreenResolution.Native.Aspect, resolution.Aspect);

    public static bool IsNativeAspectRatio(int width, int height) => IsNativeAspectRatio(new(width, height));

    public static bool IsResolutionSizeValid(ScreenResolution resolution) => IsResolutionSizeValid(resolution.Width, resolution.Height);

    public static bool IsResolutionSizeValid(int width, int height) => width >= MinWidth && height >= MinHeight;

    /// <summary>
    /// Both ends of the range are included.
    /// </summary>
    public static bool WidthWithinRange(ScreenResolution resolution, int minWidth, int maxWidth) =>
        resolution.Width >= minWidth && resolution.Width <= maxWidth;

    public static bool AspectWithinRange(ScreenResolution resolution, float minAspect, float maxAspect) =>
        resolution.Aspect >= minAspect && resolution.Aspect <= maxAspect;

    /// <summary>
    /// The limits are rounded constants but the ratio is not. 1024x768 (1.3333) just clears 1.33
    /// and 1920x1080 (1.7778) stays under 1.78, while 1280x1024 (1.25) and 2560x1080 (2.37) fall
    /// outside.
    /// </summary>
    public static bool DefaultFilter(ScreenResolution resolution) =>
        AspectWithinRange(resolution, ASPECT_FOUR_BY_THREE, ASPECT_SIXTEEN_BY_NINE) && IsResolutionSizeValid(resolution);

    /// <summary>
    /// The native size is let through even when its shape or size fails the filter, as with a
    /// 3440x1440 screen.
    /// </summary>
    public static bool DefaultFilterWithNative(ScreenResolution resolution) =>
        DefaultFilter(resolution) || resolution == ScreenResolution.Native;

    public static bool Apply(ScreenSettings settings) => Apply(settings.Resolution, settings.IsWindowed);

    public static bool Apply(ScreenResolution resolution, bool isWindowed) => Apply(resolution.Width, resolution.Height, isWindowed);

    /// <summary>Tells whether a change was started.</summary>
    public static bool Apply(int width, int height, bool isWindowed)
    {
        // Mobile devices keep their resolution, so callers get false whatever they ask for.
        if (Device.IsMobile)
            return false;

        var native = ScreenResolution.Native;
        if (!IsResolutionSizeValid(width, height) && width != native.Width && height != native.Height)
        {
            // Log before the assignment below, which overwrites the requested size that the
            // message quotes.
            Log.Error($"The resolution {width}x{height} is below {MinWidth}x{MinHeight}; using {native} instead.");
            (width, height) = native;
        }

        // The command takes full screen where this method takes windowed, hence the negation.
        var change = new SetResolutionCommand(width, height, !isWindowed);
        // Stopping here spares the resize handlers a round of preparation for no change.
        if (change.IsInEffect)
            return false;

        change.Execute();
        // True does not mean that the new size is in place: the command first waits for the
        // handlers.
        return true;
    }

    private static bool screenIs(float aspect) => MatchAspectWithRoundedPrecision(Screen.Width, Screen.Height, aspect);
}
