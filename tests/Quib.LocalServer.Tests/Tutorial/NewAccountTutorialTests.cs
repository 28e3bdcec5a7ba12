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
        var chest = Server.Catalog.Products.OfType<TreasureBox>().Single(box => box.CardRarity == Rarities.RareHolo).Id;
        int owned() =>
            Server.Change(() => Server.Service<Inventory>().CountsOf(client.AccountId).Count(count => count.ArchetypeID == chest));
        var before = owned();

        client.Send(AccountWire.SetClientSetting, new { settingNumber = TutorialWire.FunnelSetting, value = 3 });
        client.Send(AccountWire.SetClientSetting, new { settingNumber = TutorialWire.FunnelSetting, value = TutorialWire.OutOfFunnel });
        var added = client.Await("ItemsAddedToCollection").Get<JsonElement[]>("items");
        client.Send(AccountWire.SetClientSetting, new { settingNumber = TutorialWire.FunnelSetting, value = TutorialWire.OutOfFunnel });
        var after = client.RoundTrip();

        Assert.Equal(0, before);
        Assert.Equal(chest, Assert.Single(added).GetProperty("archetypeID").GetGuid());
        Assert.DoesNotContain(after, message => message.Name == "ItemsAddedToCollection");
        Assert.Equal(1, owned());
    }
}

/// <summary>A server that starts new players past the tutorial.</summary>
public sealed class SkippedTutorialTests : ServerTestBase
{
    [Fact]
    public void A_new_account_starts_out_of_the_tutorial_with_the_one_time_dialogs_on_and_is_not_greeted_into_it()
    {
        using var first = WireClient.Named(Host, "Ada");
        Assert.DoesNotContain(first.RoundTrip(), message => message.Name == "FirstLoginEverMessage");
        var account = first.Account.Body.ToString();
        Assert.Contains($"\"{TutorialWire.FunnelSetting}\":{TutorialWire.OutOfFunnel}", account, StringComparison.Ordinal);
        Assert.Contains($"\"{TutorialWire.PresentationsSetting}\":{TutorialWire.On}", account, StringComparison.Ordinal);
    }

    [Fact]
    public void A_place_in_the_tutorial_that_the_client_stores_is_announced_at_once_with_the_other_settings()
    {
        using var client = WireClient.Named(Host, "Ada");
        client.AwaitGreetings();
        client.Send(AccountWire.SetClientSetting, new { settingNumber = TutorialWire.FunnelSetting, value = 3 });

        var told = client.Await("AccountPropertiesUpdated").Body.ToString();
        Assert.Contains($"\"{TutorialWire.FunnelSetting}\":3", told, StringComparison.Ordinal);
        Assert.Contains($"\"{TutorialWire.PresentationsSetting}\":{TutorialWire.On}", told, StringComparison.Ordinal);
    }
}
