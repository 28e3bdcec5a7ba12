using State = jux.tournaments.TournamentModel.State;

namespace jux.tournaments;

/// <summary>
/// Shows the tournament screen's lists, its waiting room and bracket, or its maintenance notice, by the player's state, and keeps
/// the manager subscribed to the queues' news only while a list is shown.
/// </summary>
public sealed class TournamentView : VersionedView<TournamentModel>
{
    [Authored]
    public SceneObject MatchLayout = null!;

    [Authored]
    public SceneObject QueuesLayout = null!;

    [Authored]
    public SceneObject MaintenanceLayout = null!;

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
                show(MaintenanceLayout);
                break;
            default:
                manager.Unsubscribe();
                show(MatchLayout);
                break;
        }
    }

    private void show(SceneObject layout)
    {
        foreach (var each in new[] { MatchLayout, QueuesLayout, MaintenanceLayout })
            each.SetActive(each == layout);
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
