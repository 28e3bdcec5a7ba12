/*
 * Gives an account goods on the local server while its player stands on the landing page, then
 * opens the waiting notice in the inbox and checks what the client holds. The tests share one
 * course: sign in through SignInWithACardToTrade, grant and deliver inside server.Change, wait for
 * the notice to be counted, then click its row. They differ in the goods: a plain booster, two
 * boosters whose filling is chosen, and the one card that a saved deck lacks. Counts taken before
 * the delivery are the measure for those after it.
 */
using static Quib.Journeys.Social.InboxSteps;
using static Quib.Journeys.Social.SocialSteps;

namespace Quib.Journeys.Social;

/// <summary>
/// Deliveries that came while no screen took them up, viewed from the inbox: what they brought joins the collection, boosters to fill
/// ask for their filling, and a deck that a delivered card completes is seen valid at once.
/// </summary>
public sealed class InboxDeliveryJourneys
{
    [Fact]
    public void A_delivery_that_came_while_no_screen_took_it_up_joins_the_collection_when_its_row_is_viewed() =>
        Journey.Play(
            player =>
            {
                var (server, account, _) = SignInWithACardToTrade(player);
                var booster = new ArchetypeID(server.Catalog.Products.OfType<Quib.Content.Products.Pack>().First().Id);
                // Taken before the grant, since the account may own such boosters already and only
                // the difference can be checked.
                var before = CollectionModel.Instance.OwnedCount(booster);
                // Delivered while the player is on the landing page, which takes up no deliveries: it waits in the inbox.
                server.Change(() =>
                {
                    // The grant puts the booster into the server's inventory, and Deliver then
                    // tells the account of the granted items. The notice carries those very items,
                    // so the grant has to come first.
                    var items = server.Service<Quib.LocalServer.Collection.Inventory>().Grant(account, [(Guid)booster], tradable: false);
                    server.Service<Quib.LocalServer.Collection.Notifications>().Deliver(account, new("ProductsFulfilled", new { items }));
                });
                // The notice must have reached the client before the panel is opened, or there
                // might be no row to click.
                player.WaitUntil(() => Notifications.Find().All.Count == 1, seconds: 20f);
                player.OpenSocialPanel();
                player.Click("Inbox");
                player.Click(L.LT("social.notification.ProductsFulfilled")!);
                player.WaitForText(L.LT("shop.received.title")!);
                player.Click(L.LT(ProductsDialog.ConfirmKey)!);
                player.WaitUntilShown(L.LT("social.notifications.empty")!);
                // Exactly one more is expected: an unchanged count would mean the delivery was not
                // taken up, and two more that it was counted twice.
                Assert.Equal(before + 1, CollectionModel.Instance.OwnedCount(booster));
            },
            SocialScreens
        );

    [Fact]
    public void Two_deliveries_of_boosters_to_fill_that_no_screen_took_up_both_join_the_collection_and_the_choice_from_one_row() =>
        Journey.Play(
            player =>
            {
                var (server, account, _) = SignInWithACardToTrade(player);
                var pack = server.Catalog.Products.OfType<Quib.Content.Products.Pack>().First();
                var booster = new ArchetypeID(pack.Id);
                var before = CollectionModel.Instance.OwnedCount(booster);
                // Two codes claimed apart while the player stands on the landing page, which takes up no deliveries.
                for (var code = 0; code < 2; code++)
                {
                    // Each turn grants and delivers on its own, so two notices with one booster
                    // apiece arrive rather than one notice with two.
                    server.Change(() =>
                    {
                        // The granted items are turned into the form that a redeemed code
                        // delivers, with letsChoose on; this is what makes the client ask for the
                        // filling instead of only listing the booster.
                        var items = server
                            .Service<Quib.LocalServer.Collection.Inventory>()
                            .Grant(account, [pack.Id], tradable: false)
                            .Select(item =>
                                Quib.LocalServer.Commerce.CodeRedemptionHandlers.Delivered(server.Catalog, item, letsChoose: true)
                            );
                        server
                            .Service<Quib.LocalServer.Collection.Notifications>()
                            .Deliver(account, new("ProductsFulfilled", new { items }));
                    });
                }
                player.WaitUntil(() => Notifications.Find().All.Count == 2, seconds: 20f);
                player.OpenSocialPanel();
                player.Click("Inbox");
                player.Click(L.LT("social.notification.ProductsFulfilled")!);

                // One choice asks for both boosters, and both deliveries' boosters are in the collection to be opened.
                player.WaitUntilShown("Fill your booster");
                var choice = World.FindComponent<jux.shop.BoosterPackChoiceDataSource>()!;
                // With 3 owned before, the choice must ask for 2 and the collection hold 5. Only
                // one row was clicked, so the second booster shows that the other notice was taken
                // up with it.
                Assert.Equal((2, before + 2), (choice.Model.count, CollectionModel.Instance.OwnedCount(booster)));
                player.Click("ForAll");
                // The tick has to be set before a filling is picked, so that the one pick covers
                // both boosters.
                player.WaitUntil(() => choice.doThisForAll.IsChecked);
                player.Click("Creatures");
                player.WaitUntilShown("ReceivedItems", seconds: 40f);
                player.Click("Confirm");
                player.WaitUntil(() => Notifications.Find().All.Count == 0, seconds: 20f);
                // Both boosters have been opened by now, so the count falls from before + 2 to
                // where it started.
                player.WaitUntil(() => CollectionModel.Instance.OwnedCount(booster) == before, seconds: 20f);
            },
            SocialScreens
        );

