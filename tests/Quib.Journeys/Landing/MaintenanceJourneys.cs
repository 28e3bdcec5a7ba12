/*
 * Plays a client against a local server on which a maintenance window is announced, and checks
 * that the landing page shows it. Two journeys start the server themselves and announce before
 * signing in; the third signs in first and announces on the server already running. Times come
 * from the server's clock through TomorrowAt, and the journeys end up in AssertTheWordsFit, the
 * English ones by way of SeesTheNotice.
 */
using System.Globalization;
using Quib.LocalServer;
using Quib.LocalServer.Notices;

namespace Quib.Journeys.Landing;

/// <summary>The notice of a coming maintenance on the landing page, as the server's operator announces it.</summary>
public sealed class MaintenanceJourneys
{
    private const string Notice = "The server will be closed for a while:";
    private const float TurnSeconds = 5f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_maintenance_announced_before_signing_in_greets_the_player_on_the_landing_page(int width, int height) =>
        Journey.Play(
            player =>
            {
                var server = player.Stage.StartServer();
                // The server must be running before this, since the window is reckoned from its
                // clock.
                var start = TomorrowAt(server, hour: 2);
                server.Change(() => server.Service<LandingPages>().AnnounceMaintenance(start, start.AddHours(3)));

                player.SignIn("Wren");
                SeesTheNotice(player, start, start.AddHours(3));
                player.Screenshot("notice");
            },
            new JourneyOptions().Sized(width, height)
        );

    [Fact]
    public void A_Russian_player_reads_the_notice_in_Russian_with_room_to_spare() =>
        Journey.Play(
            player =>
            {
                var server = player.Stage.StartServer();
                var start = TomorrowAt(server, hour: 2);
                server.Change(() => server.Service<LandingPages>().AnnounceMaintenance(start, start.AddHours(3)));
                GamePrefs.Locale.Set(TextLocalization.Locale.ru_RU);

                player.SignInInRussian();
                // SeesTheNotice looks for the English sentence, so this journey waits for the
                // Russian one itself and leaves the two times unchecked.
                player.WaitUntilShown("Сервер будет закрыт на время:");
                player.Wait(1f);
                AssertTheWordsFit();
                player.Screenshot("notice");
            },
            new JourneyOptions { Variant = "ru_RU" }
        );

    [Fact]
    public void A_maintenance_announced_while_the_player_is_on_the_landing_page_appears_there_and_stays_as_the_pages_turn() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.WaitForTheLandingPage();
            // Without this check, a notice already standing before the announcement would pass for
            // the announced one.
            Assert.False(player.Sees(Notice));

            var server = player.Stage.Server;
            var start = TomorrowAt(server, hour: 22);
            // Four hours from 22:00 end at 02:00 on the following day, so the two times shown
            // differ in their date too.
            server.Change(() => server.Service<LandingPages>().AnnounceMaintenance(start, start.AddHours(4)));
            SeesTheNotice(player, start, start.AddHours(4));

            // A second more than TurnSeconds, so that the notice is looked for again after the
            // pages have turned.
            player.Wait(TurnSeconds + 1f);
            player.WaitUntilShown("Stormglass Peaks");
            Assert.True(player.Sees(Notice));
            player.Screenshot("turned");
        });

    /// <summary>
    /// Midnight UTC of the server's next day plus the hour: at 17:30 on the 10th, hour 2 gives
    /// 02:00 on the 11th, which is still to come whatever the time now.
    /// </summary>
    private static DateTimeOffset TomorrowAt(Server server, int hour) =>
        new(server.Now.UtcDateTime.Date.AddDays(1).AddHours(hour), TimeSpan.Zero);

    private static void SeesTheNotice(Player player, DateTimeOffset start, DateTimeOffset end)
    {
        player.WaitUntilShown(Notice);
        // The invariant culture keeps the machine's own calendar and separators out of the
        // expected text.
        player.WaitUntilShown(start.ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture));
        player.WaitUntilShown(end.ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture));
        player.Wait(1f);
        AssertTheWordsFit();
    }

    /// <summary>The notice's sentence fits its room at its full size, neither shrunk nor cut.</summary>
    private static void AssertTheWordsFit()
    {
        // Single fails the journey when no maintenance label is found, or more than one.
        var words = Target.With<DynamicItemUILabel>(label => label.Type == DynamicType.Maintenance).Candidates().Single();
        var area = words.RequireComponent<JuxFTPTextArea>();
        Assert.False(area.GetTextWillOverflow(area.Text), $"'{area.Text}' needs more room than the notice gives it.");
    }
}
