using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Pins its object to an edge, a corner or the middle of the screen or another rectangle.</summary>
public sealed class WidgetAnchor : AreaFollower
{
    [Authored]
    public Pivot Side = Pivot.Center;

    [Authored]
    public Vector2 Offset;

    protected override void Follow(Rect area) => Transform.MoveInPlane(Side.PointOf(area) + Offset);
}
