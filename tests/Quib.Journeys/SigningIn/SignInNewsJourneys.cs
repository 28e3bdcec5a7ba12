using Quib.Journeys.Faults;
using Quib.LocalServer.Wire;

namespace Quib.Journeys.SigningIn;

/// <summary>The Society's news on the sign-in screen, also when the server could not give it at first.</summary>
public sealed class SignInNewsJourneys
{
    // Not that there is no news, which only news that was read can tell.
    private const string Unread = "No notice from the Society has reached us.";
    private const string News = "Welcome to the Lantern Society.";

    // The news is read once each time the login view shows, and a failed sign-in brings a new view.
    [Fact]
    public void News_that_could_not_be_read_comes_with_the_next_login_view_once_the_server_is_back() =>
        Journey.Play(player =>
        {
            var faults = player.Stage.Server.Faults;
            faults.WebStatuses[WebWire.SystemMessage] = 503;
            player.Launch();
            player.WaitUntilShown(Unread);
            player.Wait(1f);
            player.Screenshot("no-news");

            faults.WebStatuses.Clear();
            faults.Answers[AccountWire.AuthenticateCASTicket] = new Message("AuthenticationError", new { });
            player.SubmitCredentials("Wren");
            player.AcknowledgeOnly("Something went wrong");
            player.WaitForText(News);
            player.Screenshot("news-after-a-failed-sign-in");
        });
}
