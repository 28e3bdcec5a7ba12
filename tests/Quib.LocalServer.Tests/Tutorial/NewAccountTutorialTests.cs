/*
 * Checks what a new account receives on a server that does not skip the tutorial: one greeting at
 * the first sign-in, and one chest on leaving. Progress is driven by sending the funnel setting,
 * and the results are read from the messages that come back and from the inventory.
 */
using System.Text.Json;
using Quib.Content.Products;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Tests.Tutorial;

/// <summary>A server that greets new players into the tutorial.</summary>
public sealed class NewAccountTutorialTests() : ServerTestBase(options => options with { SkipTutorial = false })
{
    [Fact]
    public void Only_the_first_sign_in_of_a_new_account_is_greeted_into_the_tutorial_and_no_place_in_it_is_stored_yet()
    {
        using (var first = WireClient.Named(Host, "Ada"))
        {
            Assert.Contains(first.RoundTrip(), message => message.Name == "FirstLoginEverMessage");
            // The setting number in quotes would appear in the account message if a place were
            // stored.
            Assert.DoesNotContain($"\"{TutorialWire.FunnelSetting}\"", first.Account.Body.ToString(), StringComparison.Ordinal);
        }

        using var again = WireClient.Named(Host, "Ada");
        Assert.DoesNotContain(again.RoundTrip(), message => message.Name == "FirstLoginEverMessage");
    }

    [Fact]
    public void The_welcome_chest_comes_when_the_player_leaves_the_tutorial_and_only_then()
    {
        using var client = WireClient.Named(Host, "Ada");
        client.AwaitGreetings();
        // Single throws unless exactly one chest in the catalogue has this rarity, so the id is
        // unambiguous.
        var chest = Server.Catalog.Products.OfType<TreasureBox>().Single(box => box.CardRarity == Rarities.RareHolo).Id;
        // Counts the inventory entries for the chest and not the quantity within an entry.
        int owned() =>
            Server.Change(() => Server.Service<Inventory>().CountsOf(client.AccountId).Count(count => count.ArchetypeID == chest));
        var before = owned();

        client.Send(AccountWire.SetClientSetting, new { settingNumber = TutorialWire.FunnelSetting, value = 3 });
        client.Send(AccountWire.SetClientSetting, new { settingNumber = TutorialWire.FunnelSetting, value = TutorialWire.OutOfFunnel });
        var added = client.Await("ItemsAddedToCollection").Get<JsonElement[]>("items");
        // Leaving a second time must grant nothing: the round trip collects what the server sent
        // in reply, and the entry count stays at 1.
        client.Send(AccountWire.SetClientSetting, new { settingNumber = TutorialWire.FunnelSetting, value = TutorialWire.OutOfFunnel });
        var after = client.RoundTrip();

        Assert.Equal(0, before);
        Assert.Equal(chest, Assert.Single(added).GetProperty("archetypeID").GetGuid());
        Assert.DoesNotContain(after, message => message.Name == "ItemsAddedToCollection");
        Assert.Equal(1, owned());
    }
}
