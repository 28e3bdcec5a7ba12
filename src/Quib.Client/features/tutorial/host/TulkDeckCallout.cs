namespace jux.tutorial;

/// <summary>Tulk on the deck chosen on a play screen: how many games it has won, or that none is chosen yet.</summary>
public class TulkDeckCallout : BasicTulkCallout
{
    [Authored]
    public string noDeckSelectedKey = TutorialTexts.TulkNoDeck;

    /// <summary>Takes the deck's wins.</summary>
    [Authored]
    public string winsKey = TutorialTexts.TulkDeckWins;

    protected PlayScreenModel? scenarioModel { get; private set; }

    protected override void OnCreate() => scenarioModel = playScreen();

    public override void updateCallout()
    {
        if (scenarioModel?.SelectedDeck is { } deck)
            tulkRenderer.quoteCallout(L.LT(winsKey, Wins(deck)) ?? "");
        else
            tulkRenderer.quoteCallout(L.LT(noDeckSelectedKey) ?? "");
    }

    /// <summary>The games that a deck has won; none when the server never counted any.</summary>
    protected static int Wins(DeckRecord deck) => deck.Peek(GameAttributes.DeckStat201600) ?? 0;
}
