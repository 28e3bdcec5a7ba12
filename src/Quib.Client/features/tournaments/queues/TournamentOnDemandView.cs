/*
 * Keeps a list of joinable tournaments in step with the shared TournamentModel, in both
 * directions. OnFrame rebuilds the rows when the model's tournaments version moves, while
 * dirtyUpdate only rewrites the player counts of rows already made. A click writes the chosen
 * definition into the model, and showSelection marks the model's choice in the list.
 */
using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>The tournaments that can be joined now, one row each; choosing a row chooses the tournament.</summary>
public sealed class TournamentOnDemandView : VersionedView<TournamentModel>
{
    [Authored]
    public TournamentQueueListDataSource OnDemandDataSource = null!;

    private TournamentManager manager = null!;
    private ulong cachedTournamentsVersion;

    protected override void OnStart()
    {
        base.OnStart();
        manager = TournamentManager.Find();
        Model = manager.Model;
        manager.Refresh();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        OnDemandDataSource.ItemSelected += HandleOnDemandDataSourceItemSelected;
    }

    protected override void OnDisabled() => OnDemandDataSource.ItemSelected -= HandleOnDemandDataSourceItemSelected;

    protected override void OnFrame()
    {
        // Comparing versions avoids filtering and setting the rows anew on every frame.
        if (Model is not null && Model.TournamentsVersion != cachedTournamentsVersion)
        {
            cachedTournamentsVersion = Model.TournamentsVersion;
            OnDemandDataSource.RenderData.SetItems([
                .. Model.AvailableTournaments.Value.Values.Where(definition =>
                    definition.Active && definition.TournamentType == TournamentWire.OnDemandType
                ),
            ]);
            // Drops renderers that no longer exist, so that RefreshData does not write to their
            // labels.
            OnDemandDataSource.CleanList();
            showSelection();
        }
        base.OnFrame();
    }

    protected override void dirtyUpdate()
    {
        OnDemandDataSource.RefreshData();
        showSelection();
    }

    // The tournament that the model has chosen, as on a first visit, is the one marked in the list.
    private void showSelection()
    {
        // Gives -1 when nothing is chosen or the chosen tournament is not among the rows; the
        // list's selection then stays as it is.
        var row = OnDemandDataSource.RenderData.FindIndex(definition =>
            definition.TournamentID == Model.SelectedTournament.Value?.TournamentID
        );
        if (row >= 0 && OnDemandDataSource.List is { } list && !OnDemandDataSource.IsSelected(row))
            OnDemandDataSource.SelectRow(list, row);
    }

    public void HandleOnDemandDataSourceItemSelected(object? sender, ItemSelectedEventArgs args) =>
        Model.SelectedTournament.Value = args.EzListItemRenderer.RenderData.Value as TournamentDefinition;
}
