/*
 * Checks the trade lists from single helpers up to a whole working list. The small tests build a
 * TradeLotData and read its sides, validity or texts. The row tests put one in a DataComposition,
 * pass it to Init and look at the scene objects. The list tests fill TradeDataSource.RenderData,
 * step so that the ListView takes up the change, and then look at cells, pools and clicks. Much of
 * the state, such as the escrow lots, the user's flags and the collection, is reached through
 * shared objects, so each test sets what it needs before it looks.
 */
using jux.trade;
using Quib.LocalServer.Trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>What the trade lists show of a lot, and which private lots they keep.</summary>
public sealed class TradeListTests : TradeRowFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_escrow_holds_the_cards_of_the_players_own_lots_still_up_when_the_player_may_trade(bool mayTrade)
    {
        User.UserFlags = new(new MutableAttributes().AsReadOnly) { CanPublicTrade = mayTrade };
        // One lot ends in eight hours and the other ended an hour ago. Each offers a card of its
        // own and both ask for card(2), so the three cards stand for held, expired and merely
        // asked for.
        var (up, gone) = (
            lot(self, inHours(8), [card(0)], new() { [card(2)] = 1 }),
            lot(self, inHours(-1), [card(1)], new() { [card(2)] = 1 })
        );

        // The update is requested before the answer is delivered, and the escrow is read only
        // after Receive has handed over the lots.
        TradeUtil.UpdateEscrowList();
        Receive(new MyLotsRetrieved { Lots = [up, gone] });

        Assert.Equal(mayTrade ? [up.ID] : [], TradeUtil.EscrowLots.Keys);
        // Only card(0) can be held, and only when the player may trade. card(1) belongs to the
        // expired lot, and card(2) is a price, which the player has not put up.
        bool[] held = [.. new[] { card(0), card(1), card(2) }.Select(each => TradeUtil.InEscrow(new ArchetypeID(each)))];
        Assert.Equal([mayTrade, false, false], held);
    }

    /// <summary>
    /// Hours are the total and do not roll over into days: 49 hours and 5 minutes is "49h 05m", not
    /// 1 hour past two days. Half an hour still uses the hours text, with a zero in front.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0m 00s")]
    [InlineData(0, 30, "0h 30m")]
    [InlineData(1, 30, "1h 30m")]
    [InlineData(49, 5, "49h 05m")]
    public void The_time_left_is_told_in_hours_and_minutes_and_only_a_zero_span_in_minutes_and_seconds(int hours, int minutes, string shown)
    {
        // The two formats are supplied here so that the expected strings do not hang on the
        // wording of the game's own texts.
        AddTexts((TradeTexts.HoursLeft, "{0}h {1:00}m"), (TradeTexts.MinutesLeft, "{0}m {1:00}s"));
        Assert.Equal(shown, TradeEntryRowRenderer.FormatTimeLeft(new TimeSpan(hours, minutes, 0)));
    }

    [Fact]
    public void A_row_shows_the_first_offered_card_with_the_other_items_and_the_first_wanted_with_the_other_copies()
    {
        var (a, b, c) = (card(0), card(1), card(2));
        var entry = new TradeLotData(lot(Guid.NewGuid(), inHours(1), [a, a, b], new() { [b] = 2, [c] = 1 }), privateTrade: false);

        var (offered, wanted) = TradeEntryItemForwarder.Sides(entry);

        // The number is what remains after the named card. The offer a, a, b is three cards, so a
        // has 2 others; the price of two b and one c is also three, so b has 2 others. Copies is
        // false because each side mixes two cards.
        Assert.Equal(new TradeEntryItemForwarder.Side(a, 2, Copies: false), offered);
        Assert.Equal(new TradeEntryItemForwarder.Side(b, 2, Copies: false), wanted);
    }

    // Two of one card read as that card twice, not as a card with another beside it.
    [Fact]
    public void A_side_of_copies_of_one_card_counts_the_copies()
    {
        var (a, b) = (card(0), card(1));
        var entry = new TradeLotData(lot(Guid.NewGuid(), inHours(1), [a, a], new() { [b] = 3 }), privateTrade: false);

        var (offered, wanted) = TradeEntryItemForwarder.Sides(entry);

        // Two of a leave one further copy and three of b leave two, with Copies true as no other
        // card is present.
        Assert.Equal(new TradeEntryItemForwarder.Side(a, 1, Copies: true), offered);
        Assert.Equal(new TradeEntryItemForwarder.Side(b, 2, Copies: true), wanted);
        // The extra count leaves out the named card, so the text adds it back: one extra copy
        // reads as "×2".
        Assert.Equal("×2", new TradeExtraItemsData(1, copiesOfOne: true).Text);
    }

    [Fact]
    public void A_finished_trade_without_a_counter_offer_or_a_price_shows_only_what_was_offered()
    {
        var history = new LotHistory
        {
            Offer = [new() { ArchetypeID = card(0) }],
            CounterOffer = [],
            OfferedBy = Guid.NewGuid(),
            CardPrice = [],
        };

        var (offered, wanted) = TradeEntryItemForwarder.Sides(new TradeLotData(history));

        // A lone card has no extras and still counts as copies of one card. The wanted side is
        // null, not a side with an empty card, so callers must handle its absence.
        Assert.Equal(new TradeEntryItemForwarder.Side(card(0), 0, Copies: true), offered);
        Assert.Null(wanted);
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(true, 1, false)]
    public void A_row_marks_and_quietens_a_lot_asking_for_more_free_copies_than_the_player_holds(bool own, int beyond, bool marked)
    {
        var row = spawnRow();
        // The card needs at least one free copy, so that with beyond at 0 the lot asks for a real,
        // payable number. If the player holds 2 free copies, the cases ask for 2 and for 3, and
        // only 3 is too many.
        var held = Archetypes.Find().All.Values.First(card => card.IsCard() && TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) > 0);
        var wanted = TradeUtil.GetOwnedUnlockedCount(held.ArchetypeID) + beyond;
        var offer = lot(
            own ? (Guid)Finder.FindOrThrow<FHWDataManager>().Get<UserModel>(BaseUserModel.Name)!.AccountID : Guid.NewGuid(),
            inHours(5),
            [card(0)],
            new() { [(Guid)held.ArchetypeID] = wanted }
        );
        var entry = new TradeLotData(offer, privateTrade: false);
        // Confirms that the lot is seen as the player's own, or not, before the row is judged,
        // since an own lot goes unmarked even when it asks for more than the player holds.
        Assert.Equal(own, entry.isOwn);

        row.Init(0, new DataComposition(entry, new TimestampData(offer.ExpirationDate, freezeTimeSpan: true)), false);

        Assert.Equal(marked, row.Transform.Find("NotValid")!.SceneObject.ActiveSelf);
        Assert.Equal(marked ? Palette.MutedText : Palette.Text, row.GivingLabel.Color);
    }

    [Fact]
    public void A_row_takes_its_mark_off_once_an_opened_pack_gives_the_player_the_copy_that_its_lot_asks_for()
    {
        var row = spawnRow();
        // The frames that let the row see the new copy start its card pictures' buttons, which read the pointer.
        Managers.AddComponent<InputManager>();
        // The player owns no copy of this card, so a lot asking for one starts out marked and a
        // single new copy is enough to clear it.
        var wanted = Archetypes.Find().All.Values.First(card => card.IsCard() && TradeUtil.GetOwnedCount(card.ArchetypeID) == 0);
        var offer = lot(Guid.NewGuid(), inHours(5), [card(0)], new() { [(Guid)wanted.ArchetypeID] = 1 });
        row.Init(
            0,
            new DataComposition(
                new TradeLotData(offer, privateTrade: false),
                new TimestampData(offer.ExpirationDate, freezeTimeSpan: true)
            ),
            false
        );
        var mark = row.Transform.Find("NotValid")!.SceneObject;
        // The mark has to be seen on first; otherwise the final check would also pass for a row
        // that never showed it.
        Assert.True(mark.ActiveSelf);

        // Only the collection changes here. Init is not called again, so the row must notice the
        // new copy by itself during the following step.
        Receive(new ProductsOpened { Items = [Copy(wanted.ArchetypeID, tradable: true)] });
        Step();

        Assert.False(mark.ActiveSelf);
        Assert.Equal(Palette.Text, row.GivingLabel.Color);
    }

    /// <summary>
    /// The held copy counts only toward a counter-offer that names the very lot holding it. One
    /// asked and one held is valid, the same request tied to another lot is not, and two asked is
    /// more than the one copy.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    public void A_counter_offer_to_the_players_own_lot_may_be_paid_with_the_copies_that_lot_holds(int asked, bool answersOwn, bool valid)
    {
        // A card the player otherwise owns none of is chosen, so the copy inside the player's lot
        // is the only one that could pay.
        var wanted = (Guid)
            Archetypes.Find().All.Values.First(each => each.IsCard() && TradeUtil.GetOwnedCount(each.ArchetypeID) == 0).ArchetypeID;
        // The player's own lot holds the one copy of the card, which is therefore not free.
        var own = lot(self, inHours(8), [wanted], new() { [card(0)] = 1 });
        // The lot is put straight into the escrow list, with no server answer, so that the copy
        // counts as held when the counter-offer is judged.
        TradeUtil.EscrowLots[own.ID] = own;
        var counter = lot(Guid.NewGuid(), inHours(24), [card(0)], new() { [wanted] = asked });
        counter.LockedBy = self;

        var entry = new TradeLotData(counter, privateTrade: true, answersOwn ? own.ID : Guid.NewGuid());

        Assert.Equal(valid, entry.IsTradeValid);
        // Without the id of an answered lot, the held copy cannot be used, so the same
        // counter-offer is invalid in every case of the theory.
        Assert.False(new TradeLotData(counter, privateTrade: true).IsTradeValid);
    }

    [Fact]
    public void A_reused_row_hides_a_side_that_its_new_lot_lacks_and_shows_it_again_for_a_lot_that_has_it()
    {
        var row = spawnRow();
        var (a, b, c) = (card(0), card(1), card(2));
        var side = row.Transform.Find("Giving")!.SceneObject;
        // Each call gives the one row a fresh lot, as happens when a list reuses its rows. An
        // empty dictionary makes a lot that asks for nothing.
        void show(Dictionary<Guid, int> wanted)
        {
            var offer = lot(Guid.NewGuid(), inHours(3), [a], wanted);
            row.Init(
                0,
                new DataComposition(new TradeLotData(offer, privateTrade: false), new TimestampData(offer.ExpirationDate, true)),
                false
            );
        }

        // Another's lot: the first column shows what it asks of the player.
        show(new() { [b] = 1 });
        Assert.Equal((true, nameOf(b)), (side.ActiveSelf, row.GivingLabel.Text));

        show([]);
        Assert.False(side.ActiveSelf);

        // The third lot asks for c and not b, so a side that came back with its old text would be
        // caught.
        show(new() { [c] = 1 });
        Assert.Equal((true, nameOf(c)), (side.ActiveSelf, row.GivingLabel.Text));
    }

    /// <summary>A trade list as the trade screen builds it, with a pool for each kind of row, on a screen that takes the pointer.</summary>
    private ListView spawnList()
    {
        // Spawning a plain row first sets up the screen that is looked up below.
        spawnRow();
        // The list's scroll bar reads the pointer.
        Managers.AddComponent<InputManager>();
        var screen = World.FindComponent<WidgetRoot>()!.SceneObject;
        static SubscriptionProvider template(SceneObject row) => row.OnLayer(Ui.Layer).AsTemplate<SubscriptionProvider>();
        var built = Ui.List("Trades", 400f, TradeRowTemplates.Row()).Get(out ListView view);
        // The list's own templates are emptied, so its rows have to come from the template
        // provider added below.
        view.CellTemplates = [];
        var selection = new SceneObject("Selection").With(out SubscriptionProvider selected);
        // Own and other lots use the same row design but get separate templates, which lets the
        // pools be counted apart.
        view.SceneObject.With(
            new JuxTradeTemplateProvider
            {
                ownedTemplate = template(TradeRowTemplates.Row()),
                unownedTemplate = template(TradeRowTemplates.Row()),
                historyTemplate = template(TradeRowTemplates.HistoryRow()),
            },
            new TradeDataSource { selectionProvider = selected }
        );
        // The list and the selection object are instantiated together under one parent. The
        // ListView is then looked up in the result, and callers must use that one and take its
        // sibling components from it, not the view used for building.
        return Ui.Stack(built, selection).Instantiate(screen.Transform).GetComponentInChildren<ListView>()!;
    }

    private static DataComposition row(TradeLot offer) =>
        new(new TradeLotData(offer, privateTrade: false), new TimestampData(offer.ExpirationDate, freezeTimeSpan: true));

    [Fact]
    public void Each_kind_of_row_comes_from_its_own_pool_goes_back_to_it_when_the_rows_change_and_a_chosen_row_is_published()
    {
        var list = spawnList();
        var rows = list.GetComponentOrThrow<JuxTradeTemplateProvider>();
        var source = list.GetComponentOrThrow<TradeDataSource>();
        var published = source.selectionProvider!;
        var own = lot(self, inHours(2), [card(0)], new() { [card(1)] = 1 });
        var other = lot(Guid.NewGuid(), inHours(3), [card(1)], new() { [card(0)] = 1 });
        // A finished lot with no taker's id or name, so its row must show the no-partner text once
        // the list has drawn it.
        var ended = new DataComposition(
            new TradeLotData(
                new LotHistory
                {
                    Offer = [new() { ArchetypeID = card(0) }],
                    CounterOffer = [],
                    OfferedBy = self,
                    OfferedByUsername = TradeUtil.UserScreenName,
                }
            )
        );
        Step();
        // A SelectedData must be published before anything is chosen, as the selection is later
        // read from it.
        Assert.NotNull(published.Data?.TryGetOne<SelectedData>());

        source.RenderData.SetItems([row(own), row(other), ended]);
        Step(3);
        // Drops the pool's name from its statistics. The limit of 2 cuts at the first ": " only,
        // so the rest, such as "in use: 1, free: 0", keeps its own colons.
        string use(TemplatePool<SubscriptionProvider> pool) => pool.GetStatistics().Split(": ", 2)[1];
        Assert.Equal(
            ["in use: 1, free: 0", "in use: 1, free: 0", "in use: 1, free: 0"],
            [use(rows.ownedPool), use(rows.unownedPool), use(rows.historyPool)]
        );
        Assert.IsType<TradeHistoryItemRenderer>(list.CellAt(2));
        Assert.Equal(L.LT(TradeTexts.NoPartner), ((TradeHistoryItemRenderer)list.CellAt(2)!).Col1ValueLabel.Text);

        source.OnListSelect(list.CellAt(1)!);
        // The selection has to be the same row object that the source holds, not an equal one.
        Assert.Same(source.RenderData[1], published.Data!.TryGetOne<SelectedData>()!.Selected);

        source.RenderData.SetItems([row(other)]);
        Step(3);
        // With only the other player's lot left, the own and history rows return to their pools as
        // free ones, while the unowned pool still has one in use and has made no second.
        Assert.Equal(
            ["in use: 0, free: 1", "in use: 1, free: 0", "in use: 0, free: 1"],
            [use(rows.ownedPool), use(rows.unownedPool), use(rows.historyPool)]
        );
        Assert.IsType<TradeEntryRowRenderer>(list.CellAt(0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lot_listed_again_keeps_its_row_in_its_place_so_that_a_double_click_across_an_update_opens_it(bool emptiedFirst)
    {
        var list = spawnList();
        var source = list.GetComponentOrThrow<TradeDataSource>();
        var (first, second) = (
            lot(Guid.NewGuid(), inHours(2), [card(0)], new() { [card(1)] = 1 }),
            lot(Guid.NewGuid(), inHours(3), [card(1)], new() { [card(0)] = 1 })
        );
        source.RenderData.SetItems([row(first), row(second)]);
        Step(3);
        // The cells and their positions are kept from before the update, to be compared with those
        // after it.
        var (top, below) = (list.CellAt(0)!, list.CellAt(1)!);
        var (topAt, belowAt) = (top.Transform.Position, below.Transform.Position);
        var opened = new List<Guid>();
        // Records which lot a double click opened, reading it from the row's data at that moment,
        // not from the cell's place in the list.
        source.ItemDoubleClicked += (_, e) =>
            opened.Add(((DataComposition)e.EzListItemRenderer.RenderData.Value!).GetOne<TradeLotData>().lot!.ID);

        // The first click, then an update that lists both lots again, as new rows, with a newer one after them, then the second.
        ClickWithMouse(below.SceneObject);
        if (emptiedFirst)
        {
            // A refresh empties the rows until its answer comes; they are out of sight meanwhile.
            source.RenderData.ClearAll();
            Step();
            Assert.Equal([false, false], [top.SceneObject.ActiveInHierarchy, below.SceneObject.ActiveInHierarchy]);
        }
        // The first two lots return in new DataComposition objects, so the list cannot recognise
        // them by row object and has to go by what they hold. The third comes last and so should
        // push neither of them from its place.
        source.RenderData.SetItems([row(first), row(second), row(lot(Guid.NewGuid(), inHours(4), [card(2)], new() { [card(0)] = 1 }))]);
        Step();
        ClickWithMouse(below.SceneObject);

        // Exactly one opening, of the second lot: the two clicks were joined into one double click
        // although the rows were replaced between them.
        Assert.Equal([second.ID], opened);
        Assert.Equal((top, below), (list.CellAt(0), list.CellAt(1)));
        Assert.Equal((topAt, belowAt), (top.Transform.Position, below.Transform.Position));
        Assert.Equal(3, list.VisibleCells.Count);
    }

    /// <summary>
    /// Each pair of cases pins one edge to a single unit: 206 and 1102 are inside, 205 and 1103
    /// outside. The two edges do not lie equally far from the sides of the 1280 wide screen, so one
    /// cannot be worked out by mirroring the other.
    /// </summary>
    [Theory]
    [InlineData(1102f, true)]
    [InlineData(1103f, false)]
    [InlineData(206f, true)]
    [InlineData(205f, false)]
    public void An_item_renderer_is_enabled_only_between_the_screens_side_margins(float screenX, bool enabled) =>
        Assert.Equal(enabled, HideItemRendererOnMargin.Enables(screenX, 1280f, 50f));

    [Fact]
    public void A_large_item_renderer_that_moves_onto_the_margin_stops_taking_clicks_and_one_that_moves_back_takes_them_again()
    {
        spawnRow();
        // The margin component is added to an inert copy of the template before the screen is
        // spawned, so it is already in place when the item goes through its first step.
        var item = Templates.Load(LargeUnivItemRenderer.TemplatePath)!.CopyInert().With(new HideItemRendererOnMargin());
        var screen = Ui.Screen("Margins", background: null, item).Spawn();
        Step();
        var large = screen.GetComponentInChildren<LargeUnivItemRenderer>()!;
        var hiding = large.GetComponentOrThrow<HideItemRendererOnMargin>();
        // The component must have accepted the item's render style and found a camera by now; the
        // moves below rely on both.
        Assert.True(hiding.relevantRenderStyle);
        Assert.NotNull(hiding.mainCam);

        // The screen's centre is the world's origin: a renderer far to the right lies past the right margin.
        large.Transform.LocalPosition = new Vector3(Screen.Width, 0f, large.Transform.LocalPosition.Z);
        Step();
        // Clicks are stopped by switching off the collider, while the item itself stays in the
        // scene.
        Assert.False(large.GetComponentOrThrow<Collider>().Enabled);

        large.Transform.LocalPosition = new Vector3(0f, 0f, large.Transform.LocalPosition.Z);
        Step();
        Assert.True(large.GetComponentOrThrow<Collider>().Enabled);
    }

    /// <summary>
    /// The first setting governs strangers and the second governs friends. With like for like and
    /// free, only the friend's lot stays; with free and closed, only the friend's is ruled out. The
    /// blocked player's lot is missing from all three lists.
    /// </summary>
    [Theory]
    [InlineData("Free", "Free", new[] { "stranger", "friend", "unknown" })]
    [InlineData("LikeforLike", "Free", new[] { "friend" })]
    [InlineData("Free", "Closed", new[] { "stranger", "unknown" })]
    public void Private_lots_leave_out_the_blocked_and_those_that_the_trade_settings_rule_out(string mode, string friendMode, string[] kept)
    {
        var social = Managers.With<SocialProvider>().GetComponent<SocialProvider>()!;
        social.FriendsList.Add(new FriendRosterEntry { AccountID = new(TradeSeeds.Friend.Id), Status = FriendListStatus.Friends });
        social.BlockedList.List = [new FriendRosterEntry { AccountID = new(TradeSeeds.Sly.Id), Status = FriendListStatus.Blocking }];
        // The stranger offers two cards for one, which is not card for card; the others would pass either way.
        var lots = new Dictionary<string, TradeLot>
        {
            ["stranger"] = lot(TradeSeeds.Stranger.Id, inHours(1), [card(3), card(4)], new() { [card(5)] = 1 }),
            ["friend"] = lot(TradeSeeds.Friend.Id, inHours(2), [card(6)], new() { [card(6 + 1)] = 1 }),
            ["blocked"] = lot(TradeSeeds.Sly.Id, inHours(3), [card(8)], new() { [card(9)] = 1 }),
        };
        // A lot may name a card that this client does not know; it is left out where like for like is asked, not a failure.
        lots["unknown"] = lot(Guid.NewGuid(), inHours(4), [Guid.NewGuid()], new() { [card(10)] = 1 });
        var friendLikeForLike = TradeUtil.IsLikeForLike(lots["friend"]);

        // The lots go in reversed, while the expected list runs from the soonest expiry, one hour,
        // to the latest, four. The result must therefore be sorted and not merely filtered.
        var shown = PrivateTradeTabPanel.Shown(lots.Values.Reverse(), TradeFlags(mode, friendMode), social);

        var expected = kept.Where(name => name != "friend" || friendMode == "Free" || friendLikeForLike).Select(name => lots[name]);
        Assert.Equal(expected, shown);
    }
}
