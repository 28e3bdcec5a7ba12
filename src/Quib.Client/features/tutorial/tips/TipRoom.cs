namespace jux.tutorial;

/// <summary>
/// Makes room for the help tip that stands at a spot over the foot of a screen's lists. Where a list's items would lie under the tip,
/// or scroll under it, the list shows and scrolls them above the tip only, until the tip goes; a list that leaves the spot empty, as a
/// new player's few decks do, stays as it is. A piece that is no list, such as a carousel, rises above the tip instead, shrunk to the
/// room between the tip and <see cref="Ceiling"/> where it would not fit there whole.
/// </summary>
public sealed class TipRoom : Behaviour
{
    /// <summary>The gap between the lowest items shown and the top of the tip.</summary>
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

    /// <summary>The foot of the clip of each list that the tip shortens, as it was before.</summary>
    private readonly Dictionary<ListView, float> whole = [];

    /// <summary>The place and the scale of each piece that has risen above the tip, as they were before.</summary>
    private readonly Dictionary<Transform, (Vector3 Position, Vector3 Scale)> lifted = [];

    /// <summary>Whether a list shows its items above the tip only.</summary>
    public bool MakesRoomIn(ListView list) => whole.ContainsKey(list);

    protected override void OnLateFrame()
    {
        var tip = Spot.Transform.ChildCount > 0 ? Spot.Transform.GetChild(0) : null;
        if (tip is null || !tip.SceneObject.ActiveInHierarchy)
        {
            // Only the foot goes back down: the list may have widened or narrowed while the tip stood, as the deck grid does.
            foreach (var (list, foot) in whole)
            {
                if (!list.Exists())
                    continue;
                var panel = list.RequireComponent<Panel>();
                var now = panel.ClipArea;
                panel.ClipRect = Rect.FromEdges(now.XMin, foot, now.XMax, now.YMax);
            }
            whole.Clear();
            foreach (var (piece, (position, scale)) in lifted)
                if (piece.Exists())
                    (piece.LocalPosition, piece.LocalScale) = (position, scale);
            lifted.Clear();
            return;
        }
        foreach (var list in Lists)
            if (!whole.ContainsKey(list) && list.SceneObject.ActiveInHierarchy)
                makeRoom(list, tip);
        foreach (var piece in Lifted)
            if (!lifted.ContainsKey(piece) && piece.SceneObject.ActiveInHierarchy)
                lift(piece, tip);
    }

    /// <summary>Raises a piece that the tip would cover into the middle of the room above the tip, shrunk to it if it is taller.</summary>
    private void lift(Transform piece, Transform tip)
    {
        var card = WidgetTools.BoundsOf(tip, Transform);
        var bounds = extentOf(piece);
        var floor = card.Max.Y + Gap;
        if (card.Size.X <= 0f || bounds.Size.Y <= 0f || bounds.Min.Y >= floor || bounds.Max.X <= card.Min.X || bounds.Min.X >= card.Max.X)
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

    private void makeRoom(ListView list, Transform tip)
    {
        var card = WidgetTools.BoundsOf(tip, list.Transform);
        if (card.Size.X <= 0f || (!list.Overflows && !list.VisibleCells.Any(cell => overlaps(card, cell.Transform, list.Transform))))
            return;
        var panel = list.RequireComponent<Panel>();
        var shown = panel.ClipArea;
        var bottom = card.Max.Y + Gap;
        if (bottom >= shown.YMax || card.Max.X <= shown.XMin || card.Min.X >= shown.XMax)
            return;
        whole[list] = shown.YMin;
        panel.ClipRect = Rect.FromEdges(shown.XMin, MathF.Max(shown.YMin, bottom), shown.XMax, shown.YMax);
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

    private static bool overlaps(Bounds card, Transform cell, Transform space)
    {
        var bounds = WidgetTools.BoundsOf(cell, space);
        return bounds.Size.X > 0f
            && bounds.Max.X > card.Min.X
            && bounds.Min.X < card.Max.X
            && bounds.Max.Y > card.Min.Y
            && bounds.Min.Y < card.Max.Y;
    }
}
