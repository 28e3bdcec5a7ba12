/*
 * Plays the ways between the shop and the collection as a signed-in player, from a bought booster
 * to its place in the packs tab, and tries the shop's own format filter. Each test hands
 * Journey.Play a script and the screens from CollectionSteps. A script alternates clicks with
 * waits, because an assertion reads the live screen and is only meaningful once that screen has
 * caught up. The tests share no fields: what a later step compares with, such as the booster
 * chosen or the packs sold, is kept in the script's locals.
 */
using System.Globalization;
using Quib.Journeys.Landing;
using Quib.Journeys.Shop;
using static Quib.Journeys.Collection.CollectionSteps;

namespace Quib.Journeys.Collection;

/// <summary>The shop's ways into the collection, and the shop's packs filtered by the collection's formats.</summary>
public sealed class CollectionFromShopJourneys
{
    [Fact]
    public void Boosters_just_bought_are_seen_in_the_collection_on_its_packs_tab_from_the_dialog_that_shows_them() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheShop();
                var (booster, _) = player.ChooseATenCardBooster();
                player.Click("Buy");
                player.Click("Confirm");
                player.WaitUntilShown("A delivery for you");
                var received = World.FindComponent<ProductsReceivedDataSource>()!;
                // The pattern asks for exactly one entry with a count of one, so two products, or
                // two copies of one, would not end the wait.
                player.WaitUntil(() => received.ReceivedItems is [{ receivedCount: 1 }]);
                player.WaitForThePictures();
                player.Screenshot("received-to-collection");

                var packs = player.SeeInCollection();
                player.WaitUntilGone("A delivery for you");
                // The request that steers the collection to a product has left the shared data
                // manager by now, so a later visit finds nothing there to follow.
                Assert.Null(Finder.FindOrThrow<FHWDataManager>().Get(GoToCollectionModel.Name));
                // The bought booster stands in the tab with the count owned.
                player.WaitUntil(() => packs.Shown.Any(pack => pack.ArchetypeID == booster.ArchetypeID));
                var stack = World.FindComponents<OwnedStacks>().Single().StacksOf(CollectionDataType.Packs)[booster.ArchetypeID];
                Assert.True(stack.CardCount > 0);
                player.WaitForThePictures();
                player.Screenshot("packs-from-shop");
            },
            CollectionScreens
        );

    [Fact]
    public void After_a_visit_to_the_shop_the_collections_packs_still_stand_in_the_order_of_their_names() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheShop();
                // The ids are gathered into a set at once, while the shop is still open, because
                // the script leaves that screen before it compares them.
                var sold = player.OpenThePacksTab().Displayed.Select(pack => pack.ArchetypeID).ToHashSet();
                player.OpenFromTheMenu("Cards", "Collection");
                player.Click("Packs");
                var packs = World
                    .FindComponents<CollectionDataTabButton>(includeInactive: true)
                    .Single(tab => tab.filterType == CollectionDataType.Packs);
                // At least three packs are needed, as a list of none or one is in order whatever
                // the sorting does.
                player.WaitUntil(() => packs.IsSelected && packs.Shown.Count > 2);

                // The shop lists its wares again when it opens; a pack that it sells is still sorted by its name with the others.
                Assert.Contains(packs.Shown, pack => sold.Contains(pack.ArchetypeID));
                var names = packs.Shown.Select(pack => pack.GetOne<NameData>().Name).ToList();
                Assert.Equal(names.Order(StringComparer.Create(CultureInfo.CurrentCulture, ignoreCase: true)), names);
                player.WaitForThePictures();
                player.Screenshot("packs-by-name-after-the-shop");
            },
            CollectionScreens
        );

    [Fact]
    public void The_shops_filter_window_narrows_its_packs_to_the_formats_left_ticked() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheShop();
                var packs = player.OpenThePacksTab();
                var all = packs.Displayed.Count;
                // A pack outside Legacy must be on sale beforehand, or the filter would have
                // nothing to remove and the count could never fall.
                Assert.Contains(
                    packs.Displayed,
                    pack => !pack.GetValidFormatsForArchetype().Contains(DeckValidationFormats.DeckValidationTypes.Legacy)
                );

                player.Click(Target.Inside("PacksPage", "Filters"));
                player.WaitUntilShown("Legacy");
                player.Click(L.LT("shop.filter.format.modified")!);
                player.Click("Expanded");
                player.Click("Unlimited");
                // Nothing changes before apply.
                Assert.Equal(all, packs.Displayed.Count);
                player.Wait(0.5f);
                player.Screenshot("shop-formats");
                player.Click("Apply");

                // Both bounds matter: with 12 packs at first, 12 means not yet filtered, and 0
                // would let the check below pass without looking at a pack.
                player.WaitUntil(() => packs.Displayed.Count is > 0 && packs.Displayed.Count < all);
                Assert.All(
                    packs.Displayed,
                    pack => Assert.Contains(DeckValidationFormats.DeckValidationTypes.Legacy, pack.GetValidFormatsForArchetype())
                );
                player.WaitUntilGone("Apply");
                player.WaitForThePictures();
                player.Screenshot("shop-legacy-packs");
            },
            CollectionScreens
        );
}
