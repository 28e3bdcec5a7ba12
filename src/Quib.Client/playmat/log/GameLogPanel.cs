namespace jux.playmat;

/// <summary>The list of the game log: the newest lines at the bottom, paged back and forth by its arrows and the wheel.</summary>
public sealed class GameLogPanel : Behaviour
{
    [Authored]
    public QuibGameLog gameLog = null!;

    [Authored]
    public List<PlayerAlignedGameLogRenderer> rows = [];

    [Authored]
    public SceneObject emptyState = null!;

    private int shownCount = -1;
    private int shownBack = -1;

    /// <summary>How many lines the view stands back from the newest.</summary>
    public int Back { get; private set; }

    public void Older() => Back = Math.Min(Back + rows.Count / 2, Math.Max(gameLog.Entries.Count - rows.Count, 0));

    public void Newer() => Back = Math.Max(Back - rows.Count / 2, 0);

    protected override void OnEnabled() => shownCount = -1;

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
        var last = shownCount - 1 - Back;
        for (var row = 0; row < rows.Count; row++)
        {
            var index = last - (rows.Count - 1 - row);
            rows[row].Show(index >= 0 && index < shownCount ? new GameLogListItem(gameLog.Entries[index], gameLog.TextOf(index)) : null);
        }
    }
}
