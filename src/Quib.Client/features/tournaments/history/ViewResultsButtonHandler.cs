/*
 * A click rebuilds a TournamentCompleted record from the history entry selected in the tournament
 * model, and TournamentCompletedCommand shows it in the popup set here.
 */
using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>Opens the results of the past tournament chosen in the history tab, with what the player won in it.</summary>
public sealed class ViewResultsButtonHandler : Behaviour
{
    [Authored]
    public Transform TournamentCompletedPopup = null!;

    public void OnLeftClick()
    {
        var model = TournamentManager.Find().Model;
        // Past this check the model is in its history state and entry is not null; otherwise the
        // click does nothing.
        if (model.CurrentState != TournamentModel.State.ViewingHistory || model.SelectedHistory.Value is not { } entry)
            return;
        // Picks the player's own row out of the entry's prize list; an account with no row there
        // gets an empty list, not null.
        var own = model.UserID;
        var completed = new TournamentCompleted
        {
            TournamentData = new TournamentResult
            {
                ActiveTournamentID = entry.ActiveTournamentID,
                TournamentData = entry.TournamentData,
                CurrentRound = entry.Rounds,
                Matchups = entry.Matchups,
                RoundLength = entry.RoundLength,
            },
            FinalStandingIDs = entry.Players,
            Prizes = entry.PrizeList.FirstOrDefault(prizes => prizes.AccountIDUsername.AccountID == own)?.Prizes ?? [],
        };
        TournamentCompletedCommand.ShowResults(completed, TournamentCompletedPopup);
    }
}
