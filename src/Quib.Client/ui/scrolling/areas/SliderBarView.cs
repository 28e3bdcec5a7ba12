namespace fhw.core.ui;

/// <summary>A bar that fills from its top as far as its fraction.</summary>
public class SliderBarView : ScrollBarView
{
    public const string FillPath = "Fill";

    private const float BetweenBarAndThumb = -0.005f;

    private NineSliceStretchable? _fill;

    public NineSliceStretchable Fill => WireUtil.Wire(this, ref _fill, FillPath);

    protected override void updateDisplay()
    {
        base.updateDisplay();
        Fill.Show = Show;
        Fill.Size = new(bar.Size.X, bar.Size.Y * Percent);
        Fill.Transform.LocalPosition = new(0f, (bar.Size.Y - Fill.Size.Y) / 2f, BetweenBarAndThumb);
    }
}
