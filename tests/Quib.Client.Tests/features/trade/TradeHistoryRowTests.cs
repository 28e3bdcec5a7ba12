/*
 * Feeds hand-built LotHistory records to a trade history row, and to the static helpers behind the
 * history list, and checks the result from the signed-in player's side. The row tests spawn a row,
 * give it a record through Init and then read its labels, colours and icons. The remaining tests
 * need no row: they call the text, inspection and listing helpers directly. Throughout, the side
 * shown as given or received depends on whether OfferedBy or AcceptedBy is the player, and an
 * empty AcceptedBy stands for a lot that nobody took.
 */
using System.Globalization;
using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>The rows of the trade history: who made and took each finished trade, what each side gave, and its day.</summary>
public sealed class TradeHistoryRowTests : TradeRowFixture
{
    /// <summary>
    /// Calls spawnRow first because the WidgetRoot looked up next must already exist. The history
    /// row is placed under that same screen and stepped once, so a test calls Init on a row that
    /// has already had its first step.
    /// </summary>
    private TradeHistoryItemRenderer spawnHistoryRow()
    {
        spawnRow();
        var screen = World.FindComponent<WidgetRoot>()!.SceneObject;
        var row = TradeRowTemplates.HistoryRow().Instantiate(screen.Transform).RequireComponent<TradeHistoryItemRenderer>();
        Step();
        return row;
    }

    [Fact]
    public void A_finished_trade_counts_its_further_cards_as_an_open_trades_row_does()
    {
        // The count is the whole number of cards, the named one included. Three cards of mixed
        // kinds therefore read as the name and "+2", three copies of one card read as "×3", and a
        // count of one adds nothing to the name.
        Assert.Equal($"Skirldrake +2 {L.LT(TradeExtraItemsData.LocalizationKey)}", TradeUtil.MoreString("Skirldrake", 3));
        Assert.Equal("Skirldrake ×3", TradeUtil.MoreString("Skirldrake", 3, copiesOfOne: true));
        Assert.Equal("Skirldrake", TradeUtil.MoreString("Skirldrake", 1));
    }

