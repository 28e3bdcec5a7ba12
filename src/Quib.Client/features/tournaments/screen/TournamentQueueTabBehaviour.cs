namespace jux.tournaments;

/// <summary>A tab of the tournament screen's lists that puts the model into the state it shows.</summary>
public sealed class TournamentQueueTabBehaviour : Behaviour
{
    [Authored]
    public TournamentModel.State TournamentModelState;

    private TournamentManager? manager;

    public void OnClick() => (manager ??= TournamentManager.Find()).Model.CurrentState.Value = TournamentModelState;
}
