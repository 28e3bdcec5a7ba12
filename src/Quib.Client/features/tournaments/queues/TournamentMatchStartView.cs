namespace jux.tournaments;

/// <summary>The waiting room of a joined tournament: who has taken a seat, and how many seats are filled.</summary>
public sealed class TournamentMatchStartView : VersionedView<TournamentModel>
{
    [Authored]
    public TournamentPlayerListDataSource playerListDataSource = null!;

    [Authored]
    public JuxFTPTextArea playersJoinedLabel = null!;

    protected override void OnStart()
    {
        base.OnStart();
        Model = TournamentManager.Find().Model;
    }

    protected override void dirtyUpdate()
    {
        var players = Model.Players.Value ?? [];
        playerListDataSource.RenderData.SetItems([.. players]);
        playersJoinedLabel.Text = L.LT(TournamentTexts.PlayersJoined, players.Count, Model.SelectedTournament.Value?.MaxSize ?? 0);
    }
}
