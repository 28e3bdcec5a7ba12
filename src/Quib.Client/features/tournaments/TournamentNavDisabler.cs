using State = jux.tournaments.TournamentModel.State;

namespace jux.tournaments;

/// <summary>
/// Greys out the button that leads to the tournaments while the player is in one, and lights it again when the player leaves or loses.
/// </summary>
public sealed class TournamentNavDisabler : Behaviour
{
    private TournamentManager? manager;

    public void enable() => RequireComponent<ImageButton>().IsEnabled = true;

    public void disable() => RequireComponent<ImageButton>().IsEnabled = false;

    protected override void OnStart()
    {
        if (!AppStateManager.Running())
            return;
        manager = TournamentManager.Find();
        manager.AddOnTournamentJoinedHandler(disable);
        manager.AddOnTournamentLeftHandler(enable);
        // A player knocked out still has the tournament's id until it ends, but is free to look for another.
        if (manager.Model.CurrentState.Value == State.Lost)
            enable();
        else if (manager.ActiveTournamentID != Guid.Empty)
            disable();
    }

    protected override void OnDestroyed()
    {
        if (!AppStateManager.Running() || manager is null)
            return;
        manager.RemoveOnTournamentJoinedHandler(disable);
        manager.RemoveOnTournamentLeftHandler(enable);
    }
}
