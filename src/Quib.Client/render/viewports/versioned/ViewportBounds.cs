namespace fhw.core.viewport;

/// <summary>The size of the versioned viewport on the same object.</summary>
public class ViewportBounds : MonoBounds
{
    public override Bounds Bounds => new(Vector3.Zero, viewport.Size);

    private VersionedViewport viewport => field ??= this.GetComponentOrThrow<VersionedViewport>();
}
