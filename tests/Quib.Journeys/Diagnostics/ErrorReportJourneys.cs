using jux.diagnostics;

namespace Quib.Journeys.Diagnostics;

/// <summary>What the game does with its own errors while a player is signed in.</summary>
public sealed class ErrorReportJourneys
{
    private const string Fault = "The lantern oil ran dry";

    [Fact]
    public void An_error_on_another_thread_opens_the_log_panel_and_reaches_the_server_once() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            DiagnosticsScenes.LogPanel().Spawn();
            IEnumerable<string> reports() =>
                player
                    .Stage.Server.Log.Requests.Where(request => request.Name == RequestWire.LogClientError)
                    .Select(request => $"{request.Body}")
                    .Where(body => body.Contains(Fault, StringComparison.Ordinal));

            // The same error twice: the second is a repeat, and only the first is reported. Both come from one place, as a repeat does:
            // two calls one after the other need not leave the same stack, since optimised code may end the lambda by a jump to the last.
            player.Stage.ExpectError(Fault);
            player.Stage.ExpectError(Fault);
            Task.Run(() =>
                {
                    for (var time = 0; time < 2; time++)
                        Log.Error(Fault);
                })
                .Wait();

            player.WaitUntilShown("Copy errors");
            player.WaitUntil(() => reports().Any());
            player.Wait(2f);
            var report = Assert.Single(reports());
            Assert.Contains($"Scene: {SceneNames.LandingPage}", report);
            Assert.Contains("Running commands", report);
            player.Screenshot("log-panel");

            player.Click("Copy errors");
            Assert.Contains(Fault, Quib.Engine.Platform.Clipboard.Text);
            player.Click("Close");
            player.WaitUntilGone("Copy errors");
        });

    [Fact]
    public void A_report_made_before_signing_in_outlasts_a_restart_and_is_sent_and_forgotten_after_sign_in() =>
        Journey.Play(player =>
        {
            const string Report = "The deck would not shuffle";
            player.Launch();
            var file = Path.Combine(Folders.Data, EpochFailLogger.FileName);
            new LogClientErrorCommand(Report, "no answer", isUserdata: false).Execute();
            player.WaitUntil(() => File.Exists(file) && File.ReadAllText(file).Contains(Report, StringComparison.Ordinal));

            // Twice the run ends before any sign-in, and the next one begins with the file: the second never had a report of its own.
            for (var restart = 0; restart < 2; restart++)
            {
                var logger = Finder.FindOrThrow<EpochFailLogger>();
                var managers = logger.SceneObject;
                logger.Destroy();
                player.Wait(0.1f);
                Assert.Contains(Report, File.ReadAllText(file), StringComparison.Ordinal);
                managers.AddComponent<EpochFailLogger>();
                player.Wait(0.1f);
            }

            player.SignIn("Wren");
            player.WaitUntil(() => File.ReadAllText(file) == "{}");
            player.Wait(0.5f);
            player.Screenshot("signed-in-report-sent");
            Assert.Single(
                player.Stage.Server.Log.Requests,
                request => request.Name == RequestWire.LogClientError && $"{request.Body}".Contains(Report, StringComparison.Ordinal)
            );
        });
}
