namespace Quib.Engine.Widgets;

/// <summary>The toolkit's steps in the late frame, all after those of ordinary behaviours.</summary>
public static class WidgetOrder
{
    /// <summary>Anchors, stretches, grids and tables.</summary>
    public const int Placement = 1000;

    /// <summary>Scrolling, and lists filling their cells.</summary>
    public const int Scrolling = 1010;

    /// <summary>What shows the outcome: scroll bars, sliders, carets and the notices of panels.</summary>
    public const int Display = 1020;
}
