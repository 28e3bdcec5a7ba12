namespace fhw.core.layout.itemlist;

/// <summary>Sees what the nearest clipping panel lets through, for a list inside one of the toolkit's scroll views.</summary>
public sealed class PanelVisibleArea : VisibleArea
{
    private const float AnyDepth = 10_000f;

    private Panel? panel;

    protected override void recalculate()
    {
        panel ??= this.GetComponentOnAncestorOrThrow<Panel>();
        var clip = new Bounds(panel.ClipArea.Center, panel.ClipArea.Size.ToV3().WithZ(AnyDepth));
        Area = clip.Transformed(Transform.WorldToLocal * panel.Transform.LocalToWorld);
    }
}
