namespace jux.tournaments;

/// <summary>A view of the tournaments, bound from its start to the model that the tournament manager keeps.</summary>
public abstract class TournamentModelView : VersionedView<TournamentModel>
{
    protected override void OnStart()
    {
        base.OnStart();
        Model = TournamentManager.Find().Model;
    }
}
