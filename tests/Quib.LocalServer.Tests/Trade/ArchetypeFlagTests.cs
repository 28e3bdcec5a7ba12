/*
 * Sends card flag requests through a guest client and matches fragments of the raw reply text, so
 * the field names, their order and the number format are checked along with the values.
 */
using Quib.Contract;

namespace Quib.LocalServer.Tests.Trade;

public sealed class ArchetypeFlagTests : ServerTestBase
{
    [Fact]
    public void A_card_marked_as_wanted_comes_back_with_its_whole_record_and_stays_in_the_list()
    {
        using var player = WireClient.AsGuest(Host);
        var card = Guid.NewGuid();

        var changed = player.Ask(
            ArchetypeFlagWire.SetArchetypeWantedCount,
            "UpdateWantedFlagsForArchetypes",
            new Dictionary<string, object> { [ArchetypeFlagWire.Keys.ArchetypeID] = card, [ArchetypeFlagWire.Keys.Wanted] = 1 }
        );
        // Only the forTrade count is sent here. The listing must still show wanted as 1 beside
        // forTrade 2, so storing one count may not reset the other.
        player.Ask(
            ArchetypeFlagWire.SetArchetypeForTradeCount,
            "UpdateWantedFlagsForArchetypes",
            new Dictionary<string, object> { [ArchetypeFlagWire.Keys.ArchetypeID] = card, [ArchetypeFlagWire.Keys.ForTrade] = 2 }
        );
        var listed = player.Ask(TradeWire.GetArchetypeFlags, "ArchetypeFlagsSet");

        Assert.Contains($"\"archetypeID\":\"{card}\",\"wanted\":1,\"forTrade\":0,\"review\":0", changed.Body.ToString());
        Assert.Contains($"\"archetypeID\":\"{card}\",\"wanted\":1,\"forTrade\":2,\"review\":0", listed.Body.ToString());
    }
}
