using System.Text.Json;
using jux.decks;
using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Decks;

namespace Quib.Journeys.Match;

/// <summary>A deck saved with a bought sleeve wears it on every one of its cards in a game against the computer, prizes included.</summary>
public sealed class DeckSleeveJourneys
{
    private const int Seed = 1;

    [Fact]
    public void Every_card_of_a_sleeved_deck_wears_its_sleeve_and_the_computers_cards_the_default_back() =>
        Journey.Play(player =>
        {
            var sleeve = Quib
                .Content.Catalog.Load()
                .Products.OfType<Quib.Content.Products.Sleeve>()
                .First(product => product.Image != BundleNames.DefaultSleeve);
            // The deck of the played matches, saved with a sleeve bought for it, as the deck builder saves one.
            player.EnterVersusMatch(
                Seed,
                PlayedMatchJourneys.Deck,
                onTheMenus: () =>
                {
                    var server = player.Stage.Server;
                    var account = (Guid)UserModel.User()!.AccountID!;
                    server.Change(() =>
                    {
                        var shelf = server.Service<DeckShelf>();
                        var saved = shelf.Of(account).First(deck => deck.DeckName == PlayedMatchJourneys.Deck);
                        var worn = new DeckAttribute(AttributeIds.Sleeve, JsonSerializer.SerializeToElement(sleeve.Id));
                        shelf.Save(
                            account,
                            saved with
                            {
                                Attributes = [.. saved.Attributes.Where(a => a.Name != AttributeIds.Sleeve), worn],
                            }
                        );
                    });
                    DeckModel.Refresh();
                    player.Wait(1f);
                }
            );
            player.PlayToTheStarters();

            var entities = PlaymatProvider.Find().model!.matchEntities!;
            player.WaitUntil(() => entities.Player1Zones.PrizePile?.Children.Count > 0, seconds: 60f);
            static string? back(EntityComponent card) => card.Composition?.TryGetOne<SleeveData>()?.Sleeve;
            // Each side's cards: the deck, shuffled under new ids, the prizes dealt from it, and the hand.
            static EntityComponent[] held(PlayerZones zones) =>
                [.. zones.Deck!.Children, .. zones.PrizePile!.Children, .. zones.Hand!.Children];

            Assert.Equal(6, entities.Player1Zones.PrizePile!.Children.Count);
            Assert.All(held(entities.Player1Zones), card => Assert.Equal(sleeve.Image, back(card)));
            Assert.All(held(entities.Player2Zones), card => Assert.Equal(BundleNames.DefaultSleeve, back(card)));
        });
}
