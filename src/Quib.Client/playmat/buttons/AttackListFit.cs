namespace jux.playmat;

/// <summary>
/// Keeps the attack list's frame as tall as its rows: the frame is built for the most rows that show without scrolling, and while
/// fewer fill it, its bottom edge and the view's clip rise to the last row. Its top edge, the card's name and the first row stay in place.
/// </summary>
public sealed class AttackListFit : Behaviour
{
    /// <summary>The view over the rows, built at its tallest.</summary>
    [Authored]
    public ScrollPanel View = null!;

    /// <summary>The pieces of the frame that rise with its bottom edge: its face and its shadow.</summary>
    [Authored]
    public Widget[] Frame = [];

    private Rect builtClip;
    private Rect[] builtFrame = [];

    /// <summary>How far the bottom edge stands above where it was built.</summary>
    public float Shortfall { get; private set; }

    // After the table has placed its rows, before the view scrolls over them.
    public AttackListFit() => LateFrameOrder = WidgetOrder.Placement + 1;

    protected override void OnCreate()
    {
        builtClip = View.Panel.ClipArea;
        builtFrame = Array.ConvertAll(Frame, piece => piece.Area);
    }

    protected override void OnLateFrame()
    {
        var rows = WidgetTools.BoundsOf(View.Content).Size.Y + 2f * View.Padding;
        var shortfall = MathF.Max(0f, builtClip.Height - rows);
        if (shortfall == Shortfall)
            return;

        Shortfall = shortfall;
        View.Panel.ClipRect = raised(builtClip, shortfall);
        for (var i = 0; i < Frame.Length; i++)
            Frame[i].Area = raised(builtFrame[i], shortfall);
    }

    private static Rect raised(Rect built, float by) => built with { YMin = built.YMin + by };
}
