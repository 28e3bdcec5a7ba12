/*
 * OnStart gives the viewport its template mesh and the renderer a material of its own. From then
 * on each late frame compares the viewport's Version with the last one shown, and takes mesh and
 * texture anew when they differ. Subclasses supply the camera, after base.OnCreate has filled
 * viewport.
 */
namespace fhw.core.viewport;

/// <summary>Shows the mesh and texture of the versioned viewport on the same object.</summary>
public abstract class SimpleViewportSkin : Behaviour
{
    private MeshCollider meshCollider = null!;
    private MeshRenderer meshRenderer = null!;
    private Material? material;
    private ulong? cachedViewport;

    protected VersionedViewport viewport { get; private set; } = null!;

    protected override void OnCreate()
    {
        meshRenderer = this.GetComponentForced<MeshRenderer>();
        meshCollider = this.GetComponentForced<MeshCollider>();
        viewport = this.GetComponentOrThrow<VersionedViewport>();
    }

    protected override void OnStart()
    {
        viewport.TemplateMesh = ViewportSurface.DefaultMesh;
        // A copy, so that setting the texture does not alter a material that other objects share;
        // it is destroyed with the skin.
        meshRenderer.SharedMaterial = material = new(meshRenderer.SharedMaterial ?? Material.Plain);
        dirtyUpdate();
    }

    protected override void OnLateFrame()
    {
        if (cachedViewport != viewport.Version)
            dirtyUpdate();
    }

    protected override void OnDestroyed() => material?.Destroy();

    private void dirtyUpdate()
    {
        cachedViewport = viewport.Version;
        meshRenderer.SharedMesh = meshCollider.SharedMesh = viewport.Mesh;
        material!.MainTexture = viewport.RenderTexture;
    }
}
