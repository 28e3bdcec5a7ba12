/*
 * Caches one box around the MonoBounds below this object and measures it lazily. Reading Bounds
 * compares the parent transform's version with the one last seen, and only a difference starts a
 * new measurement.
 */
namespace fhw.core.layout;

/// <summary>The box around all bounds below an object, measured again when its <see cref="VersionedParentTransform"/> changes.</summary>
public sealed class EncapsulatedBounds : MonoBounds
{
    private Bounds bounds;
    private VersionedParentTransform? versionedParent;
    private ulong cachedParentVersion;

    public override Bounds Bounds
    {
        get
        {
            versionedParent ??= RequireComponent<VersionedParentTransform>();
            if (versionedParent.Version != cachedParentVersion)
            {
                cachedParentVersion = versionedParent.Version;
                calculateBounds();
            }

            return bounds;
        }
    }

    /// <summary>
    /// Measures whatever the version is, since a version still at 0 equals the cached one and would
    /// leave the box unset.
    /// </summary>
    protected override void OnStart() => calculateBounds();

    private void calculateBounds()
    {
        var boxes = GetComponentsInChildren<MonoBounds>()
            .Where(other => other != this)
            .Select(other => other.LocalToGlobalBounds())
            .ToList();
        // Aggregate without a seed throws on an empty list.
        if (boxes.Count == 0)
        {
            bounds = default;
            return;
        }

        // The corners are combined in world space first, then brought into this object's space.
        var min = Transform.InverseTransformPoint(boxes.Select(box => box.Min).Aggregate(Vector3.Min));
        var max = Transform.InverseTransformPoint(boxes.Select(box => box.Max).Aggregate(Vector3.Max));
        bounds = Bounds.FromMinMax(min, max);
    }
}
