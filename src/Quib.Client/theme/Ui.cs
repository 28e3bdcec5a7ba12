using System.Runtime.CompilerServices;

namespace jux.theme;

/// <summary>
/// The words in which screens are written. Every piece has its origin in its middle and a size, by which rows and columns place it once,
/// while the tree is built. The classes in <c>builders/</c> add the pieces themselves.
/// </summary>
public static class Ui
{
    public const int Layer = 5;

    /// <summary>Marks the object of a screen under which popups appear.</summary>
    public const string CenterPinTag = "CenterPin";

    private static readonly ConditionalWeakTable<SceneObject, StrongBox<Vector2>> sizes = [];

    /// <summary>The room that a piece takes: what was declared for it, or else what its collider or its widgets cover.</summary>
    public static Vector2 SizeOf(SceneObject piece) =>
        sizes.TryGetValue(piece, out var declared) ? declared.Value
        : piece.GetComponent<BoxCollider>() is { } box ? Vector2.Scale(box.Size, piece.Transform.LocalScale)
        : WidgetTools.BoundsInParent(piece.Transform).Size;

    /// <summary>Declares the room that a piece takes. It does not resize anything.</summary>
    public static SceneObject Taking(this SceneObject piece, float width, float height)
    {
        sizes.AddOrUpdate(piece, new(new Vector2(width, height)));
        return piece;
    }

    /// <summary>Room of a fixed size, whose children stay where they are put.</summary>
    public static SceneObject Box(string name, float width, float height, params IEnumerable<SceneObject?> children) =>
        new SceneObject(name).Holding(children).Taking(width, height);

    public static SceneObject Gap(float size) => Box("Gap", size, size);

    /// <summary>Pieces on top of each other, the last in front.</summary>
    public static SceneObject Stack(params SceneObject?[] pieces)
    {
        var size = pieces.OfType<SceneObject>().Select(SizeOf).Aggregate(Vector2.Zero, Vector2.Max);
        return Box("Stack", size.X, size.Y, pieces);
    }

    public static SceneObject Row(float gap, params SceneObject?[] pieces) => Row(gap, Pivot.Center, pieces);

    public static SceneObject Row(float gap, Pivot align, params SceneObject?[] pieces) => line(Orientation.Horizontal, gap, align, pieces);

    public static SceneObject Column(float gap, params SceneObject?[] pieces) => Column(gap, Pivot.Center, pieces);

    public static SceneObject Column(float gap, Pivot align, params SceneObject?[] pieces) =>
        line(Orientation.Vertical, gap, align, pieces);

    /// <summary>A row of a given width, whose first piece touches the left end and whose last touches the right.</summary>
    public static SceneObject Spread(float width, params SceneObject[] pieces) =>
        Row((width - pieces.Sum(piece => SizeOf(piece).X)) / Math.Max(1, pieces.Length - 1), pieces);

    public static SceneObject Grid(int columns, float gap, params IEnumerable<SceneObject> pieces) =>
        Column(gap, Pivot.Left, [.. pieces.Chunk(columns).Select(row => Row(gap, row))]).Named("Grid");

    /// <summary>Puts a piece inside another, against one of its sides or corners. Returns the outer one.</summary>
    public static SceneObject Placing(this SceneObject outer, Pivot side, SceneObject piece, float marginX = 0f, float marginY = 0f)
    {
        var size = SizeOf(outer);
        piece.Transform.MoveInPlane(Vector2.Scale(outwards(side), (size - SizeOf(piece)) / 2f - new Vector2(marginX, marginY)));
        return outer.Taking(size.X, size.Y).Holding(piece);
    }

    /// <summary>
    /// Keeps a piece against a side or corner of the window, whatever its shape. Its parent must be centred on the screen.
    /// </summary>
    public static SceneObject Pinned(this SceneObject piece, Pivot side, float marginX = Space.Large, float marginY = Space.Large) =>
        piece.With(
            new WidgetAnchor { Side = side, Offset = -Vector2.Scale(outwards(side), SizeOf(piece) / 2f + new Vector2(marginX, marginY)) }
        );

    private static Vector2 outwards(Pivot side) => side.Fraction() * 2f - Vector2.One;

    private static SceneObject line(Orientation orientation, float gap, Pivot align, SceneObject?[] entries)
    {
        var (along, across) = ((int)orientation, 1 - (int)orientation);
        var pieces = entries.OfType<SceneObject>().Select(piece => (Piece: piece, Size: SizeOf(piece))).ToList();
        var total = pieces.Select(each => each.Size).Aggregate(Vector2.Zero, Vector2.Max);
        total[along] = pieces.Sum(each => each.Size[along]) + gap * Math.Max(0, pieces.Count - 1);

        var onwards = orientation == Orientation.Horizontal ? 1f : -1f;
        var cursor = -total[along] / 2f;
        foreach (var (piece, size) in pieces)
        {
            var place = Vector2.Zero;
            place[along] = onwards * (cursor + size[along] / 2f);
            place[across] = outwards(align)[across] * (total[across] - size[across]) / 2f;
            piece.Transform.MoveInPlane(place);
            cursor += size[along] + gap;
        }

        return Box(orientation == Orientation.Horizontal ? "Row" : "Column", total.X, total.Y, entries);
    }
}
