using Quib.Contract;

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
}
