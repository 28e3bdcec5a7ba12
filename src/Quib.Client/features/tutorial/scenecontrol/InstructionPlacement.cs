namespace jux.tutorial;

/// <summary>The side of the control that an instruction's bubble stands on.</summary>
public enum InstructionSide
{
    Below,
    Above,
    Left,
    Right,

    /// <summary>Within a large control, against its lower right corner, where a grid or a list leaves room last.</summary>
    Inside,
}

/// <summary>
/// Where an instruction's bubble goes beside the control that it explains: on the side asked for, or on the opposite one when the
/// screen has no room there, centred on the control along that side and kept within the screen.
/// </summary>
public static class InstructionPlacement
{
    /// <param name="control">The control, in the bubble's parent space.</param>
    /// <param name="bubble">The bubble's extent around its own origin.</param>
    /// <param name="screen">The whole screen, in the same space as the control.</param>
    /// <param name="gap">What stands between the bubble and the control, such as an arrow.</param>
    /// <param name="margin">What the bubble keeps from the screen's edges.</param>
    public static (Vector2 Position, InstructionSide Side) Place(
        Rect control,
        Rect bubble,
        Rect screen,
        InstructionSide side,
        float gap,
        float margin
    )
    {
        var inner = Rect.FromEdges(screen.XMin + margin, screen.YMin + margin, screen.XMax - margin, screen.YMax - margin);
        var chosen = fits(at(control, bubble, side, gap), bubble, inner) ? side : opposite(side);
        if (!fits(at(control, bubble, chosen, gap), bubble, inner))
            chosen = side;
        return (within(at(control, bubble, chosen, gap), bubble, inner), chosen);
    }

    /// <summary>The direction in which an arrow between the bubble and the control points: towards the control.</summary>
    public static Vector2 Towards(InstructionSide side) =>
        side switch
        {
            InstructionSide.Below => Vector2.Up,
            InstructionSide.Above => Vector2.Down,
            InstructionSide.Left => Vector2.Right,
            InstructionSide.Right => Vector2.Left,
            _ => Vector2.Down,
        };

    /// <summary>Where an arrow stands: halfway across the gap, in the middle of the control's edge that faces the bubble.</summary>
    public static Vector2 ArrowAt(Rect control, InstructionSide side, float gap) =>
        side switch
        {
            InstructionSide.Below => new(control.Center.X, control.YMin - gap / 2f),
            InstructionSide.Above => new(control.Center.X, control.YMax + gap / 2f),
            InstructionSide.Left => new(control.XMin - gap / 2f, control.Center.Y),
            InstructionSide.Right => new(control.XMax + gap / 2f, control.Center.Y),
            _ => control.Center,
        };

    private static Vector2 at(Rect control, Rect bubble, InstructionSide side, float gap) =>
        side switch
        {
            InstructionSide.Below => new(control.Center.X - bubble.Center.X, control.YMin - gap - bubble.YMax),
            InstructionSide.Above => new(control.Center.X - bubble.Center.X, control.YMax + gap - bubble.YMin),
            InstructionSide.Left => new(control.XMin - gap - bubble.XMax, control.Center.Y - bubble.Center.Y),
            InstructionSide.Right => new(control.XMax + gap - bubble.XMin, control.Center.Y - bubble.Center.Y),
            _ => new(control.XMax - gap - bubble.XMax, control.YMin + gap - bubble.YMin),
        };

    private static InstructionSide opposite(InstructionSide side) =>
        side switch
        {
            InstructionSide.Below => InstructionSide.Above,
            InstructionSide.Above => InstructionSide.Below,
            InstructionSide.Left => InstructionSide.Right,
            InstructionSide.Right => InstructionSide.Left,
            _ => side,
        };

    private static bool fits(Vector2 position, Rect bubble, Rect inner) =>
        position.X + bubble.XMin >= inner.XMin
        && position.X + bubble.XMax <= inner.XMax
        && position.Y + bubble.YMin >= inner.YMin
        && position.Y + bubble.YMax <= inner.YMax;

    private static Vector2 within(Vector2 position, Rect bubble, Rect inner) =>
        new(
            Math.Clamp(position.X, inner.XMin - bubble.XMin, MathF.Max(inner.XMin - bubble.XMin, inner.XMax - bubble.XMax)),
            Math.Clamp(position.Y, inner.YMin - bubble.YMin, MathF.Max(inner.YMin - bubble.YMin, inner.YMax - bubble.YMax))
        );
}
