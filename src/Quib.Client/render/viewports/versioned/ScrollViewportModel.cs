/*
 * Holds the inputs of ContentsPosition and passes each through change, so that ViewportScroll can
 * tell from Version when to place the content again.
 */
namespace fhw.core.viewport;

/// <summary>Where scrolled content lies in front of a viewport's camera.</summary>
public sealed class ScrollViewportModel : VersionedModel
{
    public Vector2 ViewportSize
    {
        get;
        set => change(ref field, value);
    }

    public Bounds ContentsBounds
    {
        get;
        set => change(ref field, value);
    }

    public Vector2 Scroll
    {
        get;
        set => change(ref field, value);
    }

    public float ContentsZ
    {
        get;
        set => change(ref field, value);
    }

    public NineWayAnchor ContentsAnchor
    {
        get;
        set => change(ref field, value);
    }

    /// <summary>
    /// The centre of the bounds, not the object's origin, ends up at depth ContentsZ: with
    /// ContentsZ 5 and a centre at z 1, the position gets z 4.
    /// </summary>
    public Vector3 ContentsPosition =>
        ((Vector3)ContentsAnchor.PlaceContent(ContentsBounds, ViewportSize, Scroll)).WithZ(ContentsZ - ContentsBounds.Center.Z);
}
