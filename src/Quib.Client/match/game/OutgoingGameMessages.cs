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
