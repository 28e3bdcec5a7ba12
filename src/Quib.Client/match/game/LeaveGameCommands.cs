namespace fhw.core.match;

/// <summary>The game the client asked about is gone: forget it and return to the landing page.</summary>
[method: MessageCommandConstructor]
public sealed class GameDoesNotExistCommand(GameDoesNotExist message) : Command
{
    public GameID GameID { get; } = message.GameID;

    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<FHWDataManager>().Remove(StillInGameModel.Name);
        yield return new ChangeSceneCommand(SceneNames.LandingPage);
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
