namespace fhw.core.match;

/// <summary>
/// The game the client asked about is gone: forget it and return to the landing page. A tournament's game that the player was on
/// their way back to, one that ended while they played another, leads to the tournament's screen instead, with its results or the
/// next round's board, as signing in again would.
/// </summary>
[method: MessageCommandConstructor]
public sealed class GameDoesNotExistCommand(GameDoesNotExist message) : Command
{
    public GameID GameID { get; } = message.GameID;

    protected override IEnumerator execute()
    {
        var rejoining = StillInGameModel.Current?.GameID == GameID;
        Finder.FindOrThrow<FHWDataManager>().Remove(StillInGameModel.Name);
        var tournamentGame = Finder.TryFind<jux.tournaments.TournamentManager>()?.Model.Matchups.ContainsKey((Guid)GameID) == true;
        yield return new ChangeSceneCommand(rejoining && tournamentGame ? SceneNames.Tournament : SceneNames.LandingPage);
    }
}

/// <summary>Concedes the match, once for each game model, however often the player asks.</summary>
public sealed class ResignGameCommand : Command
{
    protected override IEnumerator execute()
    {
        var model =
            Finder.FindOrThrow<PlaymatProvider>().model ?? throw new InvalidOperationException("The playmat has no match to resign.");
        if (model.Resigned)
            yield break;

        model.SetResigned(true);
        if (Finder.FindOrThrow<FHWDataManager>().Get(MatchSetupModel.Name) is MatchSetupModel { MatchInfo: { } match })
            MessageCenterBehaviour.Find().SendMessage(OutgoingRequests.ResignGame(match.GameID));
    }
}
