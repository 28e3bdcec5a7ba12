/*
 * Drives the tab panels of the create dialog against real card data and a signed-in player's
 * stacks. A typical test gives the player copies, tags some for trade, starts a tab from a trade
 * model and compares the ids that a refresh lists. The constructor waits until the stacks are
 * fully loaded, and own waits again after each delivery, so that no tab reads old counts. The
 * player's tags live in the shared ArchetypeFlagsData, while the partner's come in through the
 * trade model. The last tests leave the tabs and check the item panel and its tiles.
 */
using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>
/// A tab of the create dialog's collection: what each side lists, the partner's wishes in a private trade, and time locks.
/// </summary>
public sealed class TradeCollectionTabTests : SignedInFixture
{
    /// <summary>
    /// Sorted by id, so that a sorted listing can be compared directly with a slice of this array.
    /// </summary>
    private static readonly Guid[] creatures =
    [
        .. Archetypes
            .Find()
            .All.Values.Where(card => card.IsVexling())
            .OrderBy(card => (Guid)card.ArchetypeID)
            .Take(3)
            .Select(card => (Guid)card.ArchetypeID),
    ];

    private readonly OwnedStacks stacks;

    /// <summary>
    /// The stacks are spawned last, after the managers and the card text cache, and the wait for a
    /// progress of 1 keeps a test from listing a half-built collection.
    /// </summary>
    public TradeCollectionTabTests()
    {
        Managers.AddComponent<AppStateManager>();
        Managers.With<AttributeDB>();
        Run(CardTextCache.SetUpCache());
        Step();
        stacks = new SceneObject("TradeStacks")
            .Tagged(Finder.TAG)
            .With(out OwnedStacks owned)
            .With(new TradeProvider { Stacks = owned })
            .Spawn()
            .GetComponent<OwnedStacks>()!;
        PumpUntil(() => stacks.Progress == 1);
    }

    // The stacks take the new counts at the next frame, as they do in the game.
    private void own(params Guid[] archetypes)
    {
        // Read before the message goes in: taken afterwards, it could already be the new version,
        // and the wait below would never see a change.
        var version = stacks.Version;
        Receive(new ItemsAddedToCollection { Items = [.. archetypes.Select(archetype => Copy(new(archetype), tradable: true))] });
        PumpUntil(() => stacks.Version != version);
    }

    /// <summary>
    /// Init sets the starting filters from the kind of trade and the side, so a test that wants
    /// other filters has to change them after this call.
    /// </summary>
    private static VexlingTabPanel tab(CreateTradeModel model, bool owned)
    {
        var tab = new VexlingTabPanel();
        tab.Init(model, owned, applyTradeFilters: true, parentPanel: null);
        return tab;
    }

    /// <summary>
    /// Each call refreshes the tab again, which is how a test sees the effect of a filter, search
    /// or clock change made since the last call.
    /// </summary>
    private static Guid[] listed(TradeCollectionTabPanel tab) => [.. tab.RefreshTab().Select(card => (Guid)card.ArchetypeID)];

    /// <summary>
    /// Replaces the whole entry of each card, so a wanted count stored there before is lost. These
    /// are the player's own tags; a partner's tags are passed to privateTrade instead.
    /// </summary>
    private static void tagForTrade(params Guid[] archetypes)
    {
        foreach (var archetype in archetypes)
            ArchetypeFlagsData.Instance.AllArchetypeFlags[archetype] = new ArchetypeFlagCounts { ArchetypeID = archetype, ForTrade = 1 };
    }

    /// <summary>
    /// With no flags given, the partner wants nothing and offers nothing.
    /// </summary>
    private static CreateTradeModel privateTrade(params ArchetypeFlagCounts[] partnerFlags) =>
        new(TradeTypes.Private, TradePartner.Of(Guid.NewGuid(), "Wren", isFriend: true), partnerFlags: partnerFlags);

    /// <summary>
    /// On the asked side the for-trade filter is off in both kinds of trade, but it looks
    /// different: greyed out in a public trade, and ticked and greyed out in a private one. The
    /// last row therefore pairs a false state with CHECKED_DISABLED.
    /// </summary>
    public static TheoryData<bool, bool, bool, FilterModel.DisplayState, bool, FilterModel.DisplayState> StartingTagFilters =>
        new()
        {
            // A private trade, the partner wants something, the player's side; the wanted filter shown; for trade on, and shown.
            { false, false, true, FilterModel.DisplayState.DISABLED, true, FilterModel.DisplayState.NORMAL },
            { true, false, true, FilterModel.DisplayState.NORMAL, true, FilterModel.DisplayState.NORMAL },
            { true, true, true, FilterModel.DisplayState.NORMAL, true, FilterModel.DisplayState.NORMAL },
            { false, false, false, FilterModel.DisplayState.NORMAL, false, FilterModel.DisplayState.DISABLED },
            { true, true, false, FilterModel.DisplayState.NORMAL, false, FilterModel.DisplayState.CHECKED_DISABLED },
        };

