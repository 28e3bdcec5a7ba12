namespace fhw.core.viewport;

/// <summary>The camera of a <see cref="VersionedViewport"/>.</summary>
public class VersionedViewportCamera : SurfaceCamera
{
    /// <summary>Set by the viewport.</summary>
    [NotCopied]
    public VersionedViewport? Viewport { get; set; }

    protected override Transform? virtualParent => Viewport.OrNull()?.Transform;
}
