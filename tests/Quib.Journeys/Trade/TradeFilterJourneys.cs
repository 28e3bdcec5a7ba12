/*
 * Narrows the public trade list through its category drop-down and filter popups, and checks the
 * result against a copy of the whole list taken before the first filter. The helpers look up the
 * panel, its data manager and its lots afresh at each use, so a wait that calls them sees the list
 * as it stands in that frame. The journey goes through packs, gameplay items and avatar items,
 * then common cards, and ends with a reset. Each stage starts from the filters that the one before
 * left, so their order matters.
 */
using jux.trade;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Trade.TradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>The public tab's category drop-down and its filter popups, which narrow the lots only once a popup has been closed.</summary>
public sealed class TradeFilterJourneys
{
    private static PublicTradeTabPanel publicTab => World.FindComponent<ViewTradesMainPanel>()!.PublicTradeTabPanel;

    private static PublicTradeDataManager manager => publicTab.GetDataManager();

    /// <summary>
    /// Read from the data source's rows, not from the drawn tiles, so lots scrolled out of sight
    /// count too.
    /// </summary>
    private static List<TradeLot> shown() => [.. publicTab.DataSource.RenderData.Select(row => row.GetOne<TradeLotData>().lot!)];

    private static void choose(Player player, string category)
    {
        player.Click("Category");
        player.Click(Target.Inside("Drop-down", L.LT(category)!));
    }

    [Fact]
    public void A_category_opens_its_filter_popup_and_narrows_the_lots_to_what_the_player_chose() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Alder");
                player.OpenTheTradeScreen();
                // The list must be full and at rest here, because everyLot is the measure for each
                // later comparison; a copy taken midway would make the counts below meaningless.
                player.WaitUntil(() => publicTab.DataSource.RenderData.Count >= TradeSeeds.PublicLots - 1 && !publicTab.Refreshing);
                var everyLot = shown();
                Assert.False(manager.AdvancedFiltersEnabled);

                // Each other category, once its popup has closed, leaves only the lots that offer something of its kind.
                var cards = Finder.FindOrThrow<ArchetypesUtil>();
                // One fitting item is enough for a lot to pass, and an item whose archetype is not
                // found counts as not fitting.
                bool offers(TradeLot lot, Func<ArchetypeComponent, bool> kind) =>
                    lot.Items.Any(item => cards.GetArchetype(item.ArchetypeID) is { } offered && kind(offered));
                foreach (
                    var (category, title, kind, screen) in new (string, string, Func<ArchetypeComponent, bool>, string)[]
                    {
                        (TradeTexts.CategoryPacks, TradeTexts.FilterTitlePacks, card => card.IsPackOrPCD(), "filters-packs"),
                        (TradeTexts.CategoryGameplay, TradeTexts.FilterTitleGameplay, card => card.IsGameplayItem(), "filters-gameplay"),
                        (TradeTexts.CategoryAvatar, TradeTexts.FilterTitleAvatar, card => card.IsAvatarItem(), "filters-avatar"),
                    }
                )
                {
                    choose(player, category);
                    player.WaitUntilShown("Filters");
                    Assert.True(player.Sees(L.LT(title)!));
                    player.Screenshot(screen);
                    player.Click(Target.Inside("Filters", "Apply"));
                    player.WaitUntilGone("Filters");
                    // All is true of an empty list, so the count must also be above zero; staying
                    // below the full count shows that the filter really took lots away.
                    player.WaitUntil(() => shown().Count > 0 && shown().Count < everyLot.Count && shown().All(lot => offers(lot, kind)));
                    // Asks the unfiltered copy for a lot of this kind.
                    Assert.Contains(everyLot, lot => offers(lot, kind));
                    Assert.True(manager.AdvancedFiltersEnabled);
                }
                player.Screenshot("filtered-avatar");

                // Back under "Cards", common cards on the side the player would get leave only the lots that offer one.
                choose(player, TradeTexts.CategoryCards);
                player.WaitUntilShown("Filters");
                player.Click(Target.Inside("Filters", "Getting"));
                player.Click(Target.Inside("Filters", "RarityCommon"));
                player.Screenshot("filters-cards");
                player.Click(Target.Inside("Filters", "Apply"));
                player.WaitUntilGone("Filters");
                // The expected lots come from a filter model of the test's own, switched on by
                // hand and run over the unfiltered copy, so the popup's choice is checked against
                // a separate reckoning. Only lot.Items is searched, the side the player would get,
                // to match the press on Getting.
                var common = new CollectionFilterModel(CollectionFilterModel.Filters.Cards).rarityFilters[Rarities.Common];
                common.SetFilterState(true);
                var expected = everyLot
                    .Where(lot => lot.Items.Any(item => cards.GetArchetype(item.ArchetypeID) is { } card && common.Filter(card)))
                    .Select(lot => lot.ID)
                    .Order()
                    .ToList();
                Assert.NotEmpty(expected);
                // If each lot offered a common card, an unfiltered list would pass the comparison
                // below.
                Assert.True(expected.Count < everyLot.Count);
                // Both sides are sorted by ID, so this compares which lots are listed and not the
                // order they stand in.
                player.WaitUntil(() => shown().Select(lot => lot.ID).Order().SequenceEqual(expected));
                player.Wait(0.5f);
                player.Screenshot("filtered");

                // The filter button opens the same popup again; reset and apply bring every lot back.
                player.Click("MoreFilters");
                player.WaitUntilShown("Filters");
                player.Click(Target.Inside("Filters", "Reset"));
                player.Click(Target.Inside("Filters", "Apply"));
                player.WaitUntil(() => shown().Count == everyLot.Count);
            },
            TradeScreens
        );
}
