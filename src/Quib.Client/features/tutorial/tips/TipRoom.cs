namespace jux.tutorial;

/// <summary>
/// Makes room for the help tip that stands at a spot over the foot of a screen's lists. Where a list's items would lie under the tip,
/// or scroll under it, the list shows and scrolls them above the tip only, until the tip goes; a list that leaves the spot empty, as a
/// new player's few decks do, stays as it is.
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

    /// <summary>The clip of each list that the tip shortens, as it was before.</summary>
    private readonly Dictionary<ListView, Rect> whole = [];

    /// <summary>Whether a list shows its items above the tip only.</summary>
    public bool MakesRoomIn(ListView list) => whole.ContainsKey(list);

    protected override void OnLateFrame()
    {
        var tip = Spot.Transform.ChildCount > 0 ? Spot.Transform.GetChild(0) : null;
        if (tip is null || !tip.SceneObject.ActiveInHierarchy)
        {
            foreach (var (list, clip) in whole)
                if (list.Exists())
                    list.RequireComponent<Panel>().ClipRect = clip;
            whole.Clear();
            return;
        }
        foreach (var list in Lists)
            if (!whole.ContainsKey(list) && list.SceneObject.ActiveInHierarchy)
                makeRoom(list, tip);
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
        whole[list] = shown;
        panel.ClipRect = Rect.FromEdges(shown.XMin, MathF.Max(shown.YMin, bottom), shown.XMax, shown.YMax);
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
