namespace fhw.core.ui;

/// <summary>
/// Shows a copy of a mesh, centred on its origin, at any size: the four quarters move apart and only what joins them stretches.
/// </summary>
public class NineSliceStretchableControl : IFHWElement, IDisposable
{
    private Vector2 size;
    private Mesh? mesh;

    public NineSliceStretchableControl(Transform transform, Mesh? mesh, Vector2 size)
    {
        (Transform, this.mesh, this.size) = (transform, mesh, size);
        updateBoxCollider();
        updateMesh();
    }

    public Transform Transform { get; }

    public SceneObject SceneObject => Transform.SceneObject;

    public virtual Vector2 Size
    {
        get => size;
        set
        {
            if (size == value)
                return;

            size = value;
            updateBoxCollider();
            updateDisplay();
            Transform.DispatchEvent(new Changed(this));
        }
    }

    /// <summary>The template, which is never changed.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            if (mesh == value)
                return;

            mesh = value;
            updateMesh();
        }
    }

    Vector3 IFHWElement.Size => Size;

    protected Mesh? dynamicMesh { get; private set; }

    public virtual void Dispose() => dynamicMesh?.Destroy();

    /// <summary>Moves the vertices of a template's copy so that it has the given size.</summary>
    public static void Stretch(Mesh template, Mesh copy, Vector2 size)
    {
        var grown = (size - (Vector2)template.Bounds.Size) / 2f;
        copy.SetPositions(
            Array.ConvertAll(template.Positions, at => at + new Vector3(MathF.Sign(at.X) * grown.X, MathF.Sign(at.Y) * grown.Y, 0f))
        );
        copy.Name = $"{template.Name} {size}";
    }

    protected virtual void updateDisplay()
    {
        if (mesh is null || dynamicMesh is null)
            return;

        Stretch(mesh, dynamicMesh, size);
        updateMeshCollider();
    }

    private void updateMesh()
    {
        var renderer = Transform.GetComponentOrThrow<MeshRenderer>();
        dynamicMesh?.Destroy();
        renderer.SharedMesh = dynamicMesh = mesh is null ? null : new(mesh);
        updateDisplay();
        updateMeshCollider();
    }

    private void updateMeshCollider() => Transform.GetComponent<MeshCollider>()?.SharedMesh = dynamicMesh;

    private void updateBoxCollider() => Transform.GetComponent<BoxCollider>()?.Size = size;

    /// <summary>The size changed.</summary>
    public sealed class Changed(NineSliceStretchableControl control) : FHWElementChanged(control);
}
