/*
 * Checks what a partner sees of a player's card tags, and that a report about a player is stored.
 * Tags are set with `Send`, which waits for no answer, and read back from another player's
 * connection with `GetArchetypeFlagsForAccount`. A test must therefore know that the server has
 * handled the earlier message before it asks.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Trade;

namespace Quib.LocalServer.Tests.Trade;

/// <summary>The cards that a player tags for trade or as wanted, as partners see them after trades, and reports of players.</summary>
public sealed class TradeBookTagAndReportTests : TradeBookTest
{
    [Fact]
    public void A_card_tagged_for_trade_and_then_traded_away_is_no_longer_offered_to_a_partner_but_a_copy_that_a_lot_holds_still_is()
    {
        using var seller = player("tagged seller");
        using var buyer = player("buyer of tags");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        // The seller holds three copies and tags all three. The two lots posted below hold one
        // each, which leaves one free.
        give(seller, offered, 3);
        give(buyer, wanted, 1);
        seller.Send(
            ArchetypeFlagWire.SetArchetypeForTradeCount,
            new Dictionary<string, object> { [ArchetypeFlagWire.Keys.ArchetypeID] = offered, [ArchetypeFlagWire.Keys.ForTrade] = 3 }
        );
        var lot = post(seller, lotOf(offered, wanted));
        seller.Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.LotCreated, lotOf(offered, wanted));
        // Asked as the buyer at each call, so the same question gives the partner's view before
        // and after the trade.
        int offeredForTrade() =>
            buyer
                .Ask(
                    ArchetypeFlagWire.GetArchetypeFlagsForAccount,
                    TradeWire.Replies.PartnerFlags,
                    new Dictionary<string, object> { [ArchetypeFlagWire.Keys.AccountID] = seller.AccountId.ToString() }
                )
                .Get<JsonElement[]>("archetypeFlags")
                .Single(flags => flags.GetProperty(ArchetypeFlagWire.Keys.ArchetypeID).GetGuid() == offered)
                .GetProperty(ArchetypeFlagWire.Keys.ForTrade)
                .GetInt32();
        // Held by a lot, a copy is still the seller's to offer.
        Assert.Equal(3, offeredForTrade());

        buyer.Send(TradeWire.AcceptTrade, theLot(lot));
        // The count is read only after the buyer hears that the trade is complete, as it could
        // otherwise still be the old one.
        buyer.AwaitNotification(TradeWire.Replies.TradeCompleted);

        // The copy traded away is offered no more; the one free and the one that the other lot holds still are.
        Assert.Equal(2, offeredForTrade());
        // The seller is told of the change without asking: one entry, whose count fell from 3 to 2
        // because one copy was traded away.
        var told = seller.Await(ArchetypeFlags.ReplaceMessage).Get<JsonElement[]>("archetypeFlags").Single();
        Assert.Equal(2, told.GetProperty(ArchetypeFlagWire.Keys.ForTrade).GetInt32());
    }

    [Fact]
    public void A_player_report_is_kept_and_a_partners_tags_are_told()
    {
        using var reporter = player("reporter");
        using var partner = player("tagger");
        var card = twoCards()[0];
        partner.Send(
            ArchetypeFlagWire.SetArchetypeWantedCount,
            new Dictionary<string, object> { [ArchetypeFlagWire.Keys.ArchetypeID] = card, [ArchetypeFlagWire.Keys.Wanted] = 1 }
        );
        // The round trip makes sure that the tag has been handled before the reporter asks over a
        // separate connection.
        partner.RoundTrip();

        var flags = reporter
            .Ask(
                ArchetypeFlagWire.GetArchetypeFlagsForAccount,
                TradeWire.Replies.PartnerFlags,
                new Dictionary<string, object> { [ArchetypeFlagWire.Keys.AccountID] = partner.AccountId.ToString() }
            )
            .Get<JsonElement[]>("archetypeFlags");
        // Exactly one entry comes back, so cards that the partner never tagged are not listed.
        Assert.Equal(card, Assert.Single(flags).GetProperty(ArchetypeFlagWire.Keys.ArchetypeID).GetGuid());

        // A report with no game id is still accepted, as the null here shows.
        reporter.Ask(
            TradeWire.ReportUser,
            TradeWire.Replies.UserReported,
            new Dictionary<string, object?>
            {
                [TradeWire.Keys.ReportedUsername] = "Tobin Quarry",
                [TradeWire.Keys.Location] = "Chat",
                [TradeWire.Keys.Description] = "Rude in the lobby",
                [TradeWire.Keys.Reason] = "Harassment",
                [TradeWire.Keys.GameType] = "",
                [TradeWire.Keys.GameID] = null,
            }
        );
        // The reply alone would not prove that anything was kept, so the table is searched for
        // exactly one row under the reported name.
        Assert.Equal(
            1,
            Server.Change(() => Server.Store.Scalar<int>("SELECT COUNT(*) FROM user_reports WHERE reported = $1", "Tobin Quarry"))
        );
    }
}
