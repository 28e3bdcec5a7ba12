namespace jux.tutorial;

/// <summary>
/// Makes room for the help tip that stands at a spot over the foot of a screen's lists. Where a list's items would lie under the tip,
/// or scroll under it, the items above and beside the tip show as before, while those that reach over it are cut off at its top (one
/// that would show less than half of itself there shows nothing), and the list scrolls further by the tip's height, so that its last
/// line can rise clear of it; until the tip goes. A list that leaves the spot empty, as a new player's few decks do, stays as it is.
/// A piece that is no list, such as a carousel, stands instead in the middle of the room between the tip and <see cref="Ceiling"/>,
/// shrunk to it where it would not fit there whole.
/// </summary>
public sealed class TipRoom : Behaviour
{
    /// <summary>The gap between the lowest items shown and the top of the tip, and between the tip and the items beside it.</summary>
    private const float Gap = Space.Small;

    /// <summary>The spot under which the tip's card is made.</summary>
    [Authored]
    public TipSpot Spot = null!;

    /// <summary>The lists under the spot, each of which clips what it shows to its panel.</summary>
    [Authored]
    public ListView[] Lists = [];

    /// <summary>The pieces under the spot, children of this object, that rise above the tip rather than clip what they show.</summary>
    [Authored]
    public Transform[] Lifted = [];

    /// <summary>A child of this object at the top of the room that the lifted pieces may take; without it they keep their size.</summary>
    [Authored(Optional = true)]
    public Transform? Ceiling;

    /// <summary>The lists that make room for the tip.</summary>
    private readonly HashSet<ListView> making = [];

    /// <summary>The groups that cut off the cells reaching over the tip, one on each cell that has had to be cut.</summary>
    private readonly Dictionary<ListCell, RenderGroup> cuts = [];

    /// <summary>The place and the scale of each piece that has risen above the tip, as they were before.</summary>
    private readonly Dictionary<Transform, (Vector3 Position, Vector3 Scale)> lifted = [];

    // After the lists have placed their cells, so that the cells that scroll over the tip are cut off in the frame in which they come.
    public TipRoom() => LateFrameOrder = WidgetOrder.Display;

    protected override void OnLateFrame()
    {
        var tip = Spot.Transform.ChildCount > 0 ? Spot.Transform.GetChild(0) : null;
        if (tip is null || !tip.SceneObject.ActiveInHierarchy)
        {
            foreach (var list in making)
                if (list.Exists())
                    list.EndRoom = 0f;
            making.Clear();
            foreach (var (_, group) in cuts)
                if (group.Exists())
                    group.ClipRect = null;
            cuts.Clear();
            foreach (var (piece, (position, scale)) in lifted)
                if (piece.Exists())
                    (piece.LocalPosition, piece.LocalScale) = (position, scale);
            lifted.Clear();
            return;
        }
        foreach (var list in Lists)
        {
            if (!list.SceneObject.ActiveInHierarchy)
                continue;
            if (!making.Contains(list))
                makeRoom(list, tip);
            if (making.Contains(list))
                cut(list, tip);
        }
        foreach (var piece in Lifted)
            if (!lifted.ContainsKey(piece) && piece.SceneObject.ActiveInHierarchy)
                lift(piece, tip);
    }

    /// <summary>
    /// Stands a piece over the tip in the middle of the room above the tip, shrunk to it if it is taller: one that the tip would cover
    /// rises, and one that already clears the tip on a tall window comes up from the band that it would leave empty between the tools
    /// and itself.
    /// </summary>
    private void lift(Transform piece, Transform tip)
    {
        var card = cardIn(tip, Transform);
        var bounds = extentOf(piece);
        var floor = card.Max.Y + Gap;
        if (card.Size.X <= 0f || bounds.Size.Y <= 0f || bounds.Max.X <= card.Min.X || bounds.Min.X >= card.Max.X)
            return;
        if (bounds.Min.Y >= floor && Ceiling is null)
            return;
        // Without a ceiling the piece keeps its size and stands on the tip.
        var room = (Ceiling?.LocalPosition.Y ?? floor + bounds.Size.Y) - floor;
        if (room <= 0f)
            return;
        var shrink = MathF.Min(1f, room / bounds.Size.Y);
        // The piece shrinks about its own origin, which need not be its middle.
        var middle = bounds.Center.Y - piece.LocalPosition.Y;
        lifted[piece] = (piece.LocalPosition, piece.LocalScale);
        piece.LocalScale *= shrink;
        piece.LocalPosition = piece.LocalPosition with { Y = floor + room / 2f - middle * shrink };
    }

