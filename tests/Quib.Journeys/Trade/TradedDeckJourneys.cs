using jux.decks;
using Quib.Content.Cards;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Trade;
using static jux.decks.DeckDefinitions;
using static Quib.Journeys.Trade.TradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>What a trade does to the decks that held the cards it took.</summary>
public sealed class TradedDeckJourneys
{
    private const string Name = "Rook";

    /// <summary>
    /// A theme deck bought in the shop gives cards that can be traded. Once every copy of one of its creatures has gone in a trade,
    /// the deck is marked as one that cannot be played, and the deck manager shows it so, also after the player signs in again.
    /// </summary>
    [Fact]
    public void A_bought_theme_deck_whose_cards_were_traded_away_is_marked_unplayable() =>
        Journey.Play(
            player =>
            {
                player.SignIn(Name);
                var account = (Guid)UserModel.User()!.AccountID!;
                var server = player.Stage.Server;
                var (deckId, card, copies) = server.Change(() =>
                {
                    var shelf = server.Service<DeckShelf>();
                    var held = shelf.Of(account).Select(deck => deck.DeckName).ToHashSet();
                    var theme = server.Catalog.ThemeDecks.First(theme =>
                        !theme.IsFree && !held.Contains(shelf.ThemeDeckOf(theme).DeckName)
                    );
                    var (deck, items) = shelf.Grant(account, theme, tradable: true);
                    server.Sessions.Of(account)!.Send("ItemsAddedToCollection", new { items });
                    // A creature of the bought deck alone, whose copies are all tradable.
                    var counts = server.Service<Inventory>().CountsOf(account);
                    var card = theme
                        .Cards.OfType<CreatureCard>()
                        .Select(creature => counts.Single(count => count.ArchetypeID == creature.Id))
                        .First(count => count.Nontradable == 0);
                    return (deck.DeckID, card.ArchetypeID, card.Tradable);
                });
                DeckModel.Refresh();
                DeckRecord bought() => DeckModel.Decks.Single(deck => (Guid)deck.DeckID! == deckId);
                player.WaitUntil(() =>
                    DeckModel.Decks.Any(deck => (Guid)deck.DeckID! == deckId) && DeckValidityUtil.ValidFor(DeckType.ThemeDeck, bought())
                );

                // On the trading post, the friend takes every copy of the creature for a card of theirs.
                player.OpenTheTradeScreen();
                server.Change(() =>
                {
                    var paid = server.Catalog.Released.First(other => other is CreatureCard && other.Id != card).Id;
                    server.Service<Inventory>().Grant(TradeSeeds.Friend.Id, [paid], tradable: true);
                    var book = server.Service<TradeBook>();
                    var lot = book.Create(
                        account,
                        Name,
                        new Dictionary<Guid, int> { [card] = copies },
                        new Dictionary<Guid, int> { [paid] = 1 },
                        "",
                        TradeSeeds.Friend.Id,
                        TradeSeeds.Friend.Name,
                        TradeWire.Durations.FortyEight,
                        charge: false
                    );
                    book.Accept(TradeSeeds.Friend.Id, TradeSeeds.Friend.Name, lot.Id);
                });
                player.AcknowledgeTheSale("bought-deck-traded", seconds: 30f);
                player.WaitUntil(() => !DeckValidityUtil.ValidFor(DeckType.ThemeDeck, bought()));
                Assert.False(DeckValidityUtil.ValidFor(DeckType.TrainerChallengeDeck, bought()));

                // And so it stays at the next sign-in, where the deck's own formats still name it a theme deck.
                new LogoutCommand().Execute();
                player.SignIn(Name);
                player.WaitUntil(() => DeckModel.Decks.Any(deck => (Guid)deck.DeckID! == deckId));
                player.Open(SceneNames.DeckBuilder);
                GridCellDeckRenderer? cell() =>
                    World
                        .FindComponents<GridCellDeckRenderer>()
                        .FirstOrDefault(cell =>
                            cell.SceneObject.ActiveInHierarchy && cell.Data?.DeckInfo?.DeckID is { } id && (Guid)id == deckId
                        );
                player.WaitUntil(() => cell() is not null);
                player.WaitUntil(() => cell()!.incompleteDeckIcon.ActiveInHierarchy);
                player.Click(bought().DeckName());
                player.WaitUntil(() =>
                    World.FindComponents<QuibDeckManagerValidation>().Single().Data?.DeckInfo?.DeckID is { } shown && (Guid)shown == deckId
                );
                player.WaitForThePictures();
                player.Screenshot("bought-deck-marked-unplayable");
            },
            TradeScreens
        );
}
