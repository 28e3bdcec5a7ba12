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

            // The same error twice: the second is a repeat, and only the first is reported.
            player.Stage.ExpectError(Fault);
            player.Stage.ExpectError(Fault);
            Task.Run(() =>
                {
                    Log.Error(Fault);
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
}