    /// <summary>
    /// Lets a list whose items lie or scroll under the tip scroll further by the height of the tip above the list's foot.
    /// </summary>
    private void makeRoom(ListView list, Transform tip)
    {
        var card = cardIn(tip, list.Transform);
        if (card.Size.X <= 0f || (!list.Overflows && !list.VisibleCells.Any(cell => overlaps(card, frameOf(list, cell)))))
            return;
        var shown = list.RequireComponent<Panel>().ClipArea;
        var bottom = card.Max.Y + Gap;
        if (bottom <= shown.YMin || bottom >= shown.YMax || card.Max.X <= shown.XMin || card.Min.X >= shown.XMax)
            return;
        making.Add(list);
        list.EndRoom = bottom - shown.YMin;
    }

    /// <summary>
    /// Cuts off at the tip's top the cells of a list that reach over the tip, or beside it within the gap, and lets the others show
    /// whole, as they scroll. A cell that has a render group of its own keeps it uncut.
    /// </summary>
    private void cut(ListView list, Transform tip)
    {
        var card = cardIn(tip, list.Transform);
        foreach (var cell in list.VisibleCells)
        {
            var bounds = frameOf(list, cell);
            var over =
                bounds.Size.X > 0f && bounds.Max.X > card.Min.X - Gap && bounds.Min.X < card.Max.X + Gap && bounds.Min.Y < card.Max.Y + Gap;
            if (!cuts.TryGetValue(cell, out var group))
            {
                if (!over || cell.GetComponent<RenderGroup>() is not null)
                    continue;
                cuts[cell] = group = cell.SceneObject.AddComponent<RenderGroup>();
            }
            if (!over)
            {
                group.ClipRect = null;
                continue;
            }
            // In the cell's own space, whose origin is the cell's middle: up from the gap above the tip and far beyond the cell on its
            // other sides. A cell cut above its middle, less than half of which would stand above the tip, shows none of itself, for a
            // sliver of a row tells nothing of it and looks broken.
            var floor = cardIn(tip, cell.Transform).Max.Y + Gap;
            var reach = 2f * (bounds.Size.X + bounds.Size.Y);
            group.ClipRect = Rect.FromEdges(-reach, floor > 0f ? reach : floor, reach, reach);
        }
    }

    /// <summary>
    /// Where a piece stands in this object's space. One that shows items, such as a carousel, is as tall as its items, which stand on its
    /// middle line and may still be coming in; its width is what it holds.
    /// </summary>
    private Bounds extentOf(Transform piece)
    {
        var whole = WidgetTools.BoundsOf(piece, Transform);
        if (piece.SceneObject.GetComponentInterface<IItemProvider>() is not { } items)
            return whole;
        var item = items.PrecalculateItemSize(null, false, 0);
        var (bottom, top) = (
            piece.LocalPosition.Y + item.Min.Y * piece.LocalScale.Y,
            piece.LocalPosition.Y + item.Max.Y * piece.LocalScale.Y
        );
        return new Bounds(new Vector3(whole.Center.X, (bottom + top) / 2f, 0f), new Vector3(whole.Size.X, top - bottom, 0f));
    }

    /// <summary>The box that the tip's card takes in a space, without the shadow that its panel casts around it.</summary>
    private static Bounds cardIn(Transform tip, Transform space) =>
        tip.SceneObject.GetComponent<BoxCollider>() is { } box
            ? box.LocalBounds.Transformed(space.WorldToLocal * tip.LocalToWorld)
            : WidgetTools.BoundsOf(tip, space);

    /// <summary>The room that a list gives one of its cells, in the list's space; the cell's glow may reach beyond it.</summary>
    private static Bounds frameOf(ListView list, ListCell cell)
    {
        var size = (list.DataSource ?? list.GetComponent<ListDataSource>())?.CellSize(list, cell.Row) ?? list.CellSize;
        return new Bounds(Vector3.Zero, new Vector3(size.X, size.Y, 0f)).Transformed(
            list.Transform.WorldToLocal * cell.Transform.LocalToWorld
        );
    }

    private static bool overlaps(Bounds card, Bounds bounds) =>
        bounds.Size.X > 0f
        && bounds.Max.X > card.Min.X
        && bounds.Min.X < card.Max.X
        && bounds.Max.Y > card.Min.Y
        && bounds.Min.Y < card.Max.Y;
}
