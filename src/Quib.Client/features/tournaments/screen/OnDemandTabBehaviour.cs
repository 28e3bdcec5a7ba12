namespace jux.tournaments;

/// <summary>The tab of the open tournaments: it puts the history away, shows the queues and lets the player pick a tournament.</summary>
public sealed class OnDemandTabBehaviour : TournamentScreenTab
{
    public void OnClick() => Show(history: false, TournamentModel.State.SelectingTournament);
}
