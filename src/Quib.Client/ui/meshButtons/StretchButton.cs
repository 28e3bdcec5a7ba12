/*
 * Hands its size and mesh to a nine-slice control, which OnStart builds from the stored values.
 * Before that the setters just store, and the constructor call picks the values up; afterwards
 * they also write to the control. dispose releases the control, if one was built.
 */
namespace fhw.core.ui;

/// <summary>A mesh button of any size, whose corners keep theirs.</summary>
public class StretchButton : FHWButton, IFHWElement
{
    [Authored]
    private Vector2 size = Vector2.One;

    [Authored]
    private Mesh? mesh;

    private NineSliceStretchableControl? control;

    public new Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            control?.Size = value;
        }
    }

    /// <summary>The nine-slice mesh that is stretched.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            control?.Mesh = value;
        }
    }

    Vector3 IFHWElement.Size => size;

    protected override void OnStart()
    {
        control = new(Transform, mesh, size);
        base.OnStart();
    }

    protected override void dispose() => control?.Dispose();
}
