using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>The player's past tournaments, newest first; the chosen one is what the detail panel and the results button show.</summary>
public sealed class TournamentMyHistoryView : Behaviour
{
    [Authored]
    public TournamentHistoryListDataSource dataSource = null!;

    [Authored]
    public SceneObject EmptyNotice = null!;

    /// <summary>Stands where the rows would while the server cannot list the past tournaments, with the button that asks again.</summary>
    [Authored(Optional = true)]
    public SceneObject? FailedNotice;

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
        messageCenter.AddListener<TournamentHistoryListFailed>(handleHistoryFailed);
        messageCenter.SendMessage(GetTournamentHistoryForUser());
    }

    protected override void OnDestroyed()
    {
        messageCenter?.RemoveListener<TournamentHistoryList>(handleTournamentHistoryList);
        messageCenter?.RemoveListener<TournamentCompleted>(handleTournamentCompleted);
        messageCenter?.RemoveListener<TournamentHistoryListFailed>(handleHistoryFailed);
    }

    protected override void OnEnabled() => dataSource.ItemSelected += HandleDataSourceItemSelected;

    protected override void OnDisabled() => dataSource.ItemSelected -= HandleDataSourceItemSelected;

    public void HandleDataSourceItemSelected(object? sender, ItemSelectedEventArgs args) =>
        model.SelectedHistory.Value = args.EzListItemRenderer.RenderData.Value as HistoryEntry;

    // A tournament that ends while the screen is open, as one that the player was knocked out of and left, is among their past ones
    // from now on: the list is asked for again, as when the screen opened.
    private void handleTournamentCompleted() => messageCenter?.SendMessage(GetTournamentHistoryForUser());

    /// <summary>Asks the server for the past tournaments again, as the screen did when it opened.</summary>
    public void AskAgain()
    {
        FailedNotice?.SetActive(false);
        messageCenter?.SendMessage(GetTournamentHistoryForUser());
    }

    // Rows that came before stay: they are still the player's past tournaments. Only an empty list gives its place to the notice.
    private void handleHistoryFailed()
    {
        if (dataSource.RenderData.Count > 0)
            return;
        EmptyNotice.SetActive(false);
        Heads?.SetActive(false);
        FailedNotice?.SetActive(true);
    }

    private void handleTournamentHistoryList(TournamentHistoryList message)
    {
        FailedNotice?.SetActive(false);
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
