/*
 * Drives a live server through a client to check that a reported scene joins the account's visited
 * list, which a later sign-in receives, and that an unknown scene number leaves the account alone
 * and is logged.
 */
using Quib.Contract;

namespace Quib.LocalServer.Tests.Tutorial;

public sealed class VisitedSceneTests : ServerTestBase
{
    /// <summary>An account started past the tutorial has been to the deck builder and met versus's first callouts already.</summary>
    [Fact]
    public void A_visited_place_is_named_once_in_the_account_and_the_client_hears_of_it_at_once()
    {
        using (var first = WireClient.Named(Host, "Ada"))
        {
            first.AwaitGreetings();
            first.Send(RequestWire.UserHasVisitedScene, new { scene = TutorialWire.VisitedScenes.TrainerChallenge });
            var told = first.Await("AccountPropertiesUpdated");
            Assert.Contains("\"TrainerChallenge\"", told.Body.ToString());
            // Neither request may alter the list: TrainerChallenge was just added, and Versus is
            // among the three entries the account starts with.
            first.Send(RequestWire.UserHasVisitedScene, new { scene = TutorialWire.VisitedScenes.TrainerChallenge });
            first.Send(RequestWire.UserHasVisitedScene, new { scene = TutorialWire.VisitedScenes.Versus });
            // Send does not wait for handling, so the pong proves both requests were handled
            // before the connection closes.
            first.RoundTrip();
        }

        using var again = WireClient.Named(Host, "Ada");
        Assert.Contains(
            """{"name":202101,"value":["Deckbuilder","Versus","VersusUpdate","TrainerChallenge"]}""",
            again.Account.Body.ToString()
        );
    }

    [Fact]
    public void A_number_that_names_no_place_changes_nothing_and_is_reported()
    {
        using var client = WireClient.Named(Host, "Ada");
        client.AwaitGreetings();
        client.Send(RequestWire.UserHasVisitedScene, new { scene = 3 });
        // RoundTrip returns what arrived before the pong, so an update caused by the request would
        // show up here.
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "AccountPropertiesUpdated");

        Assert.Contains(Server.Log.TakeProblems(), problem => problem.Contains("number 3", StringComparison.Ordinal));
    }
}
