/// <summary>
/// The body of a 3D tooltip: a scene object that a <see cref="QuibTooltipArea"/> hangs in front of its camera, beside the object
/// under the pointer. The area places it by its box, and tells it when it becomes the tooltip on screen.
/// </summary>
public abstract class QuibITooltip : Behaviour, IHideable
{
    /// <summary>In the body's own units.</summary>
    public abstract Vector3 Size { get; }

    /// <summary>Relative to the body's origin.</summary>
    public abstract Vector3 Center { get; }

    public abstract bool Show { get; set; }
}
