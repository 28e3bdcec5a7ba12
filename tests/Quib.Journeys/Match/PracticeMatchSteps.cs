namespace Quib.Journeys.Match;

/// <summary>The way from the landing page onto the board of a practice game against the computer, and through its opening.</summary>
public static class PracticeMatchSteps
{
    /// <summary>Asks for a practice game with the player's first complete deck, as the play screen asks for one.</summary>
    public static void StartPracticeMatch(this Player player)
    {
        player.WaitUntil(() => DeckModel.Decks.Any(deck => deck.Piles.ContainsKey(DeckWire.MainPile)));
        var deck = DeckModel.Decks.First(deck => deck.Piles.ContainsKey(DeckWire.MainPile));
        MessageCenterBehaviour
            .Find()
            .SendMessage(
                new RequestMap(
                    MatchWire.RequestQueueMatch,
                    (MatchWire.Keys.Deck, new Dictionary<string, object?> { ["deckID"] = deck.DeckID?.ToString() }),
                    (MatchWire.Keys.QueueName, MatchWire.Queues.Practice),
                    (MatchWire.Keys.ClientOptions, new Dictionary<string, object?>())
                )
            );
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat && PlaymatProvider.Find().model?.matchEntities is not null);
    }

    /// <summary>Answers the opening coin call, and the choice of who goes first when it comes, with their first answers.</summary>
    public static void AnswerTheOpeningChoices(this Player player)
    {
        var selection = Selection.Get();
        player.WaitUntil(() => selection.CurrentChoice is CoinFlipChoiceNode);
        choose(selection);
        player.WaitUntil(() => selection.CurrentChoice is GoFirstChoiceNode || handDealt());
        if (selection.CurrentChoice is GoFirstChoiceNode)
            choose(selection);
    }

    /// <summary>The player's hand holds the cards that the deal gave it.</summary>
    public static bool handDealt() => PlaymatProvider.Find().model?.matchEntities?.Player1Zones.Hand?.Children.Count > 0;

    private static void choose(Selection selection)
    {
        var choice = (ISingleIntegerChoice)selection.CurrentChoice!;
        choice.Select(0);
        selection.CurrentOffer!.Advance();
    }
}
