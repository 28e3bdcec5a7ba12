namespace fhw.core.match;

/// <summary>Builds the requests of a match that travel as request maps.</summary>
public static class OutgoingGameMessages
{
    public const string CustomChoiceName = "CustomChoice";
    public const string UnconfirmedIntPlayerResponseName = "UnconfirmedIntPlayerResponse";

    /// <summary>The match scene is ready; the ids go as ids, not as text.</summary>
    public static RequestMap PlayerReady(GameID gameID, AccountID accountID) =>
        new(MatchWire.PlayerReady, (MatchWire.Keys.GameID, gameID), (MatchWire.Keys.AccountID, accountID));

    public static RequestMap CustomChoice(GameID gameID, int choice, int counter) => intChoice(CustomChoiceName, gameID, choice, counter);

    public static RequestMap UnconfirmedIntPlayerResponse(GameID gameID, int choice, int counter) =>
        intChoice(UnconfirmedIntPlayerResponseName, gameID, choice, counter);

    private static RequestMap intChoice(string name, GameID gameID, int choice, int counter) =>
        new(
            name,
            (SelectionWire.Keys.GameID, (string?)gameID),
            (SelectionWire.Keys.Selection, choice),
            (SelectionWire.Keys.Counter, counter)
        );
}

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
