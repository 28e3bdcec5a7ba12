/*
 * On a click, finds the tournament in view, enqueues the dialog as a modal popup and hands the
 * prizes to its TournamentViewPrizesDialog.
 */
namespace jux.tournaments;

/// <summary>Opens the prizes of the tournament that the detail panel shows.</summary>
public sealed class ViewPrizesButtonHandler : Behaviour
{
    [Authored]
    public TournamentDetailView detailView = null!;

    [Authored]
    public Transform viewPrizesDialog = null!;

    public void OnLeftClick()
    {
        var model = detailView.Model;
        // In the history state the choice lives in SelectedHistory, so SelectedTournament is not
        // consulted there.
        var definition =
            model?.CurrentState.Value == TournamentModel.State.ViewingHistory
                ? model.SelectedHistory.Value?.TournamentData
                : model?.SelectedTournament.Value;
        if (definition is null)
            return;
        var popup = Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(viewPrizesDialog, isModal: true);
        popup.View?.GetComponentInChildren<TournamentViewPrizesDialog>(includeInactive: true)?.SetPrizes(definition.Prizes);
    }
}
