using State = jux.tournaments.TournamentModel.State;

namespace jux.tournaments;

/// <summary>Switches the match layout from the waiting room to the bracket once the tournament runs.</summary>
public sealed class TournamentMatchView : VersionedView<TournamentModel>
{
    [Authored]
    public SceneObject MatchStartLayout = null!;

    [Authored]
    public SceneObject MatchBracketLayout = null!;

    protected override void OnStart()
    {
        base.OnStart();
        Model = TournamentManager.Find().Model;
    }

    protected override void dirtyUpdate()
    {
        var running =
            Model.CurrentState.Value is State.InProgress or State.Lost or State.Complete && Model.TournamentData.Value is not null;
        MatchStartLayout.SetActive(!running);
        MatchBracketLayout.SetActive(running);
    }
}
