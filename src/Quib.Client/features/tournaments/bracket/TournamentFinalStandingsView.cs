namespace jux.tournaments;

/// <summary>The results popup of a finished tournament: its final bracket and what the player won.</summary>
public sealed class TournamentFinalStandingsView : Behaviour
{
    [Authored]
    public TournamentFinalPrizesDataSource prizesDataSource = null!;

    [Authored]
    public TournamentFinalStandingsBracketView bracketView = null!;

    [Authored]
    public JuxFTPTextArea TitleLabel = null!;

    public TournamentCompleted? Message { get; private set; }

    public void SetMessage(TournamentCompleted message)
    {
        Message = message;
        TitleLabel.Text = message.TournamentData.TournamentData.GetName() ?? "";
        prizesDataSource.SetRewards(message.Prizes);
        bracketView.SetTournamentMatchups(message.TournamentData.Matchups);
    }
}