    [Theory]
    [MemberData(nameof(StartingTagFilters))]
    public void Each_side_starts_with_the_tag_filters_that_its_kind_of_trade_gives_it(
        bool isPrivate,
        bool partnerWants,
        bool owned,
        FilterModel.DisplayState wantedShown,
        bool forTradeOn,
        FilterModel.DisplayState forTradeShown
    )
    {
        // A public trade has no partner, so partnerWants counts only in the private rows.
        var model = isPrivate
            ? privateTrade(partnerWants ? [new ArchetypeFlagCounts { ArchetypeID = creatures[0], Wanted = 1 }] : [])
            : new CreateTradeModel(TradeTypes.Public);
        var filters = tab(model, owned).CardFilterData;

        // The wanted filter may start switched on only where both conditions hold: in the last row
        // the partner wants a card, but the asked side still starts with it off. The filter for
        // new items is greyed out in every row.
        Assert.Equal(
            (owned && partnerWants, wantedShown, forTradeOn, forTradeShown, FilterModel.DisplayState.DISABLED),
            (
                filters.wantedFilter.FilterState,
                filters.wantedFilter.DisplayedState,
                filters.forTradeFilter.FilterState,
                filters.forTradeFilter.DisplayedState,
                filters.newItemFilter.DisplayedState
            )
        );
        // The filter dialog's reset goes back to the same start.
        Assert.Equal(filters.forTradeFilter.FilterState, filters.forTradeFilter.AppliedState);
    }

    /// <summary>
    /// Picks both the panel under test and the item that itemOf finds for it.
    /// </summary>
    public enum TabKind
    {
        Cards,
        Packs,
        Gameplay,
        Avatar,
    }

    /// <summary>
    /// What the partner has flagged as wanted, from cards alone to cards with items to nothing.
    /// </summary>
    public enum PartnerWish
    {
        CardsOnly,
        AlsoAnItem,
        Nothing,
    }

    // One item of each kind that is not a card, which the player may offer.
    private static ArchetypeComponent itemOf(TabKind kind) =>
        kind switch
        {
            TabKind.Packs => Archetypes.Find().All.Values.Where(item => item.IsPackOrPCD()).MinBy(item => (Guid)item.ArchetypeID)!,
            TabKind.Gameplay => Archetypes
                .Find()
                .All.Values.Where(item => item.IsGameplayItem() && !item.IsFree())
                .MinBy(item => (Guid)item.ArchetypeID)!,
            _ => Archetypes.Find().All[new ArchetypeID(Quib.Content.Avatars.Wardrobe.Items.Single(each => each.Asset == "MHatWide").Id)],
        };

    /// <summary>
    /// All twelve pairs of the four tabs and three wishes, so that a rule that holds for one item
    /// tab is also tried on the others.
    /// </summary>
    public static TheoryData<TabKind, PartnerWish> PartnerWishes =>
        new()
        {
            { TabKind.Cards, PartnerWish.CardsOnly },
            { TabKind.Cards, PartnerWish.AlsoAnItem },
            { TabKind.Cards, PartnerWish.Nothing },
            { TabKind.Packs, PartnerWish.CardsOnly },
            { TabKind.Packs, PartnerWish.AlsoAnItem },
            { TabKind.Packs, PartnerWish.Nothing },
            { TabKind.Gameplay, PartnerWish.CardsOnly },
            { TabKind.Gameplay, PartnerWish.AlsoAnItem },
            { TabKind.Gameplay, PartnerWish.Nothing },
            { TabKind.Avatar, PartnerWish.CardsOnly },
            { TabKind.Avatar, PartnerWish.AlsoAnItem },
            { TabKind.Avatar, PartnerWish.Nothing },
        };

