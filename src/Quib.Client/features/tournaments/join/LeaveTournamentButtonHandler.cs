using State = jux.tournaments.TournamentModel.State;

namespace jux.tournaments;

/// <summary>
/// Leaves the queue or the tournament. A finished tournament, or one the player is out of, is left at once; otherwise the player
/// is asked first.
/// </summary>
public sealed class LeaveTournamentButtonHandler : Behaviour
{
    private static TournamentModel model => TournamentManager.Find().Model;

    public void OnLeftClick()
    {
        if (model.CurrentState == State.Complete || model.Eliminated)
        {
            model.LeaveOrExitTournament();
            return;
        }
        var queued = model.CurrentState == State.WaitinginQueue;
        StandardDialog.ConfirmationDialog(
            L.LT(queued ? TournamentTexts.LeaveQueueTitle : TournamentTexts.LeaveTournamentTitle),
            L.LT(queued ? TournamentTexts.LeaveQueueBody : TournamentTexts.LeaveTournamentBody),
            queued ? handleConfirmClosed_LeaveQueue : handleConfirmClosed,
            null,
            L.LT(TournamentTexts.LeaveConfirm),
            L.LT(TournamentTexts.Stay)
        );
    }

    private void handleConfirmClosed_LeaveQueue(object? sender, EventArgs args) => model.LeaveTournamentQueue();

    private void handleConfirmClosed(object? sender, EventArgs args) => model.LeaveOrExitTournament();
}
