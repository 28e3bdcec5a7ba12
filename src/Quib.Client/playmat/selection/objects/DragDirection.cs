namespace jux.playmat;

/// <summary>Tells a drag that lifts a card out of a row (up or down) from one that scrolls the row (sideways).</summary>
public static class DragDirection
{
    /// <summary>The angle, 0 to 180 degrees, between the screen's downward direction and the way the press has moved.</summary>
    public static float AngleToDown(Vector2 moved) => Vector2.Angle(Vector2.Down, moved);

    /// <summary>True when the press has moved up or down within the given angle of the vertical.</summary>
    public static bool IsVertical(Vector2 moved, float maxAngle)
    {
        var angle = AngleToDown(moved);
        return angle <= maxAngle || 180f - angle <= maxAngle;
    }

    public static bool IsVertical(Press press, float maxAngle) => IsVertical(press.Current.Position - press.Down.Position, maxAngle);
}
