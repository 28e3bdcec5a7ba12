using Quib.Contract;

namespace Quib.LocalServer.Tests.Tutorial;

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
