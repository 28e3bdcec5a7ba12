/*
 * Keeps the texture's repeat count in step with the panel's size. The tiling is worked out once at
 * start and again whenever the control reports a changed size.
 */
namespace fhw.core.ui;

/// <summary>A nine-slice mesh whose texture repeats instead of stretching.</summary>
public class TileBar : NineSliceStretchable
{
    private Material? material;

    protected override void OnStart()
    {
        // The base creates the control, and with it the stretched mesh that updateTiling measures.
        // Creating it raises no Changed event, hence the direct call below.
        base.OnStart();
        Transform.AddListener<NineSliceStretchableControl.Changed>(updateTiling);
        updateTiling();
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<NineSliceStretchableControl.Changed>(updateTiling);
        material?.Destroy();
        base.OnDestroyed();
    }

    private void updateTiling()
    {
        if (
            Mesh?.Bounds.Size is not { } tile
            || GetComponent<MeshRenderer>() is not { SharedMesh: { } stretched, SharedMaterial: not null } renderer
        )
            return;

        material = renderer.Material;
        // A tile 50 wide stretched to 200 repeats four times.
        material.Tiling = new(stretched.Bounds.Size.X / tile.X, stretched.Bounds.Size.Y / tile.Y);
    }
}