    // The second name is the one that a guest went by before choosing one: the entry keeps it, and it names the player all the same.
    [Theory]
    [InlineData(null)]
    [InlineData("Guest-1")]
    public void A_history_row_of_the_players_own_called_off_lot_names_no_partner_and_shows_a_red_day_with_a_cross(string? madeAs)
    {
        var row = spawnHistoryRow();
        // AcceptedBy is empty and AcceptedByUsername is left unset, so the row has neither an id
        // nor a name for a partner. CounterOffer is empty too, which leaves CardPrice as the only
        // source for what the player would have received.
        var history = new LotHistory
        {
            Offer = [new() { ArchetypeID = card(0) }, new() { ArchetypeID = card(0) }, new() { ArchetypeID = card(0) }],
            CounterOffer = [],
            OfferedBy = self,
            AcceptedBy = Guid.Empty,
            OfferedByUsername = madeAs ?? TradeUtil.UserScreenName,
            AcceptedDttm = new DateTimeOffset(2026, 3, 7, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(),
            CardPrice = new() { [card(1)] = 2 },
        };

        row.Init(0, new DataComposition(new TradeLotData(history)), false);

        // Nobody took it: the partner column names no one.
        Assert.Equal(L.LT(TradeTexts.NoPartner), row.Col1ValueLabel.Text);
        // The player gave the three copies and would have received the two asked for.
        Assert.Equal($"{nameOf(card(0))} ×3", row.Col3ValueLabel.Text);
        Assert.Equal($"{nameOf(card(1))} ×2", row.Col2ValueLabel.Text);
        // The expected day is made from the same UTC noon as AcceptedDttm and passed through
        // Clock.ToLocal, so the test holds in whatever zone the clock uses. The format pads the
        // day but not the month, as in 3/07/2026, and the invariant culture keeps the slashes.
        Assert.Equal(
            Clock.ToLocal(new DateTime(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc)).ToString("M/dd/yyyy", CultureInfo.InvariantCulture),
            row.Col5ValueLabel.Text
        );
        Assert.Equal(
            (TradeHistoryItemRenderer.CancelledColor, row.CanceledIconName),
            (row.Column5TextColor.Value, row.AcceptedIcon.SpriteName)
        );
        // The colour is checked on the label as well as in Column5TextColor, because the value
        // could be right without ever reaching the text.
        Assert.Equal(TradeHistoryItemRenderer.CancelledColor, row.Col5ValueLabel.Color);
    }

    [Fact]
    public void A_history_row_of_the_players_own_called_off_private_lot_names_the_partner_it_was_made_to()
    {
        var row = spawnHistoryRow();
        // Nobody took this lot, as AcceptedBy is empty, yet AcceptedByUsername is filled in. The
        // partner column has to come from that name, since the id gives it nothing to go on.
        var history = new LotHistory
        {
            Offer = [new() { ArchetypeID = card(0) }],
            CounterOffer = [],
            OfferedBy = self,
            AcceptedBy = Guid.Empty,
            OfferedByUsername = TradeUtil.UserScreenName,
            AcceptedByUsername = "Mira Fenwick",
            AcceptedDttm = Clock.UtcNow.ToUnixTimeMilliseconds(),
            CardPrice = new() { [card(1)] = 1 },
            IsPrivate = true,
        };

        row.Init(0, new DataComposition(new TradeLotData(history)), false);

        Assert.Equal("Mira Fenwick", row.Col1ValueLabel.Text);
        // Having a partner's name does not make the trade a completed one: the icon still follows
        // the empty AcceptedBy.
        Assert.Equal(row.CanceledIconName, row.AcceptedIcon.SpriteName);
    }

    [Fact]
    public void A_history_row_of_anothers_lot_that_the_player_took_names_its_maker_and_shows_what_each_side_gave()
    {
        var row = spawnHistoryRow();
        // Both a counter-offer, card(2), and a price, card(1), are set, to show which one counts.
        // The third column must name card(2), so what was really handed over wins over what was
        // first asked.
        var history = new LotHistory
        {
            Offer = [new() { ArchetypeID = card(0) }],
            CounterOffer = [new() { ArchetypeID = card(2) }],
            OfferedBy = Guid.NewGuid(),
            AcceptedBy = self,
            OfferedByUsername = "Wren",
            AcceptedByUsername = TradeUtil.UserScreenName,
            AcceptedDttm = Clock.UtcNow.ToUnixTimeMilliseconds(),
            CardPrice = new() { [card(1)] = 1 },
            IsPrivate = true,
        };

        row.Init(0, new DataComposition(new TradeLotData(history)), false);

        // The player took this lot, so the sides swap: the maker's offer, card(0), is what the
        // player received and stands in column 2, while the player's own card(2) stands in column
        // 3.
        Assert.Equal(
            ("Wren", nameOf(card(0)), nameOf(card(2)), L.LT(TradeTexts.KindPrivate)),
            (row.Col1ValueLabel.Text, row.Col2ValueLabel.Text, row.Col3ValueLabel.Text, row.Col4ValueLabel.Text)
        );
        Assert.False(row.NotValidTradeIcon.ActiveSelf);
    }

    [Fact]
    public void A_history_row_of_the_players_lot_that_another_took_names_the_taker_and_shows_a_green_day_with_a_tick()
    {
        var row = spawnHistoryRow();
        // With no counter-offer the taker paid the price, so card(1) from CardPrice must appear in
        // column 2 as what the player received.
        var history = new LotHistory
        {
            Offer = [new() { ArchetypeID = card(0) }],
            CounterOffer = [],
            OfferedBy = self,
            AcceptedBy = Guid.NewGuid(),
            OfferedByUsername = TradeUtil.UserScreenName,
            AcceptedByUsername = "Wren",
            AcceptedDttm = Clock.UtcNow.ToUnixTimeMilliseconds(),
            CardPrice = new() { [card(1)] = 1 },
        };

        row.Init(0, new DataComposition(new TradeLotData(history)), false);

        Assert.Equal(
            ("Wren", nameOf(card(1)), nameOf(card(0))),
            (row.Col1ValueLabel.Text, row.Col2ValueLabel.Text, row.Col3ValueLabel.Text)
        );
        Assert.Equal(
            (TradeHistoryItemRenderer.AcceptedColor, row.AcceptedIconName),
            (row.Column5TextColor.Value, row.AcceptedIcon.SpriteName)
        );
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_finished_trade_opens_with_what_the_viewer_gave_on_the_offer_side_and_what_they_got_on_the_want_side(
        bool viewerOffered,
        bool countered
    )
    {
        var (offeredCard, askedCard, counterCard) = (card(0), card(1), card(2));
        var other = Guid.NewGuid();
        // The price is set in the countered cases as well, so a result that took the return from
        // CardPrice would show three of askedCard and fail.
        var history = new LotHistory
        {
            Offer = [new() { ArchetypeID = offeredCard }, new() { ArchetypeID = offeredCard }],
            CounterOffer = countered ? [new() { ArchetypeID = counterCard }] : [],
            OfferedBy = viewerOffered ? self : other,
            AcceptedBy = viewerOffered ? other : self,
            CardPrice = new() { [askedCard] = 3 },
        };
        var offered = new Dictionary<Guid, int> { [offeredCard] = 2 };
        var returned = countered ? new Dictionary<Guid, int> { [counterCard] = 1 } : new() { [askedCard] = 3 };

        var shown = TradeHistoryTabPanel.InspectionOf(history, self);

        // For example, when the viewer took a countered lot, the offer side holds one counterCard,
        // which the viewer gave, and the want side holds two of offeredCard, which the viewer got.
        // When the viewer made the lot, the same two sets change places.
        Assert.Equal(viewerOffered ? offered : returned, shown.OfferItems);
        Assert.Equal(viewerOffered ? returned : offered, shown.WantItems);
        Assert.True(shown.TradeCompleted);
    }

    [Fact]
    public void A_history_record_without_a_return_shows_an_empty_return_and_one_of_an_unknown_card_is_not_listed()
    {
        var bare = new LotHistory
        {
            Offer = [new() { ArchetypeID = card(0) }],
            CounterOffer = [],
            CardPrice = [],
        };
        var unknown = new LotHistory
        {
            Offer = [new() { ArchetypeID = Guid.NewGuid() }],
            CounterOffer = [],
            CardPrice = [],
        };

        Assert.Equal("", TradeHistoryItemRenderer.ReturnSummary(bare).Text);
        // A record is listed on the strength of its offer alone: bare passes with nothing in
        // return, while an offer of an unknown card and an empty offer are both refused.
        Assert.Equal(
            (true, false, false),
            (
                TradeHistoryTabPanel.Listable(bare),
                TradeHistoryTabPanel.Listable(unknown),
                TradeHistoryTabPanel.Listable(new LotHistory { Offer = [] })
            )
        );
    }
}
