using Quib.LocalServer.Trade;
using static Quib.Journeys.Trade.TradeSteps;
using CreatureCard = Quib.Content.Cards.CreatureCard;

namespace Quib.Journeys.Trade;

/// <summary>
/// The counter-offer's carousel of the friend's cards, which the player asks for: more than it shows at once, so one stands at its
/// front, and that one wears none of the tag toggles, which tag the player's own cards. The front card of a public trade's wears
/// them (<see cref="TradeCarouselJourneys"/>).
/// </summary>
public sealed class CounterOfferTagsJourneys
{
    // Enough of the friend's creatures that the carousel turns, with one at its front.
    private const int MoreTaggedCreatures = 12;

    [Fact]
    public void The_friends_cards_in_a_counter_offer_wear_none_of_the_players_tag_toggles() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Ash");
                var server = player.Stage.Server;
                server.Change(() =>
                {
                    server.Service<TradeSeeds>().EnsureSeeded();
                    foreach (var creature in server.Catalog.Released.OfType<CreatureCard>().Take(MoreTaggedCreatures))
                        server.Service<ArchetypeFlags>().Set(TradeSeeds.Friend.Id, creature.Id, "for_trade", 1);
                });
                player.OpenTheTradeScreen();
                player.Click("PrivateTab");
                player.WaitUntil(() => Rows(MainPanel.PrivateTradeTabPanel) == 1);
                player.OpenTheFriendsLot();
                player.Click(Target.Inside("InspectLot", "Counter"));
                player.WaitUntilShown("CreateTrade");
                player.WaitUntilGone("InspectLot");

                // The friend's cards: the carousel has a front card, and it wears no toggles.
                var asked = ((TradeCardDisplayPanel)CreateDialog.AllCollectionPanel!.DisplayPanel!).Carousel;
                player.WaitUntil(() => asked.Data.Count > asked.NumberOfItems && FrontTile(asked) is not null);
                player.Wait(1f);
                Assert.False(FrontTile(asked)!.TagsShown, "the friend's front card wears the player's tag toggles");
                player.WaitForThePictures();
                player.Screenshot("counter-friends-cards");
            },
            TradeScreens
        );

    /// <summary>The tile of the carousel's front card, once it has been placed there.</summary>
    private static SimpleQuibCollectionItemTradeable? FrontTile(Carousel carousel) =>
        carousel.CenterIndex >= 0 && carousel.CenterIndex < carousel.Data.Count
            ? carousel
                .GetComponentsInChildren<SimpleQuibCollectionItemTradeable>()
                .FirstOrDefault(tile => ReferenceEquals(tile.Data, carousel.Data[carousel.CenterIndex]) && Sight.IsShown(tile.SceneObject))
            : null;
}
