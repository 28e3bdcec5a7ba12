/*
 * Two independent views that read the preloader's AmountLoaded each frame, one as text and one as
 * a bar.
 */
namespace jux.app;

/// <summary>Shows the preload's progress as a percentage.</summary>
public sealed class AssetPreloaderInfoBehaviour : Behaviour
{
    [Authored]
    public JuxAssetPreloaderBehaviour Preloader = null!;

    [Authored]
    public Label Label = null!;

    /// <summary>
    /// The cast cuts off the fraction, so 0.999 shows 99% and 100% appears only when loading is
    /// complete.
    /// </summary>
    protected override void OnFrame() => Label.Text = $"{(int)(Preloader.AmountLoaded * 100f)}%";
}

/// <summary>Eases its bar towards the preload's progress.</summary>
public sealed class AssetPreloaderProgressBehaviour : Behaviour
{
    private const float GapClosedEachFrame = 0.1f;

    [Authored]
    public JuxAssetPreloaderBehaviour Preloader = null!;

    [Authored]
    public WidgetSlider Slider = null!;

    /// <summary>
    /// Each frame closes a tenth of the gap: from 0 towards 0.5 the bar goes to 0.05, then 0.095.
    /// Easing only approaches its target, hence the jump to 1 at the end.
    /// </summary>
    protected override void OnFrame() =>
        Slider.Value = Preloader.AmountLoaded >= 1f ? 1f : float.Lerp(Slider.Value, Preloader.AmountLoaded, GapClosedEachFrame);
}
