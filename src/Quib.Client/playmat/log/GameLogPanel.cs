namespace jux.playmat;

/// <summary>
/// The list of the game log: the newest lines at the bottom, paged back and forth by its arrows and the wheel. A line too long for
/// the two rows of text that a line holds grows by as many rows as its words need rather than drawing them smaller, and then fewer
/// lines fit: a third in a log of its usual width, and a fourth for the longest lines in the narrower log of a wide window.
/// </summary>
public sealed class GameLogPanel : Behaviour
{
    /// <summary>The name of the ground under a look's words, which grows with its line.</summary>
    public const string GroundName = "Ground";

    [Authored]
    public QuibGameLog gameLog = null!;

    [Authored]
    public List<PlayerAlignedGameLogRenderer> rows = [];

    [Authored]
    public SceneObject emptyState = null!;

    /// <summary>The height of a line of two rows of text, in the list's pixels.</summary>
    [Authored]
    public float rowHeight;

    /// <summary>How much taller a line grows for each row of text beyond its two.</summary>
    [Authored]
    public float thirdRow;

    private int shownCount = -1;
    private int shownBack = -1;
    private float top;
    private float twoRowsHigh;
    private float groundHigh;

    /// <summary>How many lines the view stands back from the newest.</summary>
    public int Back { get; private set; }

    /// <summary>The room that the lines share: as many lines of two rows as the list has places for.</summary>
    private float room => rowHeight * rows.Count;

    public void Older() => Back = Math.Min(Back + rows.Count / 2, oldestBack());

    public void Newer() => Back = Math.Max(Back - rows.Count / 2, 0);

    protected override void OnCreate()
    {
        if (rows.Count == 0)
            return;
        top = rows[0].Transform.LocalPosition.Y + rowHeight / 2f;
        twoRowsHigh = rows[0].P1Text.MaxHeight;
        groundHigh = ground(rows[0].P1Renderer)?.Transform.LocalScale.Y ?? rowHeight;
    }

    /// <summary>Lays the lines out again, as when the log has become narrower or wider.</summary>
    public void Refresh() => shownCount = -1;

    /// <summary>A log opened again shows its newest lines, however far back it was paged when it was closed.</summary>
    protected override void OnEnabled() => (shownCount, Back) = (-1, 0);

    protected override void OnFrame()
    {
        if (Mouse.Wheel > 0f)
            Older();
        else if (Mouse.Wheel < 0f)
            Newer();
        if (gameLog.Entries.Count == shownCount && Back == shownBack)
            return;

        (shownCount, shownBack) = (gameLog.Entries.Count, Back);
        emptyState.SetActive(shownCount == 0);
        // From the newest shown line up: each takes its own height below the ones above it, while the room lasts.
        var below = top - room;
        var full = false;
        for (var row = rows.Count - 1; row >= 0; row--)
        {
            var index = shownCount - 1 - Back - (rows.Count - 1 - row);
            var item = index >= 0 && index < shownCount ? itemAt(index) : null;
            var extra = item is null ? 0f : extraHeight(item);
            var height = rowHeight + extra;
            full |= item is not null && below + height > top + 0.5f;
            rows[row].Show(full ? null : item);
            fit(rows[row], extra, below + height / 2f);
            below += height;
        }
    }

    private GameLogListItem itemAt(int index) => new(gameLog.Entries[index], gameLog.TextOf(index));

    /// <summary>How much taller than two rows of text a line's words stand, in whole rows.</summary>
    private float extraHeight(GameLogListItem item)
    {
        var words = item.fromUser ? rows[0].P1Text : rows[0].P2Text;
        // Measured as it is drawn: the colour codes of the names become markup, and counted as letters they would wrap a line of two
        // rows onto a third.
        var shown = words is JuxFTPTextArea area ? area.AsMarkup(item.localizedGameLog) : item.localizedGameLog;
        var beyond = words.GetTextSizeWithin(shown, words.MaxWidth).Y - twoRowsHigh;
        return beyond > 0f ? MathF.Ceiling(beyond / thirdRow) * thirdRow : 0f;
    }

    /// <summary>
    /// How far back the oldest line stands at the top of a full list: the oldest lines that fit in the room, some of more rows.
    /// </summary>
    private int oldestBack()
    {
        var count = gameLog.Entries.Count;
        var (fitting, used) = (0, 0f);
        while (fitting < count && fitting < rows.Count)
        {
            used += rowHeight + extraHeight(itemAt(fitting));
            if (used > room + 0.5f)
                break;
            fitting++;
        }
        return Math.Max(count - fitting, 0);
    }

    private void fit(PlayerAlignedGameLogRenderer row, float extra, float middle)
    {
        var position = row.Transform.LocalPosition;
        row.Transform.LocalPosition = position with { Y = middle };
        foreach (var (look, words) in new[] { (row.P1Renderer, row.P1Text), (row.P2Renderer, row.P2Text) })
        {
            words.MaxHeight = twoRowsHigh + extra;
            if (ground(look) is { } under)
                under.Transform.LocalScale = under.Transform.LocalScale with { Y = groundHigh + extra };
        }
    }

    private static SceneObject? ground(SceneObject look) => look.FindChild(GroundName);
}
