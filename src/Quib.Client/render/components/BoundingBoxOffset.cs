/*
 * Compares the target's bounds with the last ones seen in each frame and places its object only
 * when they differ. In between, the object can be moved by others, and a new Side or Offset waits
 * for the next change of bounds.
 */
namespace jux.render.components;

/// <summary>Moves its object to one side of a mesh whenever the mesh's bounds change.</summary>
public class BoundingBoxOffset : Behaviour
{
    [Authored(Optional = true)]
    public MeshRenderer? Target;

    [Authored]
    public Direction Side;

    [Authored]
    public Vector3 Offset;

    private Bounds cachedBounds;

    /// <summary>A side of a box.</summary>
    public enum Direction
    {
        Forward,
        Back,
        Up,
        Down,
        Left,
        Right,
    }

    private Vector3 outwards =>
        Side switch
        {
            Direction.Forward => Vector3.Forward,
            Direction.Back => Vector3.Back,
            Direction.Up => Vector3.Up,
            Direction.Down => Vector3.Down,
            Direction.Left => Vector3.Left,
            Direction.Right => Vector3.Right,
            _ => Vector3.Zero,
        };

    protected override void OnFrame()
    {
        if (!Target.StillExists() || Target.Bounds == cachedBounds)
            return;

        cachedBounds = Target.Bounds;
        // For Up, a centre of (0, 1, 0), extents of (2, 1, 1) and an offset of (0, 0.5, 0) give
        // (0, 2.5, 0).
        Transform.Position = cachedBounds.Center + Vector3.Scale(outwards, cachedBounds.Extents) + Offset;
    }
}
