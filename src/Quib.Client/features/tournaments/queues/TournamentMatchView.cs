using State = jux.tournaments.TournamentModel.State;

namespace jux.tournaments;

/// <summary>
/// Switches the match layout from the waiting room to the bracket once the tournament runs. A running tournament whose state the
/// server could not give has no bracket to show: a notice says so, with the button that asks again.
/// </summary>
public sealed class TournamentMatchView : VersionedView<TournamentModel>
{
    [Authored]
    public SceneObject MatchStartLayout = null!;

    [Authored]
    public SceneObject MatchBracketLayout = null!;

    [Authored(Optional = true)]
    public SceneObject? ProgressFailedLayout;

    protected override void OnStart()
    {
        base.OnStart();
        Model = TournamentManager.Find().Model;
    }

    protected override void dirtyUpdate()
    {
        var running =
            Model.CurrentState.Value is State.InProgress or State.Lost or State.Complete && Model.TournamentData.Value is not null;
        var failed = !running && Model.ProgressFailed && ProgressFailedLayout is not null;
        MatchStartLayout.SetActive(!running && !failed);
        MatchBracketLayout.SetActive(running);
        ProgressFailedLayout?.SetActive(failed);
    }

    /// <summary>Asks the server for the running tournament's state again.</summary>
    public void AskAgain() => TournamentManager.Find().AskForProgressAgain();
}
