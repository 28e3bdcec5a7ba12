using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Puts its children into cells of one size, rightwards and downwards from the first, which is at the origin.</summary>
public class WidgetGrid : ChildArranger
{
    [Authored]
    public Orientation Arrangement;

    [Authored]
    public Vector2 CellSize = new(100f, 100f);

    /// <summary>0 for a single line.</summary>
    [Authored]
    public int MaxPerLine;

    /// <summary>How far each line is moved back along itself, as a share of the way from its first cell to its last.</summary>
    protected virtual float LineShift => 0f;

    protected override void Arrange(List<Transform> children)
    {
        var perLine = MaxPerLine > 0 ? MaxPerLine : children.Count;
        for (var i = 0; i < children.Count; i++)
        {
            var line = i / perLine;
            var place = i % perLine - (Math.Min(perLine, children.Count - line * perLine) - 1) * LineShift;
            var cell = Arrangement == Orientation.Horizontal ? new Vector2(place, -line) : new Vector2(line, -place);
            children[i].MoveInPlane(Vector2.Scale(cell, CellSize));
        }
    }
}

/// <summary>Which cell of each line of a grid lies at the origin.</summary>
public enum GridJustification
{
    First,
    Middle,
    Last,
}

/// <summary>A grid whose lines are centred on the origin, or end there.</summary>
public class JustifiedGrid : WidgetGrid
{
    [Authored]
    public GridJustification Justification = GridJustification.Middle;

    protected override float LineShift => (int)Justification / 2f;
}
