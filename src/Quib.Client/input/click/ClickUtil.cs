namespace fhw.core.input.click;

/// <summary>Questions about the shape of a press.</summary>
public static class ClickUtil
{
    public static bool IsSloppy(Vector2 a, Vector2 b, float slopRange) => Vector2.Dot(a - b, a - b) > slopRange * slopRange;

    /// <summary>Whether the press is now farther than the range from where it started.</summary>
    public static bool IsSloppy(this Press press, float slopRange)
    {
        ArgumentNullException.ThrowIfNull(press);
        return IsSloppy(press.Current.Position, press.Down.Position, slopRange);
    }

    /// <summary>
    /// Whether the press came up soon and near where it went down. A press that went down in one frame and came up in the next, which
    /// no frame saw held, came up soon however long that frame took: a machine that draws slowly loses no quick click.
    /// </summary>
    public static bool IsClick(this Press press, IClickConfig config) =>
        press.Up is { } up
        && (up.UnscaledTime - press.Down.UnscaledTime < config.ClickTimeout || up.Frame - press.Down.Frame <= 1)
        && !press.IsSloppy(config.ClickSlop);

    /// <summary>The left button or a finger.</summary>
    public static bool IsPrimaryPress(this Press? press) => press is MousePress { Button: MouseButton.Left } or TouchPress;

    public static bool IsPrimaryPress(this PressEvent? evt) => IsPrimaryPress(evt?.Press);

    public static bool IsDraggingVertically(this Press press)
    {
        var moved = press.Current.Position - press.Down.Position;
        return MathF.Abs(moved.Y) > MathF.Abs(moved.X);
    }
}
