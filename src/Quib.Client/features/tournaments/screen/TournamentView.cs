using State = jux.tournaments.TournamentModel.State;

namespace jux.tournaments;

/// <summary>
/// Shows the tournament screen's lists, its waiting room and bracket, or its maintenance notice, by the player's state, and keeps
/// the manager subscribed to the queues' news only while a list is shown. With no tournament to show because the server could not
/// list them, the notice says so, and asks again at a click.
/// </summary>
public sealed class TournamentView : VersionedView<TournamentModel>
{
    [Authored]
    public SceneObject MatchLayout = null!;

    [Authored]
    public SceneObject QueuesLayout = null!;

    [Authored]
    public SceneObject MaintenanceLayout = null!;

    [Authored(Optional = true)]
    public SceneObject? ListFailedLayout;

    private TournamentManager manager = null!;

    public bool InMaintenanceState { get; private set; }
    public bool haveActiveTournaments { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        manager = Finder.FindOrThrow<TournamentManager>();
        Model = manager.Model;
        manager.Refresh();
        CollectionModel.Instance.LoadCollection();
        if (Model.CurrentState.Value is >= State.WaitinginQueue and <= State.Lost)
            return;
        haveActiveTournaments = hasActive();
        Model.CurrentState.Value = haveActiveTournaments ? State.SelectingTournament : State.Maintenance;
    }

    protected override void OnDisabled() => manager?.Unsubscribe();

    protected override void dirtyUpdate()
    {
        activeCheck();
        switch (Model.CurrentState.Value)
        {
            case State.SelectingTournament or State.ViewingHistory or State.ViewingLeaderBoards or State.MonthlyRep:
                manager.Subscribe();
                show(QueuesLayout);
                break;
            case State.Maintenance:
                show(Model.ListFailed && ListFailedLayout is { } failed ? failed : MaintenanceLayout);
                break;
            default:
                manager.Unsubscribe();
                show(MatchLayout);
                break;
        }
    }

    /// <summary>Asks the server for the tournaments again, as the screen did when it opened.</summary>
    public void AskAgain() => manager.Refresh();

    private void show(SceneObject layout)
    {
        foreach (var each in new[] { MatchLayout, QueuesLayout, MaintenanceLayout, ListFailedLayout })
            each?.SetActive(each == layout);
    }

    private void activeCheck()
    {
        haveActiveTournaments = hasActive();
        InMaintenanceState = Model.CurrentState == State.Maintenance;
        if (haveActiveTournaments && InMaintenanceState)
            Model.CurrentState.Value = State.SelectingTournament;
        else if (!haveActiveTournaments && Model.CurrentState != State.InProgress)
            Model.CurrentState.Value = State.Maintenance;
    }

    private bool hasActive() => Model.AvailableTournaments.Value.Values.Any(definition => definition.Active);
}
