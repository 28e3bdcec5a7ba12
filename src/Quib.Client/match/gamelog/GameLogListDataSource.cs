using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// Turns the match's game log into the rows of a list of bubbles: each entry once, in entry order, measured by the text it shows.
/// It binds to the log of the playmat at its first enable and, without one, shows nothing.
/// </summary>
public sealed class GameLogListDataSource : Behaviour
{
    /// <summary>The list that shows the rows.</summary>
    [Authored]
    public ItemList list = null!;

    /// <summary>The scroll area that holds the list: it goes back to the top when rows are added.</summary>
    [Authored]
    public ScrollPanel scrollArea = null!;

    /// <summary>Only measures; it must be set up like the text of a bubble.</summary>
    [Authored]
    public JuxFTPTextArea label = null!;

    /// <summary>Turns the label's size into the list's units.</summary>
    [Authored]
    public Vector3 root;

    private readonly List<ScalingItem> data = [];
    private QuibGameLog? gameLog;
    private int cachedEntryCount = -1;
    private int lastOffset;

    /// <summary>The entries shown: the playmat's log unless a screen hands over the entries of its own.</summary>
    public IReadOnlyList<GameLogEntry>? entries { get; set; }

    /// <summary>The rows built so far.</summary>
    public IReadOnlyList<ScalingItem> Rows => data;

    protected override void OnEnabled()
    {
        if (gameLog is not null || !DataProvider.Get(out PlaymatProvider? provider) || provider.gameLog is not { } log)
            return;

        gameLog = log;
        entries ??= log.Entries;
    }

    protected override void OnFrame()
    {
        if (gameLog is null || entries is not { Count: > 0 } || entries.Count == cachedEntryCount)
            return;

        cachedEntryCount = entries.Count;
        updateRenderers();
    }

    private void updateRenderers()
    {
        scrollArea.ResetPosition();
        StartRoutine(waitAFrameThenUpdate());
    }

    /// <summary>A frame later, so that every entry of the change is there; only the entries not yet seen become rows.</summary>
    private IEnumerator waitAFrameThenUpdate()
    {
        yield return null;
        var count = entries!.Count;
        for (var index = lastOffset; index < count; index++)
        {
            // The log makes and keeps the text of an entry once, the first key of its words at the end of the game.
            label.Text = gameLog!.TextOf(index);
            data.Add(new(label.CalculateLabelBounds(root), new GameLogListItem(entries[index], label.Text)));
        }

        lastOffset = count;
        list.SetData(data);
    }
}
