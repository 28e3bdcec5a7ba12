namespace fhw.core.ui;

/// <summary>The outer boundary of pop-out content, from a canvas element centred on its canvas.</summary>
internal static class MozBorders
{
    public static ScreenRect? ScreenRectOf(RectTransform? borders) =>
        borders.StillExists()
            ? MozUtil.CanvasRectToScreenRect(borders.Rect, borders.GetComponentInParent<Canvas>(includeInactive: true)!)
            : null;
}
