using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

internal static class DeckItemSteps
{
    public const string DeckName = "Lamplight Vigil";

    /// <summary>Signs in, starts a match with the Lamplight Vigil and plays on by hand until the player's turn has come.</summary>
    /// <param name="onTop">
    /// Cards of the player's deck that the server puts on top before the deal, so that the opening hand holds them.
    /// </param>
    public static (PlaymatProvider Provider, MatchEntities Entities) OpenOwnTurn(this Player player, int seed, params string[] onTop) =>
        player.OpenOwnTurnWith(seed, DeckName, null, null, onTop);

    /// <summary>
    /// Signs in, starts a match with the named deck and plays on by hand until the player's turn has come.
    /// </summary>
    /// <param name="ownDeck">Saves a deck of the player's own on the server, given the account, before the versus screen opens; the
    /// deck is then looked for among the expanded decks.</param>
    /// <param name="onTop">
    /// Cards of the player's deck that the server puts on top before the deal, so that the opening hand holds them.
    /// </param>
    public static (PlaymatProvider Provider, MatchEntities Entities) OpenOwnTurnWith(
        this Player player,
        int seed,
        string deckName,
        Action<Guid>? ownDeck,
        Func<ServerOptions, ServerOptions>? adjustServer = null,
        params string[] onTop
    )
    {
        player.Stage.StartServer(options => (adjustServer ?? (same => same))(options with { MatchSeed = seed }));
        player.SignIn("Wren");
        if (ownDeck is not null)
        {
            var account = (Guid)UserModel.User()!.AccountID!;
            player.Stage.Server.Change(() => ownDeck(account));
            // Signed in again, the player finds the new deck and its cards among their own.
            new LogoutCommand().Execute();
            player.SignIn("Wren");
        }
        player.Click("Versus");
        player.WaitUntilShown("Your decks");
        if (ownDeck is not null)
        {
            player.Click("QueueType");
            player.Click(VersusQueueTypeDropDown.LabelOf(jux.decks.DeckDefinitions.DeckType.Expanded));
        }
        player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Any(deck => deck.Name == deckName));
        player.Click(deckName);
        player.WaitUntil(() => VersusChosen()?.Name == deckName);
        player.Click("Play");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f);
        // The game shuffles the decks only once the board has told the server that it is ready, and then asks for the coin: a
        // card put on top before that would be shuffled away.
        player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
        if (onTop.Length > 0)
            player.StackDeck(onTop);
        var provider = player.BeginByHandUntilOwnTurn();
        return (provider, provider.model!.matchEntities!);
    }

    /// <summary>
    /// Makes the top card of the player's deck, still face down to them, the named card, ends the turn and plays on until the next
    /// turn of the player's has drawn it.
    /// </summary>
    public static EntityComponent DrawInTheNextTurn(this Player player, string name, PlaymatProvider provider, MatchEntities entities)
    {
        var server = player.Stage.Server;
        var side = player.OwnSide();
        var drawn = server.Change(() =>
        {
            var deck = side().Deck;
            deck[^1] = new GameCard(deck[^1].Id, server.Catalog.Named(name), deck[^1].Owner) { Zone = Zone.Deck };
            return deck[^1].Id;
        });
        var turn = Selection.Get().CurrentChoice;
        player.Click("End turn");
        player.WaitUntil(() => Selection.Get().CurrentChoice != turn || player.Sees("End your turn?"), 20f);
        if (Selection.Get().CurrentChoice == turn)
            player.Click(Target.Inside("Hint", "End turn"));
        var model = provider.model!;
        player.WaitUntil(() => model.activePlayerAccount != model.player1Account, 30f);
        player.PlayUntilOwnTurn(model);
        return entities.Player1Zones.Hand!.Children.Single(card => (Guid)card.EntityID == drawn);
    }

    /// <summary>
    /// Drags the item out of the hand onto the board, chooses the active creature, and takes the first card that the reveal window
    /// of the deck lets it take.
    /// </summary>
    /// <returns>The item, the active creature and the card taken from the deck.</returns>
    public static (EntityComponent Item, EntityComponent Active, EntityComponent Found) PlayOntoActive(
        this Player player,
        string name,
        PlaymatProvider provider,
        MatchEntities entities,
        string searchScreen
    )
    {
        var side = player.OwnSide();
        var itemId = player.Stage.Server.Change(() => side().Hand.First(card => card.Card.Name == name).Id);
        var item = entities.Player1Zones.Hand!.Children.Single(card => (Guid)card.EntityID == itemId);
        var turn = (IEntityListSelection)Selection.Get().CurrentChoice!;
        Assert.Contains(item.EntityID, turn.AvailableSelections);

        // The item is dragged up onto the board; it asks which creature takes the card.
        player.Drag(Playmat.MatchSteps.Card(item.EntityID), provider.activeTransform.SceneObject);
        player.WaitUntil(
            () => Selection.Get().CurrentChoice is IEntityListSelection { AvailableSelections.Count: > 0 } pick && pick != turn,
            30f
        );
        var target = (IEntityListSelection)Selection.Get().CurrentChoice!;
        var active = entities.Player1Zones.ActiveVexling!.Children.Single();
        Assert.Contains(active.EntityID, target.AvailableSelections);
        player.WaitUntil(TurnSteps.IsStill, 20f);
        player.Click(Playmat.MatchSteps.Card(active.EntityID));

        // The deck opens in the reveal window, where only the cards that the item may take can be chosen.
        player.WaitUntil(() => provider.selectionRevealArea is { } opened && opened.Exists, 30f);
        var window = provider.selectionRevealArea!;
        player.WaitUntil(() => Selection.Get().CurrentChoice is CompositeRevealEntityListTargetNode, 20f);
        var search = (CompositeRevealEntityListTargetNode)Selection.Get().CurrentChoice!;
        player.Wait(1f);
        // The row holds the whole deck, copies of a card as one with their count, the cards the item may take first, and its arrow
        // moves it on by one card.
        var row = window.PileContents;
        Assert.Equal(player.Stage.Server.Change(() => side().Deck.Count), row.GetContents().Sum(stack => stack.entities.Count));
        Assert.Contains(row.GetContents()[0].entities[0].EntityID, search.AvailableSelections);
        var opened = row.GetCurrentIndex();
        player.Screenshot(searchScreen + "-opened");
        player.Click("PileRight");
        player.WaitUntil(() => row.GetCurrentIndex() == opened + 1, 5f);
        player.Click("PileLeft");
        player.WaitUntil(() => row.GetCurrentIndex() == opened, 5f);
        SelectionRevealObject? takeable = null;
        // The row moves on by one kind of card a click, so a whole deck may take as many clicks as it has kinds.
        for (var step = 0; takeable is null && step < 60; step++)
        {
            takeable = World
                .FindComponents<SelectionRevealObject>()
                .FirstOrDefault(revealed =>
                    revealed.Card is { } card && search.AvailableSelections.Contains(card.EntityID) && player.CanClick(revealed.SceneObject)
                );
            if (takeable is null && player.CanClick("PileRight"))
            {
                player.Click("PileRight");
                player.Wait(0.5f);
            }
        }
        Assert.NotNull(takeable);
        var found = takeable.Card!;
        player.Click(Target.With<SelectionRevealObject>(revealed => revealed.Card == found));
        player.WaitUntil(() => window.DoneButton.IsEnabled, 10f);
        player.Wait(0.5f);
        player.Screenshot(searchScreen);
        player.Click("Done");
        return (item, active, found);
    }

    /// <summary>Waits until the taken card lies on the creature, the item in the discard pile and the turn is offered again.</summary>
    public static void SettleAfter(
        this Player player,
        EntityComponent item,
        EntityComponent active,
        EntityComponent found,
        PlaymatProvider provider,
        MatchEntities entities
    )
    {
        player.WaitUntil(() => found.Parent == active && TurnSteps.IsStill(), 30f);
        player.WaitUntil(() => Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.Turn }, 30f);
        player.Wait(0.5f);
        Assert.DoesNotContain(found, provider.multiPresentArea.AllEntities);
        Assert.Equal(entities.Player1Zones.Discard!, item.Parent);
        player.AssertMirrorsEqualTheServer("After the item");
    }

    /// <summary>
    /// Puts named cards on top of the player's deck on the server while the opening coin waits, so that the deal gives them. The
    /// board knows the deck's cards only as backs, and its order again matches once they have been dealt.
    /// </summary>
    public static void StackDeck(this Player player, string[] names)
    {
        var side = player.OwnSide();
        player.Stage.Server.Change(() =>
        {
            var match = player.Stage.Server.Service<MatchList>().Find((Guid)MatchContext.CurrentGameID)!;
            Assert.True(
                match.Game.Pending is ChoiceOffer { Kind: ChoiceKind.CallCoin },
                "The deck is stacked while the opening coin waits, after the shuffle and before the deal."
            );
            var deck = side().Deck;
            foreach (var name in names)
            {
                var card = deck.First(card => card.Card.Name == name);
                deck.Remove(card);
                deck.Add(card);
            }
        });
    }

    /// <summary>
    /// The server's side of the signed-in player in the current match, found by the seat of their account rather than assumed.
    /// The function it gives is called inside a change of the server.
    /// </summary>
    public static Func<Side> OwnSide(this Player player)
    {
        var server = player.Stage.Server;
        var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
        var gameId = (Guid)MatchContext.CurrentGameID;
        return () =>
        {
            var match = server.Service<MatchList>().Find(gameId)!;
            return match.Game.Sides[match.SeatOf(account) ?? throw new JourneyFailure("The signed-in player has no seat in the match.")];
        };
    }

    private static DeckRecord? VersusChosen() => World.FindComponent<VersusDeckListDataSource>()?.currentSelectionData?.SelectedDeck;
}
