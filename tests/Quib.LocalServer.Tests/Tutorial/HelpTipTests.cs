/*
 * Checks that dismissed help tips belong to the account and outlast a connection, and that
 * clearing them empties the list. The tests compare the raw text of the answer, so they also fix
 * how the list of dismissed tips is written.
 */
using Quib.Contract;
using Quib.LocalServer.Tutorial;

namespace Quib.LocalServer.Tests.Tutorial;

public sealed class HelpTipTests : ServerTestBase
{
    [Fact]
    public void A_tip_dismissed_for_good_is_listed_as_dismissed_after_a_new_sign_in_until_all_are_cleared()
    {
        var tip = HelpTips.All[1].Id;
        using (var first = WireClient.Named(Host, "Ada"))
        {
            first.AwaitGreetings();
            var listed = first.Ask(TutorialWire.RequestHelpTips, "RequestedHelpTips").Body.ToString();
            Assert.Contains(tip.ToString(), listed, StringComparison.Ordinal);
            Assert.Contains("\"dismissedTips\":[]", listed, StringComparison.Ordinal);
            // The second id is freshly made and matches no tip. The list read after the new
            // sign-in must hold the first id alone, so unknown ids have to be dropped.
            first.Send(TutorialWire.DismissHelpTips, new { ids = new[] { tip, Guid.NewGuid() } });
            // Waits for the server to handle the dismissal before the connection closes.
            first.RoundTrip();
        }

        using var again = WireClient.Named(Host, "Ada");
        again.AwaitGreetings();
        Assert.Contains($"\"dismissedTips\":[\"{tip}\"]", again.Ask(TutorialWire.RequestHelpTips, "RequestedHelpTips").Body.ToString());
        again.Send(TutorialWire.ClearAllDismissedHelpTips);
        Assert.Contains("\"dismissedTips\":[]", again.Ask(TutorialWire.RequestHelpTips, "RequestedHelpTips").Body.ToString());
    }

    [Fact]
    public void A_server_for_tests_can_start_new_accounts_with_every_tip_put_away()
    {
        // The option is given when a server is created, so this test needs its own instead of the
        // shared Host.
        using var tidy = new TestServer(options => options with { HelpTipsDismissedAtStart = true });
        using var client = WireClient.Named(tidy, "Ada");
        client.AwaitGreetings();
        var listed = client.Ask(TutorialWire.RequestHelpTips, "RequestedHelpTips").Body.ToString();
        // Searches only the text after the name of the dismissed list, so an id that appears
        // before it does not count.
        Assert.All(HelpTips.All, tip => Assert.Contains($"\"{tip.Id}\"", listed.Split("dismissedTips")[1], StringComparison.Ordinal));
        client.Send(TutorialWire.ClearAllDismissedHelpTips);
        Assert.Contains("\"dismissedTips\":[]", client.Ask(TutorialWire.RequestHelpTips, "RequestedHelpTips").Body.ToString());
    }
}
