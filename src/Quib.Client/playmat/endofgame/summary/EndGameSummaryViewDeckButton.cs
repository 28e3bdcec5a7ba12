namespace jux.playmat;

/// <summary>
/// Shows one side's deck of the finished game. A ready-made or trainer-challenge deck of the player's, and any deck of the
/// computer's, are not offered.
/// </summary>
public sealed class EndGameSummaryViewDeckButton : Subscriber<EndGameSummaryData>
{
    [Authored]
    public PlayScreenViewDeckBehaviour viewDeckBehaviour = null!;

    [Authored]
    public bool isPlayer1 = true;

    protected override void modelChanged()
    {
        viewDeckBehaviour.deck = null;
        if (isPlayer1)
        {
            if (Model.playerDeck is { } deck && !deck.IsThemeDeck() && !deck.IsTCDeck())
                viewDeckBehaviour.deck = deck;
        }
        else if (MatchSetupModel.Current is not { OpponentIsComputer: true } && Model.opponentDeck is { } deck && !deck.IsThemeDeck())
        {
            deck.Name = L.LT(EndOfGameTexts.OpponentDeckTitle) ?? deck.Name;
            viewDeckBehaviour.deck = deck;
        }
        SceneObject.SetActive(viewDeckBehaviour.deck is not null);
    }

    /// <summary>The view-deck behaviour beside it hears the same click and opens the deck.</summary>
    public void OnClick() => PlayScreenModel.Find()?.OpponentDeck = viewDeckBehaviour.deck;
}
