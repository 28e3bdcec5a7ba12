namespace jux.theme;

/// <summary>
/// Fits a list's cell to a new length along one axis: its faces and colliders that were as long as the cell grow or shrink with it;
/// the rest of the cell keeps its size about its middle.
/// </summary>
public static class CellFaces
{
    /// <param name="axis">0 for the width, 1 for the height.</param>
    public static void Fit(SceneObject cell, int axis, float had, float now)
    {
        fit(cell, axis, had, now);
        foreach (var child in cell.Transform)
            fit(child.SceneObject, axis, had, now);
    }

    private static void fit(SceneObject piece, int axis, float had, float now)
    {
        if (piece.GetComponent<Widget>() is { } widget && MathF.Abs(widget.Size[axis] - had) < 0.5f)
        {
            var size = widget.Size;
            size[axis] = now;
            widget.Size = size;
        }
        if (piece.GetComponent<BoxCollider>() is { } collider && MathF.Abs(collider.Size[axis] - had) < 0.5f)
        {
            var size = collider.Size;
            size[axis] = now;
            collider.Size = size;
        }
    }
}
