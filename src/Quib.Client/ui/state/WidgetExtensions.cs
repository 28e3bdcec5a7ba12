namespace jux.ui;

/// <summary>Measures toolkit grids.</summary>
public static class WidgetExtensions
{
    /// <summary>The size of the grid's children when they stand in one line.</summary>
    public static Vector2 GetSize(this WidgetGrid grid)
    {
        var size = grid.CellSize;
        size[(int)grid.Arrangement] *= grid.SceneObject.Children.Count(child => !grid.HideInactive || child.ActiveInHierarchy);
        return Vector2.Abs(size);
    }
}
