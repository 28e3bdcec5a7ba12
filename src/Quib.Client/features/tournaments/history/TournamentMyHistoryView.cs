using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>The player's past tournaments, newest first; the chosen one is what the detail panel and the results button show.</summary>
public sealed class TournamentMyHistoryView : Behaviour
{
    [Authored]
    public TournamentHistoryListDataSource dataSource = null!;

    [Authored]
    public SceneObject EmptyNotice = null!;

    /// <summary>The heads over the columns, which an empty history hides with its rows.</summary>
    [Authored]
    public SceneObject? Heads;

    private MessageCenterBehaviour? messageCenter;

    private static TournamentModel model => TournamentManager.Find().Model;

    public static RequestMap GetTournamentHistoryForUser() =>
        SessionProvider.GenerateSimpleMessage(TournamentWire.GetTournamentHistoryForUser);

    protected override void OnStart()
    {
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<TournamentHistoryList>(handleTournamentHistoryList);
        messageCenter.AddListener<TournamentCompleted>(handleTournamentCompleted);
        messageCenter.SendMessage(GetTournamentHistoryForUser());
    }

    protected override void OnDestroyed()
    {
        messageCenter?.RemoveListener<TournamentHistoryList>(handleTournamentHistoryList);
        messageCenter?.RemoveListener<TournamentCompleted>(handleTournamentCompleted);
    }

    protected override void OnEnabled() => dataSource.ItemSelected += HandleDataSourceItemSelected;

    protected override void OnDisabled() => dataSource.ItemSelected -= HandleDataSourceItemSelected;

    public void HandleDataSourceItemSelected(object? sender, ItemSelectedEventArgs args) =>
        model.SelectedHistory.Value = args.EzListItemRenderer.RenderData.Value as HistoryEntry;

    // A tournament that ends while the screen is open, as one that the player was knocked out of and left, is among their past ones
    // from now on: the list is asked for again, as when the screen opened.
    private void handleTournamentCompleted() => messageCenter?.SendMessage(GetTournamentHistoryForUser());

    private void handleTournamentHistoryList(TournamentHistoryList message)
    {
        List<HistoryEntry> entries = [.. message.HistoryList.OrderByDescending(entry => entry.TournamentEnded)];
        dataSource.RenderData.SetItems(entries);
        EmptyNotice.SetActive(entries.Count == 0);
        Heads?.SetActive(entries.Count > 0);
        if (entries.Count > 0)
            model.SelectedHistory.Value ??= entries[0];
        if (model.SelectedHistory.Value is { } selected && dataSource.List is { } list)
        {
            var row = entries.FindIndex(entry => entry.ActiveTournamentID == selected.ActiveTournamentID);
            if (row >= 0)
                dataSource.SelectRow(list, row);
        }
    }
}
