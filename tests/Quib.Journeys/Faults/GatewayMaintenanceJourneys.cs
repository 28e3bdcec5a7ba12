/*
 * Plants a maintenance refusal as the gateway's answer, submits credentials, checks the notice and
 * the state it leaves behind, then lifts the refusal and signs in within the same run.
 */
using Quib.LocalServer.Wire;

namespace Quib.Journeys.Faults;

/// <summary>The gateway turns the player away because the servers are closed for maintenance.</summary>
public sealed class GatewayMaintenanceJourneys
{
    /// <summary>
    /// The first case sends a reason and expects the planned-maintenance text; the rest send none
    /// and expect the general text, at three window sizes.
    /// </summary>
    [Theory]
    [InlineData(
        "planned",
        GatewayWire.ScheduledMaintenance,
        "The servers are closed for planned maintenance and will be back soon.",
        1280,
        720
    )]
    [InlineData("plain", null, "The server is closed for maintenance. Please try again later.", 1280, 720)]
    [InlineData("plain-1024", null, "The server is closed for maintenance. Please try again later.", 1024, 768)]
    [InlineData("plain-1920", null, "The server is closed for maintenance. Please try again later.", 1920, 1080)]
    public void A_gateway_closed_for_maintenance_says_so_once_stops_signing_in_by_itself_and_lets_the_player_in_once_it_opens(
        string variant,
        string? reason,
        string shown,
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                var faults = player.Stage.Server.Faults;
                // A null reason gives an empty body with no reason field at all, rather than a
                // field holding null.
                faults.GatewayAnswer = new Message("GatewayError", reason is null ? new { } : new { reason = Json.Text(reason) });
                // The refused connection is also logged as an error, so it is announced before the
                // attempt that causes it.
                player.Stage.ExpectError("Connecting failed");

                player.SubmitCredentials("Wren");
                player.WaitUntilShown("Closed for now");
                Assert.True(player.Sees(shown));
                // Checked while the notice is still open, so the refusal itself must have left
                // automatic sign-in off, not the click on OK.
                Assert.False(GamePrefs.AutoLogin.Value);
                player.Wait(0.5f);
                player.Screenshot("notice");
                player.Click("OK");
                player.WaitUntilGone("Closed for now");
                Assert.Equal(SceneNames.Login, SceneLoader.ActiveScene);

                // Has to come before the second attempt, which would otherwise meet the planted
                // refusal again.
                faults.GatewayAnswer = null;
                player.SignIn("Wren");
            },
            new JourneyOptions
            {
                Variant = variant,
                Width = width,
                Height = height,
            }
        );
}
