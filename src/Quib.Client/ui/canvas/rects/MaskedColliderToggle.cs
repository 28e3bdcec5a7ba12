/*
 * Compares the element's rectangle with that of the nearest RectMask above, both in the mask's
 * space, and sets the collider each frame. Without a mask, OnStart leaves the collider on and
 * stops the checks.
 */
namespace fhw.core.ui.canvas;

/// <summary>Switches off an element's collider while a mask hides too much of the element.</summary>
public sealed class MaskedColliderToggle : CanvasBehaviour
{
    /// <summary>
    /// A share from 0 to 1, not a percentage: 0.1 allows a tenth of the area to be hidden.
    /// </summary>
    [Authored]
    public float maxAllowedClipPercentage = 0.1f;

    private Collider collider = null!;
    private RectMask? _mask;

    protected override void OnCreate() => this.GetComponentOrThrow(out collider);

    protected override void OnStart()
    {
        _mask = GetComponentInParent<RectMask>();
        if (_mask is null)
            (collider.Enabled, Enabled) = (true, false);
    }

    protected override void OnFrame()
    {
        var (own, window) = (RectTransform.RectIn(_mask!.Transform), _mask.RectTransform.Rect);
        var seen = RectUtil.GetIntersection(own, window);
        // At 100 by 50 with 100 by 46 visible, 0.08 is hidden and the collider stays on; at 100 by
        // 40 it is 0.2 and goes off. The width test keeps it off without overlap even at a limit
        // of 1.
        collider.Enabled = Scalar.Approximately(maxAllowedClipPercentage, 0f)
            ? RectUtil.RectContainsRect(window, own)
            : seen.Width > 0f && maxAllowedClipPercentage >= 1f - seen.Width * seen.Height / (own.Width * own.Height);
    }
}