    // Only the card tabs' filter dialogs have the wanted box, so only they may start with the partner's wishes as a filter: a tab of
    // packs or items lists the player's free copies whatever the partner wants.
    [Theory]
    [MemberData(nameof(PartnerWishes))]
    public void In_a_private_trade_only_a_card_tab_of_the_players_side_starts_with_the_partners_wishes_as_a_filter(
        TabKind kind,
        PartnerWish wish
    )
    {
        // Both cards are owned and tagged, so the for-trade filter lets both through and only the
        // partner's wish can tell them apart.
        own(creatures[0], creatures[1]);
        tagForTrade(creatures[0], creatures[1]);
        // Null marks the card tab, and the assertions at the end branch on it.
        var item = kind == TabKind.Cards ? null : itemOf(kind);
        // Never of the tab's own kind: the gameplay tab gets an avatar item, and the others get a
        // gameplay item.
        var other = itemOf(kind == TabKind.Gameplay ? TabKind.Avatar : TabKind.Gameplay);
        // The item is owned but not tagged for trade, so it can be listed only if the for-trade
        // filter is off on its tab.
        if (item is not null)
            own((Guid)item.ArchetypeID);
        ArchetypeFlagCounts wanted(ArchetypeComponent card) => new() { ArchetypeID = (Guid)card.ArchetypeID, Wanted = 1 };
        // On the card tab item is null, so AlsoAnItem puts the same other item in the list twice,
        // and the model has to accept the repeated id.
        var wishes = wish switch
        {
            PartnerWish.CardsOnly => [new ArchetypeFlagCounts { ArchetypeID = creatures[1], Wanted = 1 }],
            // Whether the partner wants this very item or another one, the tab lists it.
            PartnerWish.AlsoAnItem =>
            [
                new ArchetypeFlagCounts { ArchetypeID = creatures[1], Wanted = 1 },
                wanted(item ?? other),
                wanted(other),
            ],
            _ => Array.Empty<ArchetypeFlagCounts>(),
        };
        // The arms must match those of itemOf, or the tab would be asked for an item of another
        // kind.
        TradeCollectionTabPanel offer = kind switch
        {
            TabKind.Cards => new VexlingTabPanel(),
            TabKind.Packs => new PacksTabPanel(),
            TabKind.Gameplay => new GameplayTabPanel(),
            _ => new AvatarTabPanel(),
        };
        offer.Init(privateTrade(wishes), owned: true, applyTradeFilters: true, parentPanel: null);

        var filters = offer.CardFilterData;
        var listing = listed(offer);
        if (item is null)
        {
            Assert.Equal(wish != PartnerWish.Nothing, filters.wantedFilter.FilterState);
            Assert.Equal(FilterModel.DisplayState.NORMAL, filters.wantedFilter.DisplayedState);
            // Without a wish both owned cards are listed; with one, only creatures[1] is left.
            // Sorting the listing makes the order in which the tab shows them irrelevant.
            Assert.Equal(wish == PartnerWish.Nothing ? creatures[..2] : [creatures[1]], listing.Order());
        }
        else
        {
            Assert.Equal(
                (false, FilterModel.DisplayState.DISABLED, false),
                (filters.wantedFilter.FilterState, filters.wantedFilter.DisplayedState, filters.forTradeFilter.FilterState)
            );
            // Asks only that the item is present, so other items on the tab do no harm.
            Assert.Contains((Guid)item.ArchetypeID, listing);
        }
    }

    [Fact]
    public void The_players_side_offers_only_what_they_tagged_for_trade_until_the_filter_is_switched_off()
    {
        own(creatures[0], creatures[1]);
        tagForTrade(creatures[1]);
        var offer = tab(new CreateTradeModel(TradeTypes.Public), owned: true);

        Assert.Equal([creatures[1]], listed(offer));

        // The new state is set first and then applied with UpdateFilter; the list itself changes
        // at the next refresh.
        offer.CardFilterData.forTradeFilter.SetFilterState(false);
        offer.CardFilterData.UpdateFilter();
        // The first argument of Superset is the smaller set: both owned cards must be listed, and
        // further ones are allowed.
        Assert.Superset(creatures[..2].ToHashSet(), listed(offer).ToHashSet());
    }

    /// <summary>
    /// Uses the asked side, which lists cards without the player owning them, so nothing has to be
    /// delivered first.
    /// </summary>
    [Fact]
    public void The_players_filters_narrow_the_list_at_the_next_refresh()
    {
        var request = tab(new CreateTradeModel(TradeTypes.Public), owned: false);
        var everything = listed(request).Length;

        request.CardFilterData.rarityFilters[Rarities.Rare].SetFilterState(true);
        request.CardFilterData.UpdateFilter();

        // The range rules out both failures: an empty list, and a list that the filter left at its
        // full length.
        Assert.InRange(listed(request).Length, 1, everything - 1);
    }

