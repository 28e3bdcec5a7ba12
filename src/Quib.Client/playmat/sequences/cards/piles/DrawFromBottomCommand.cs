namespace jux.playmat;

/// <summary>Opens a player's deck from the bottom while cards are drawn from there, and closes it again once they have gone.</summary>
[method: MessageCommandConstructor]
public sealed class DrawFromBottomCommand(DrawFromBottom message) : Command
{
    /// <summary>The deck animator's clip that lifts the deck, and the one that lays it down again.</summary>
    public const string FromBottomParameter = "fromBottom";
    public const string FromBottomClosedParameter = "fromBottomClosed";

    private const float SecondsPerCard = 0.2f;

    private readonly PlaymatProvider provider = PlaymatProvider.Find();
    private TopCardPileArea? deckArea;
    private ClipPlayer? animator;

    /// <summary>The deck lies open; the grouped moves start their flights from its bottom while it does.</summary>
    public bool deckOpen { get; private set; }

    protected override IEnumerator execute()
    {
        var model = provider.model;
        var piles =
            message.PlayerID == model?.Player1EntityID ? provider.manager.player1Piles
            : message.PlayerID == model?.Player2EntityID ? provider.manager.player2Piles
            : null;
        if (piles is null)
            yield break;

        var deck = piles.Deck.SceneObject;
        deckArea = deck.GetComponent<TopCardPileArea>();
        animator = deck.GetComponent<ClipPlayer>();
        deckArea?.DrawFromBottom = true;
        animator?.Replay(FromBottomParameter);
        deckOpen = true;
        yield return new WaitForSeconds(SecondsPerCard);
        closeDeck().Execute();
    }

    private IEnumerator closeDeck()
    {
        yield return new WaitForSeconds(message.NumOfTargets * SecondsPerCard);
        animator?.Replay(FromBottomClosedParameter);
        deckArea?.DrawFromBottom = false;
        deckOpen = false;
    }
}
