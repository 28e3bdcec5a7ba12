namespace jux.tournaments;

/// <summary>
/// The tab of the player's past tournaments: it puts the queues away, shows the history and lets the player pick a past one.
/// </summary>
public sealed class MyHistoryTabBehaviour : TournamentScreenTab
{
    public void OnClick() => Show(history: true, TournamentModel.State.ViewingHistory);
}
