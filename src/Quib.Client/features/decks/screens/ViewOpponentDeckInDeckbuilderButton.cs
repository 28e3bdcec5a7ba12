namespace jux.decks;

/// <summary>
/// The open-deck button of the deck view after a match: it leaves the finished match and opens the opponent's deck in the deck
/// builder, where the player can keep a copy of it.
/// </summary>
public sealed class ViewOpponentDeckInDeckbuilderButton : Behaviour
{
    /// <summary>The scene in which the deck view offers the button: the board of the match just finished.</summary>
    public const string ShownInScene = SceneNames.Playmat;

    private const string AnalyticsEvent = "OpenOpponentDeck";

    /// <summary>Whether the view of this deck offers the button here: not for a ready-made or a trainer's deck.</summary>
    public static bool Offers(DeckRecord deck) => SceneLoader.ActiveScene == ShownInScene && !deck.IsThemeDeck() && !deck.IsTCDeck();

    public void OnClick()
    {
        MatchContext.DeckToOpen = PlayScreenModel.Find()?.OpponentDeck;
        Finder
            .TryFind<KontagentManager>()
            ?.LogKontagentMessage(
                new KontagentEvent(
                    AnalyticsEvent,
                    DeckListFormat.AnalyticsSubtype,
                    DeckListFormat.AnalyticsDetail,
                    DeckListFormat.AnalyticsDetail,
                    null
                )
            );
        GameResultModel.Current?.PendingCommand = new ChangeSceneCommand(SceneNames.DeckBuilder);
        // The end-of-game dialog leaves the match when it closes, so closing it is the way out; a second exit, made when the scene
        // change destroyed that dialog, would lead past the deck builder to the landing page.
        var popups = Finder.TryFind<PopupManagerBehaviour>();
        if (
            popups?.Popups.Select(popup => popup.View.OrNull()?.GetComponent<EndGameDialog>()).FirstOrDefault(found => found is not null) is
            { } end
        )
            popups.DequeuePopup(end.Transform);
        else
            CommandUtil.Execute(new ExitMatchCommand(endTournamentGameData: null));
    }
}
