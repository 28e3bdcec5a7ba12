using fhw.core.layout.itemlist;

namespace fhw.core.viewport;

/// <summary>The part of its object that the versioned viewport's camera above it sees.</summary>
public class VersionedViewportVisibleArea : VisibleArea
{
    private VersionedViewportCamera? vcam;

    protected override void OnFrame() => recalculate();

    protected override void recalculate()
    {
        vcam = vcam.OrNull() ?? GetComponentInParent<VersionedViewportCamera>();
        var at = Transform.LocalPosition;
        Area = vcam?.Viewport is null ? default : new(-at.WithZ(0f), CameraUtil.CameraSizeAtDepth(vcam.Camera, at.Z));
    }
}

/// <summary>Counts all within its object's bounds as visible.</summary>
public class AutoVisibleArea : VisibleArea
{
    private MonoBounds bounds => field ??= this.GetComponentOrThrow<MonoBounds>();

    protected override void OnFrame() => Area = bounds;
}
