/*
 * Setters only pass the new value to change; the costly work waits for the getters. Mesh and
 * RenderTexture each remember the inputs they were last made for and rebuild when these differ, so
 * several changes in a row cost one rebuild. The model owns both objects, and Dispose destroys
 * them.
 */
namespace fhw.core.viewport;

/// <summary>A viewport's size and camera, from which its mesh and texture are made when they are read.</summary>
public sealed class VersionedViewportModel : VersionedModel, IDisposable
{
    private Mesh? dynamicMesh;
    private RenderTexture? renderTexture;
    private (Vector2 Size, Mesh? Template)? stretchedFor;
    private (Vector2 Size, float PixelsPerMeter)? textureFor;

    public Vector2 Size
    {
        get;
        set => change(ref field, value);
    } = new(10f, 10f);

    public VersionedViewportCamera? MousethroughCamera
    {
        get;
        set => change(ref field, value);
    }

    public Mesh? TemplateMesh
    {
        get;
        set => change(ref field, value);
    }

    public float PixelsPerMeter
    {
        get;
        set => change(ref field, value);
    } = 100f;

    public Mesh? Mesh
    {
        get
        {
            if (stretchedFor != (Size, TemplateMesh))
                updateMesh();
            return dynamicMesh;
        }
    }

    public RenderTexture RenderTexture
    {
        get
        {
            if (renderTexture is not null && textureFor == (Size, PixelsPerMeter))
                return renderTexture;

            textureFor = (Size, PixelsPerMeter);
            renderTexture?.Destroy();
            // Size (20, 10) at 150 pixels per meter would be 3000 by 1500, which TextureSize cuts
            // to 2048 by 1024.
            return renderTexture = ViewportSurface.CreateTexture(ViewportSurface.TextureSize(Size, PixelsPerMeter));
        }
    }

    public void Dispose()
    {
        renderTexture?.Destroy();
        dynamicMesh?.Destroy();
    }

    private void updateMesh()
    {
        // Only another template needs a new copy. After a change of size alone the same copy is
        // stretched again, so whoever holds it keeps a valid mesh.
        if (stretchedFor?.Template != TemplateMesh)
        {
            dynamicMesh?.Destroy();
            dynamicMesh = TemplateMesh is null ? null : new(TemplateMesh);
        }

        stretchedFor = (Size, TemplateMesh);
        if (TemplateMesh is not null)
            NineSliceStretchableControl.Stretch(TemplateMesh, dynamicMesh!, Size);
    }
}