    [Fact]
    public void A_delivery_viewed_from_the_inbox_that_completes_a_deck_has_the_deck_seen_valid_at_once() =>
        Journey.Play(
            player =>
            {
                var (server, account, _) = SignInWithACardToTrade(player);
                var shelf = server.Service<Quib.LocalServer.Decks.DeckShelf>();
                var inventory = server.Service<Quib.LocalServer.Collection.Inventory>();
                // A deck of the player's own in which one basic creature is swapped for another of its set that the player does not own.
                var missing = Guid.Empty;
                // All of this runs in one server change, and the chosen card's id is carried out
                // through missing for the later grant.
                server.Change(() =>
                {
                    // A copy under a name of its own is altered, and the later look-ups, on the
                    // server and in the client, go by that name.
                    Quib.Journeys.Match.EndSteps.SaveOwnCopyOfFirstDeck(shelf, account, Quib.Journeys.Match.EndSteps.OwnDeckName);
                    var deck = shelf.Of(account).Single(each => each.DeckName == Quib.Journeys.Match.EndSteps.OwnDeckName);
                    var main = deck.Piles[Quib.Contract.DeckWire.MainPile];
                    // These are the account's cards on the server; a candidate found here is
                    // passed over, since the deck would then lack nothing.
                    var owned = inventory.CountsOf(account).Select(count => count.ArchetypeID).ToHashSet();
                    // Names already in the main pile are shut out as well, so the swapped-in card
                    // does not add to the copies of a name that the deck holds.
                    var names = server.Catalog.Cards.Where(card => main.Contains(card.Id)).Select(card => card.Name).ToHashSet();
                    // The same test is put to the card taken out and the one put in, so the swap
                    // keeps the deck's number of basic creatures. Two rarities are left out
                    // although the filter may accept them.
                    bool basic(Quib.Content.Cards.Card card) =>
                        Quib.Content.Cards.CardFilters.Accepts(Quib.Content.Cards.CardFilter.Basic, card)
                        && card.Rarity is not (Quib.enums.Rarities.Uzo or Quib.enums.Rarities.RareKelvoss);
                    // Pairs every basic card of the deck with the fitting cards of its set and
                    // takes the first pair. First throws if the catalog has none, which stops the
                    // test here rather than at a later wait.
                    var (replaced, unowned) = server
                        .Catalog.Cards.Where(card => main.Contains(card.Id) && basic(card))
                        .SelectMany(card =>
                            server
                                .Catalog.Cards.Where(other =>
                                    other.Set == card.Set && basic(other) && !owned.Contains(other.Id) && !names.Contains(other.Name)
                                )
                                .Select(other => (card.Id, other.Id))
                        )
                        .First();
                    missing = unowned;
                    // Finds the first copy only. If the deck holds four of the card, three stay
                    // and one gives way.
                    var index = Array.IndexOf(main, replaced);
                    // The piles are copied and the main one is rebuilt around the index: for index
                    // 3 it is cards 0 to 2, the missing card, then cards 4 onward. Its length
                    // stays the same, and so do the other piles.
                    var piles = new Dictionary<string, Guid[]>(deck.Piles)
                    {
                        [Quib.Contract.DeckWire.MainPile] = [.. main[..index], missing, .. main[(index + 1)..]],
                    };
                    shelf.Save(account, deck with { Piles = piles });
                });
                // The deck was saved straight on the server, so the client has to fetch its decks
                // again before it can find this one.
                DeckModel.Refresh();
                player.WaitUntil(() => DeckModel.Decks.Any(deck => deck.Name == Quib.Journeys.Match.EndSteps.OwnDeckName));
                var validation = Finder.FindOrThrow<DeckValidationManager>();
                // Looks the deck up anew at each call, so a wait sees the newest judgement even if
                // the deck objects were replaced. Single throws unless exactly one deck has the
                // name, which is why the wait for the deck comes first.
                DeckValidationModel? model() =>
                    validation.ModelOf(DeckModel.Decks.Single(deck => deck.Name == Quib.Journeys.Match.EndSteps.OwnDeckName));
                // The client judges the deck it does not own whole valid in no competitive format.
                bool competitive() =>
                    model() is { } judged
                    && (
                        judged.IsValidModifiedDeck || judged.IsValidUnlimitedDeck || judged.IsValidExpandedDeck || judged.IsValidLegacyDeck
                    );
                validation.Validate();
                // A missing judgement also makes competitive false, so the model must be there as
                // well. This proves the deck invalid first; without it the last wait could pass
                // with no delivery at all.
                player.WaitUntil(() => model() is not null && !competitive(), seconds: 20f);

                // The card comes while the player stands on the landing page, which takes up no deliveries, and is viewed from the inbox.
                server.Change(() =>
                {
                    // One copy is enough, as the swap put just one of this card into the deck.
                    var items = inventory.Grant(account, [missing], tradable: false);
                    server.Service<Quib.LocalServer.Collection.Notifications>().Deliver(account, new("ProductsFulfilled", new { items }));
                });
                player.WaitUntil(() => Notifications.Find().All.Count == 1, seconds: 20f);
                player.OpenSocialPanel();
                player.Click("Inbox");
                player.Click(L.LT("social.notification.ProductsFulfilled")!);
                // The test does not call Validate again: the new judgement has to follow from
                // viewing the delivery.
                player.WaitUntil(competitive, seconds: 20f);
            },
            SocialScreens
        );
}
