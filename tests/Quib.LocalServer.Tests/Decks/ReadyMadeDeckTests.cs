using Quib.Contract;
using Quib.LocalServer.Cards;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;
using static Quib.LocalServer.Tests.Decks.DeckSteps;

namespace Quib.LocalServer.Tests.Decks;

/// <summary>A ready-made deck stays one when its shelf deck's list changes after it was given.</summary>
public sealed class ReadyMadeDeckTests : ServerTestBase
{
    private const string Trained = "Green Cathedral";

    /// <summary>What the shelf's training deck held in the places of three of its energy cards before they came in.</summary>
    private static readonly string[] Earlier = ["Herbalist Maud", "Hearty Berry", "Coral Gardens"];

    private static readonly string[] ReadyMade = [Formats.ThemeDeck, nameof(FormatIds.TrainerChallenge)];

    [Fact]
    public void An_account_given_the_training_deck_before_its_list_changed_still_plays_it_as_a_ready_made_deck()
    {
        using var player = WireClient.Named(Host, "Ada");
        var given = StoreAsGivenBefore(player);

        Host.Restart();
        using var again = WireClient.Named(Host, "Ada");
        var stored = DecksOf(again).Single(deck => deck.DeckID == given.DeckID);
        Assert.Equal(given.Cards.Order(), stored.Cards.Order());
        Assert.NotEqual(Shelved().Order(), stored.Cards.Order());

        var verdicts = Server.Change(() => Server.Service<DeckJudge>().Judge(again.AccountId, stored));
        Assert.All(
            verdicts.Where(verdict => ReadyMade.Contains(verdict.FormatName)),
            verdict => Assert.True(verdict.Valid, verdict.FormatName)
        );
    }

    [Fact]
    public void The_same_cards_saved_as_the_players_own_deck_are_no_ready_made_deck()
    {
        using var player = WireClient.Named(Host, "Ada");
        var given = StoreAsGivenBefore(player);

        var own = (given with { DeckID = Guid.NewGuid() }).Without(AttributeIds.IsThemeDeck);

        var verdicts = Server.Change(() => Server.Service<DeckJudge>().Judge(player.AccountId, own));
        Assert.All(
            verdicts.Where(verdict => ReadyMade.Contains(verdict.FormatName)),
            verdict => Assert.False(verdict.Valid, verdict.FormatName)
        );
    }

    private IEnumerable<Guid> Shelved() => Server.Catalog.ThemeDecks.Single(theme => theme.Name == Trained).Cards.Select(card => card.Id);

    /// <summary>
    /// Stores the player's training deck as an account made before the change holds it: three of its energy cards back in the earlier
    /// cards' places, and those cards owned, as the deck's gift granted them then.
    /// </summary>
    private Deck StoreAsGivenBefore(WireClient player) =>
        Server.Change(() =>
        {
            var shelf = Server.Service<DeckShelf>();
            var deck = shelf.Of(player.AccountId).Single(deck => deck.IsThemeDeck && deck.DeckName == Trained);
            var fern = Server.Catalog.Cards.First(card => card.Name == "Fern Energy").Id;
            Guid[] earlier = [.. Earlier.Select(name => Server.Catalog.Cards.First(card => card.Name == name).Id)];
            var cards = deck.Cards.ToList();
            foreach (var card in earlier)
                cards[cards.IndexOf(fern)] = card;
            Server.Service<Inventory>().Grant(player.AccountId, earlier, tradable: false);
            var before = deck with { Piles = new Dictionary<string, Guid[]>(deck.Piles) { [DeckWire.MainPile] = [.. cards] } };
            shelf.Save(player.AccountId, before);
            return before;
        });
}