    [Fact]
    public void The_search_asks_the_card_database_and_an_empty_text_lists_everything_again()
    {
        var request = tab(new CreateTradeModel(TradeTypes.Public), owned: false);
        var everything = listed(request).Length;
        var card = Archetypes.Find().All[new ArchetypeID(creatures[0])];
        // The name comes from the card data, so the search is sure to have at least one card to
        // find.
        var name = card.GetOne<NameLookup>().Name!;

        // The text takes effect with the next refresh and needs no UpdateFilter, unlike the tick
        // boxes.
        request.StringFilter = name;
        var found = listed(request);
        Assert.Contains(creatures[0], found);
        Assert.InRange(found.Length, 1, everything - 1);
        Assert.All(
            found,
            id =>
                Assert.Contains(
                    name,
                    Archetypes.Find().All[new ArchetypeID(id)].GetOne<NameLookup>().Name!,
                    StringComparison.OrdinalIgnoreCase
                )
        );

        // An empty text has to mean no search at all here, since SearchStringUtil.compareStrings
        // finds nothing for one.
        request.StringFilter = "";
        Assert.Equal(everything, listed(request).Length);
    }

    [Fact]
    public void In_a_private_trade_the_wanted_filter_of_the_players_side_keeps_the_cards_the_partner_wants_and_stays_on()
    {
        own(creatures[0], creatures[1]);
        tagForTrade(creatures[0], creatures[1]);
        var offer = tab(privateTrade(new ArchetypeFlagCounts { ArchetypeID = creatures[1], Wanted = 1 }), owned: true);
        // Taken before the first refresh. A filter that was switched off and on again while
        // listing would still end up on, and only its version would give that away.
        var version = offer.CardFilterData.wantedFilter.Version;

        Assert.Equal([creatures[1]], listed(offer));
        Assert.True(offer.CardFilterData.wantedFilter.FilterState);
        Assert.Equal(version, offer.CardFilterData.wantedFilter.Version);
    }

    [Fact]
    public void The_asked_side_of_a_private_trade_lists_the_partners_tagged_cards_whatever_the_for_trade_filter_says()
    {
        var partner = TradePartner.Of(Guid.NewGuid(), "Wren", isFriend: true);
        var model = new CreateTradeModel(
            TradeTypes.Private,
            partner,
            partnerFlags:
            [
                new ArchetypeFlagCounts { ArchetypeID = creatures[2], ForTrade = 1 },
                // A card this client does not know is left out.
                new ArchetypeFlagCounts { ArchetypeID = Guid.NewGuid(), ForTrade = 1 },
            ]
        );
        var request = tab(model, owned: false);
        // This test tags creatures[2] on the partner's side alone, so a filter that looked at the
        // player's own tags would drop it.
        request.CardFilterData.forTradeFilter.SetFilterState(true);
        request.CardFilterData.UpdateFilter();

        Assert.Equal([creatures[2]], listed(request));
    }

    [Fact]
    public void A_time_locked_card_is_listed_again_once_its_unlock_time_has_passed()
    {
        // A fixed instant keeps the test free of the real time: the card unlocks one hour after
        // it, and the clock later jumps two hours ahead.
        var now = DateTimeOffset.UnixEpoch.AddDays(20_000);
        GameClock.SetTime(now.ToUnixTimeMilliseconds());
        own(creatures[0], creatures[1]);
        Finder.FindOrThrow<TimeLockedArchetypesProvider>().TimeLockedArchetypesList = new()
        {
            [new ArchetypeID(creatures[0])] = now.AddHours(1).ToUnixTimeMilliseconds(),
        };
        var offer = tab(new CreateTradeModel(TradeTypes.Public), owned: true);
        // Nothing is tagged for trade here, so the for-trade filter that the player's side starts
        // with would hide both cards and cover up the effect of the lock.
        offer.AdvancedFiltersEnabled = false;
        // The second card shows that the lock hides the first one, and not a listing that is empty
        // for another reason.
        Assert.Equal((false, true), (listed(offer).Contains(creatures[0]), listed(offer).Contains(creatures[1])));

        GameClock.SetTime(now.AddHours(2).ToUnixTimeMilliseconds());

        // Only the clock has moved, so the lock must be checked against the time at each refresh.
        Assert.Contains(creatures[0], listed(offer));
    }

    [Fact]
    public void The_asked_side_of_a_public_trade_lists_cards_the_player_does_not_own()
    {
        var request = tab(new CreateTradeModel(TradeTypes.Public), owned: false);

        Assert.Superset(creatures.ToHashSet(), listed(request).ToHashSet());
    }

