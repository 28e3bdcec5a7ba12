/*
 * Checks that the content version a client is told starts at "0" and rises by one when a patch of
 * the cards is published, both in the notice sent to the client and in the versions it asks for.
 */
using Quib.Content.Attributes;
using Quib.Contract;
using Quib.LocalServer.Cards;

namespace Quib.LocalServer.Tests.Notices;

public sealed class DynamicVersionsTests : SteppedServerTest
{
    [Fact]
    public void The_content_entry_is_the_cards_revision_and_a_patch_of_the_cards_raises_it()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        string entry(string key) =>
            client.Ask(NoticeWire.GetDynamicVersions, "DynamicVersions").Body.GetProperty("versionData").GetProperty(key).GetString()!;

        Assert.Equal(("0", Server.Version), (entry(NoticeWire.Versions.Content), entry(NoticeWire.Versions.Server)));
        // An empty map is enough: publishing it raises the revision from 0 to 1, though it names
        // no card.
        Server.Change(() => Server.Service<LiveCards>().Publish(new Dictionary<Guid, AttributeMap>()));
        // The patch's notice names the same entry that the versions hold, so a client raises the one it shows.
        var update = client.Await("ContentDataNotify").Body.GetProperty("contentUpdates")[0];
        Assert.Equal(
            (NoticeWire.Versions.Content, 1),
            (update.GetProperty("content").GetString(), update.GetProperty("revision").GetInt32())
        );
        Assert.Equal("1", entry(NoticeWire.Versions.Content));
    }
}
