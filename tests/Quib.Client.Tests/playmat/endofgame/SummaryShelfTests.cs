/*
 * Checks which of the two deck buttons in the summary appear, and that a visible button has a deck
 * to open. The publish method registers the match setup with the data manager and puts both decks
 * as JSON into the completed message; button then builds one button per player and feeds it that
 * data. The setup has to be registered before a button draws, because whether the opponent is a
 * computer is told there and not in the message.
 */
using System.Globalization;
using jux.playmat;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class SummaryShelfTests : features.SignedInFixture
{
    /// <summary>
    /// The match info and the completed message carry this same id, so setup and result belong to
    /// one game.
    /// </summary>
    private static readonly GameID game = new(Guid.Parse("6a000000-0000-0000-0000-0000000000e0"));
    private static readonly AccountID me = new(Guid.Parse("00000000-0000-4000-8000-0000000000e1"));
    private static readonly AccountID them = new(Guid.Parse("00000000-0000-4000-8000-0000000000e2"));

    /// <summary>
    /// A mark is the attribute id put on a deck, and 0 means none. The own deck's mark affects only
    /// the own button, and the computer flag hides only the opponent's.
    /// </summary>
    [Theory]
    // Neither a ready-made nor a trainer-challenge deck of the player's is offered; any deck of a computer opponent is not either.
    [InlineData(0, 0, false, true, true)]
    [InlineData(AttributeIds.IsThemeDeck, 0, false, false, true)]
    [InlineData(AttributeIds.IsTrainerChallengeDeck, 0, false, false, true)]
    [InlineData(0, AttributeIds.IsThemeDeck, false, true, false)]
    [InlineData(0, 0, true, true, false)]
    public void The_deck_buttons_offer_only_decks_that_a_player_may_look_at(
        int ownMark,
        int theirMark,
        bool computer,
        bool ownShown,
        bool theirsShown
    )
    {
        var data = publish(ownMark, theirMark, computer);
        var own = button(data, isPlayer1: true);
        var theirs = button(data, isPlayer1: false);

        Assert.Equal((ownShown, theirsShown), (own.SceneObject.ActiveSelf, theirs.SceneObject.ActiveSelf));
        // A hidden button must hold no deck either, so visibility and deck are compared with the
        // same expected pair.
        Assert.Equal((ownShown, theirsShown), (own.viewDeckBehaviour.deck is not null, theirs.viewDeckBehaviour.deck is not null));
        // The opponent's deck is shown under a title of its own, not under the name its owner gave it.
        if (theirsShown)
            Assert.NotEqual("Tide Notes", theirs.viewDeckBehaviour.deck!.Name);
    }

    private DataComposition publish(int ownMark, int theirMark, bool computer)
    {
        var info = new MatchInfo(game, [me, them], [], default, GameType.PVPGame);
        var setup = new MatchSetupModel
        {
            OpponentKind = MatchSetupTypes.Opponent.PvP,
            AiOpponent = computer,
            MatchInfo = info,
            PlayerExtras = new PlayerGameExtras(me, info),
            OpponentExtras = new PlayerGameExtras(them, info),
        };
        Managers.GetComponent<FHWDataManager>()!.Add(setup);
        var message = new GameCompletedMessage
        {
            GameID = game,
            additionalParameters = new()
            {
                [deckKey(me)] = new LocalizableText(deckJson("Meadow Notes", ownMark)),
                [deckKey(them)] = new LocalizableText(deckJson("Tide Notes", theirMark)),
            },
        };
        return new DataComposition(new EndGameSummaryData(message, []));
    }

    /// <summary>
    /// Each account gets a parameter key of its own, formatted with the invariant culture so that
    /// the key does not vary with the machine's settings.
    /// </summary>
    private static string deckKey(AccountID account) => string.Format(CultureInfo.InvariantCulture, MatchResultWire.DeckPattern, account);

    private static string deckJson(string name, int mark)
    {
        // Mark 0 gives an empty attribute list; any other mark gives one attribute with that
        // number as its name and true as its value.
        var attributes = mark == 0 ? "" : "{\"name\":" + mark + ",\"value\":true}";
        return "{\"deckID\":\""
            + Guid.NewGuid()
            + "\",\"deckName\":\""
            + name
            + "\",\"attributes\":["
            + attributes
            + "],\"piles\":{\""
            + DeckWire.MainPile
            + "\":[\""
            + Guid.NewGuid()
            + "\"]}}";
    }

    private EndGameSummaryViewDeckButton button(DataComposition data, bool isPlayer1)
    {
        var shown = new SceneObject(isPlayer1 ? "ViewOwnDeck" : "ViewOpponentDeck")
            .With(new SubscriptionProvider(), new PlayScreenViewDeckBehaviour())
            .Spawn();
        // The behaviour and the side are set before SetData and the step, since the button needs
        // both when it handles the data.
        var button = shown.AddComponent<EndGameSummaryViewDeckButton>();
        (button.viewDeckBehaviour, button.isPlayer1) = (shown.GetComponent<PlayScreenViewDeckBehaviour>()!, isPlayer1);
        shown.GetComponent<SubscriptionProvider>()!.SetData(data);
        Step();
        return button;
    }
}