    [Fact]
    public void A_chosen_pack_is_named_in_the_label_of_the_chosen_item_and_a_chosen_card_leaves_it_alone()
    {
        var pack = Archetypes.Find().All.Values.First(item => item.IsPackOrPCD());
        // The same pack tile goes to both tabs, so a different outcome comes from the tab and not
        // from what was chosen.
        var tile = new MediumUnivItemRenderer
        {
            Data = new MediumUnivItemData(pack, 1, MediumUnivItemRenderer.RenderStyles.TradeCollection),
        };
        var label = new JuxFTPTextArea();
        var packs = new PacksTabPanel { CurrentlySelectedItemLabel = label };
        var cards = tab(new CreateTradeModel(TradeTypes.Public), owned: false);
        cards.CurrentlySelectedItemLabel = label;
        Step();

        // The card tab has to go first, while the label is still empty; after the pack tab it
        // would already hold the pack's name.
        cards.HandleItemSelected(null, new ItemSelectedEventArgs(tile));
        Assert.Equal("", label.Text);

        packs.HandleItemSelected(null, new ItemSelectedEventArgs(tile));
        Assert.Equal(pack.TryGetOne<NameLookup>()!.Name, label.Text);
    }

    [Theory]
    [InlineData(true, MediumUnivItemRenderer.RenderStyles.TradeCollection)]
    [InlineData(false, MediumUnivItemRenderer.RenderStyles.TradeAllItems)]
    public void An_item_panel_shows_medium_rows_of_its_style_without_a_time_locked_pack_and_counts_a_move_on_its_row(
        bool owned,
        MediumUnivItemRenderer.RenderStyles style
    )
    {
        var now = DateTimeOffset.UnixEpoch.AddDays(20_000);
        GameClock.SetTime(now.ToUnixTimeMilliseconds());
        // The middle one of the three gets the time lock, which shows that the rows on both sides
        // of it stay and keep their order.
        var packs = Archetypes.Find().All.Values.Where(item => item.IsPackOrPCD()).Take(3).ToArray();
        Finder.FindOrThrow<TimeLockedArchetypesProvider>().TimeLockedArchetypesList = new()
        {
            [packs[1].ArchetypeID] = now.AddHours(1).ToUnixTimeMilliseconds(),
        };
        var panel = new TradeItemDisplayPanel { DataSource = new MediumTradePanelDataSource(), IsOwnedPanel = owned };
        new SceneObject("Items").With(panel.DataSource, panel).Spawn();
        panel.Init(packs.ToDictionary(pack => new TradeCardStack(pack, 2, 0, 2), _ => 2));
        Step();

        var rows = panel.DataSource.RenderData;
        Assert.Equal([packs[0].ArchetypeID, packs[2].ArchetypeID], rows.Select(row => row.archetype!.ArchetypeID));
        // Rows start at a count of 0, although each stack was passed to Init with a 2.
        Assert.All(rows, row => Assert.Equal((0, style), (row.count, row.renderStyle)));

        // The row is found by its item and not by its place: packs[2] sits in the second row
        // because the locked pack has none, hence the expected counts 0 and 3.
        panel.UpdateItemRendererCount(packs[2], 3);

        Assert.Equal([0, 3], panel.DataSource.RenderData.Select(row => row.count));
    }

    [Fact]
    public void A_step_of_a_medium_tiles_spinner_asks_its_panel_to_move_that_many_copies_of_the_item()
    {
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
        var pack = Archetypes.Find().All.Values.First(item => item.IsPackOrPCD());
        var panel = new TradeItemDisplayPanel { DataSource = new MediumTradePanelDataSource(), IsOwnedPanel = false };
        var moves = new List<(ArchetypeID, int)>();
        panel.TradeMoveItem += (_, move) => moves.Add((move.Archetype.ArchetypeID, move.Count));
        var source = new SceneObject("Items").With(panel.DataSource, panel).Spawn();
        var tile = MediumUnivItemRenderer.Create(null);
        // The tile is not placed under the panel, so its move reaches the panel through the object
        // named as receiver, which holds the panel.
        tile.Receiver = source;
        tile.SetData(new MediumUnivItemData(pack, 0, MediumUnivItemRenderer.RenderStyles.TradeAllItems));
        Step();

        // From a count of 0, one step up must raise exactly one move, with a count of 1.
        tile.Spinner!.Increase();

        Assert.Equal([(pack.ArchetypeID, 1)], moves);
    }
}
