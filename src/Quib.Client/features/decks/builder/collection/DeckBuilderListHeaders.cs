namespace jux.decks;

/// <summary>
/// Above the deck builder's list view, the column headers of the card tab shown. While they choose the order the sort drop-down is
/// out of sight, and what follows it in the tools row closes up over its place; shown again, it puts its own choice back.
/// </summary>
public sealed class DeckBuilderListHeaders : Behaviour
{
    [Authored]
    public QuibDeckBuilderCollectionController panel = null!;

    [Authored]
    public SceneObject sortDropdown = null!;

    /// <summary>What follows the drop-down in its row, moved by <see cref="sortRoom"/> while the drop-down is hidden.</summary>
    [Authored]
    public SceneObject[] afterSort = [];

    /// <summary>The width of the drop-down and the gap after it.</summary>
    [Authored]
    public float sortRoom;

    private bool closedUp;

    /// <summary>The header row of each card tab, by the tab's name.</summary>
    public Dictionary<string, SceneObject> headers { get; } = [];

    protected override void OnEnabled()
    {
        sortDropdown.SetActive(false);
        closeUp(true);
        showHeaders();
    }

    protected override void OnDisabled()
    {
        if (sortDropdown.Exists())
            sortDropdown.SetActive(true);
        closeUp(false);
    }

    private void closeUp(bool close)
    {
        if (closedUp == close)
            return;
        closedUp = close;
        var by = new Vector3(close ? -sortRoom : sortRoom, 0f, 0f);
        foreach (var piece in afterSort.Where(piece => piece.Exists()))
            piece.Transform.LocalPosition += by;
    }

    protected override void OnFrame() => showHeaders();

    private void showHeaders()
    {
        foreach (var (tab, header) in headers)
        {
            if (header.ActiveSelf != (tab == panel.currentFilter))
                header.SetActive(tab == panel.currentFilter);
        }
    }
}
