/*
 * Scales the items of a pile and pulls them forward around ZoomPeakIndex. PerformLayout first
 * scales the children, then lets the base class place them, and last changes their depth, using
 * the share from effectPercent both times. Hovering does not move the peak: it is passed on as a
 * SwellMouseoverChanged, dispatched from this layout's transform.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.layout;

/// <summary>A pile that magnifies one item and brings it forward, and its neighbours less the farther they are from it.</summary>
public class FisheyePileLayout(
    SceneObject layoutBounds,
    Align3 align,
    Direction3 direction,
    Vector3 gap,
    FisheyePileLayout.PeakCardScale peakCardScale,
    float? zOffsetPeak = null
) : PileLayoutDeprecated(layoutBounds, align, direction, gap)
{
    private readonly float zOffsetPeak = zOffsetPeak ?? layoutBounds.GetComponentOrThrow<BoxCollider>().Size.Z;

    private int? zoomPeakIndex;

    public int? ZoomPeakIndex => zoomPeakIndex;

    public void SetZoomPeakIndex(int? value) => change(ref zoomPeakIndex, value, zoomPeakIndex == value);

    public void SetAsZoomPeak(SceneObject item) => SetZoomPeakIndex(GetPosition(item) is >= 0 and var index ? index : null);

    public override void PerformLayout()
    {
        // A null or out-of-range index leaves the items at scale one and at the depth that the
        // base class gave them.
        var hasPeak = ZoomPeakIndex >= 0 && ZoomPeakIndex < children.Count;
        foreach (var (index, child) in children.Index())
            child.Transform.LocalScale = Vector3.Lerp(Vector3.One, peakCardScale.V3(), hasPeak ? effectPercent(index) : 0f);

        base.PerformLayout();
        if (!hasPeak)
            return;

        foreach (var (index, child) in children.Index())
        {
            var halfDepth = (child.GetComponent<BoxCollider>()?.Size.Z ?? 0f) / 2f;
            // With Extents.Z 0.5, a half depth of 0.1 and zOffsetPeak 1, a share of 0 gives 0.4
            // and the peak's share of 1 gives -0.7; the smaller Z is further forward.
            var depth = Extents.Z - halfDepth - effectPercent(index) * (halfDepth + zOffsetPeak);
            LayoutUtil.CenterColliderAtLocal(child, LayoutUtil.LocalPositionOfCollider(child).WithZ(depth));
        }
    }

    protected override bool AddChild([NotNullWhen(true)] SceneObject? child)
    {
        // A refused item gets no listeners, so one that is held already is not subscribed twice.
        if (!base.AddChild(child))
            return false;

        child.Transform.AddListener<MouseEnteredEvent>(handleHover);
        child.Transform.AddListener<MouseExitedEvent>(handleHover);
        return true;
    }

    protected override bool RemoveChild(SceneObject child)
    {
        if (!base.RemoveChild(child))
            return false;

        child.Transform.RemoveListener<MouseEnteredEvent>(handleHover);
        child.Transform.RemoveListener<MouseExitedEvent>(handleHover);
        return true;
    }

    private void handleHover(MouseWithinChanged evt) =>
        Transform.DispatchEvent(new SwollenLayoutUtil.SwellMouseoverChanged((Transform?)evt.Source, evt is MouseEnteredEvent));

    private float effectPercent(int index)
    {
        var peak = ZoomPeakIndex.GetValueOrDefault();
        // With peak 1 of 4 items the divisor is 3, and the shares are 2/3, 1, 2/3 and 1/3. A peak
        // within the list keeps the divisor at 1 or more.
        return 1f - Math.Abs(peak - index) / (float)Math.Max(peak, children.Count - peak);
    }

    /// <summary>The uniform scale of the item at the peak.</summary>
    public readonly record struct PeakCardScale(float X)
    {
        public Vector3 V3() => X.ToV3();
    }
}
