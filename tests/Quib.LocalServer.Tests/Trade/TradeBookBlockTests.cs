using Quib.Contract;

namespace Quib.LocalServer.Tests.Trade;

/// <summary>What a block does to the trade offers between the two players.</summary>
public sealed class TradeBookBlockTests : TradeBookTest
{
    /// <summary>
    /// A player who blocks another calls off the private offers between them, both ways: the copies go back to their owners, and
    /// the blocked player can no longer take the offer that was made to them. Offers to everyone stay up.
    /// </summary>
    [Fact]
    public void A_block_calls_off_the_private_offers_between_the_two_both_ways_and_leaves_the_public_ones()
    {
        using var mira = player("blocker");
        using var ilya = player("blocked");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(mira, offered, 2);
        give(ilya, wanted, 2);
        var toIlya = post(mira, lotOf(offered, wanted, privateTo: ilya.AccountId.ToString()));
        var toMira = post(ilya, lotOf(wanted, offered, privateTo: mira.AccountId.ToString()));
        var toAll = post(mira, lotOf(offered, wanted));

        mira.Ask(SocialWire.BlockFriend, "FriendBlocked", new { accountID = ilya.AccountId });

        Assert.Equal(new[] { toIlya, toMira }.Order(), new[] { removed(ilya), removed(ilya) }.Order());
        Assert.DoesNotContain(toIlya, privateLots(ilya).Select(idOf));
        Assert.DoesNotContain(toMira, privateLots(mira).Select(idOf));
        Assert.Equal(1, freeCopies(mira.AccountId, offered));
        Assert.Equal(2, freeCopies(ilya.AccountId, wanted));
        ilya.Ask(TradeWire.AcceptTrade, TradeWire.Replies.ErrorPurchasingLot, theLot(toIlya));
        Assert.Equal(1, myLotsCount(mira));
        Assert.Contains(toAll, publicLots(ilya).Select(idOf));
    }

    private static Guid removed(WireClient client) => client.Await(TradeWire.Replies.LotRemoved).Get<Guid>(TradeWire.ReplyKeys.LotID);
}
