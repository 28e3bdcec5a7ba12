using Quib.Engine.Maths;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Rendering;

/// <summary>
/// Something that cameras draw. They draw opaque materials first, and then go by <see cref="SortOrder"/>, by distance (far first),
/// by <see cref="SortDepth"/> and by their order in the scene tree.
/// A renderer takes opacity and clipping from the nearest <see cref="RenderGroup"/>.
/// </summary>
public abstract class Renderer : Behaviour
{
    private NearestGroup group;
    private int drawnInFrame = int.MinValue;

    internal static ActiveSet<Renderer> Active { get; } = new();

    /// <summary>A higher order is drawn over a lower one, however far away it is.</summary>
    public virtual int SortOrder { get; set; }

    /// <summary>Decides between renderers at the same distance: the higher is on top.</summary>
    public int SortDepth { get; set; }

    /// <summary>The nearest enabled group on this object or above it.</summary>
    public RenderGroup? Group => group.Find(Transform);

    /// <summary>
    /// Whether a camera drew some of it in this frame or the one before. Geometry that was clipped away, lay off screen or was
    /// wholly transparent was not drawn; nor is anything while no frame is drawn at all, as when the window is hidden.
    /// </summary>
    public bool WasDrawn => drawnInFrame >= Clock.Frame - 1;

    internal int PlaceInTree { get; set; }

    /// <summary>The world point whose distance from the camera counts.</summary>
    protected internal virtual Vector3 SortPoint => Transform.Position;

    protected internal virtual bool IsOpaque => false;

    /// <summary>Adds the geometry, back to front. Not every frame is drawn, so nothing else may depend on this call.</summary>
    protected internal abstract void Draw(DrawList list);

    internal void NoteDrawn() => drawnInFrame = Clock.Frame;

    internal override void OnLiveChanged(bool live) => Active.Set(this, live);
}
