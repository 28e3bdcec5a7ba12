/*
 * Supplies the settings and the processor factories for mouse and touch clicks. Each processor
 * receives the dispatcher itself as its IClickConfig, so a setting changed at run time also
 * reaches trackers that already exist. Slops are authored in inches and turned into pixels on each
 * read.
 */
namespace fhw.core.input.click;

/// <summary>Tells the transforms under a press of its down, up, click and long press.</summary>
public sealed class ClickDispatcher : PressDispatcher, IClickConfig
{
    [Authored]
    public float clickSlopInches = 0.3f;

    [Authored]
    public float clickTimeout = 0.25f;

    [Authored]
    public float clickConsecutiveSlopInches = 0.3f;

    [Authored]
    public float clickConsecutiveTimeout = 0.25f;

    [Authored]
    public float longPressSlopInches = 0.3f;

    [Authored]
    public float longPressTimeout = 0.25f;

    /// <summary>
    /// At 160 DPI, 0.3 inches comes to 48 pixels, which keeps the physical tolerance alike across
    /// screens.
    /// </summary>
    public float ClickSlop => clickSlopInches * ScreenResolution.DPI;
    public float ClickTimeout => clickTimeout;
    public float ClickConsecutiveSlop => clickConsecutiveSlopInches * ScreenResolution.DPI;
    public float ClickConsecutiveTimeout => clickConsecutiveTimeout;
    public float LongPressTimeout => longPressTimeout;
    public float LongPressSlop => longPressSlopInches * ScreenResolution.DPI;

    public static ClickDispatcher Find() => Finder.FindOrThrow<ClickDispatcher>();

    protected override PressProcessors[] createProcessors() =>
        [new(transform => new MouseClickProcessor(transform, this)), new(transform => new SingleTouchClickProcessor(transform, this))];
}
