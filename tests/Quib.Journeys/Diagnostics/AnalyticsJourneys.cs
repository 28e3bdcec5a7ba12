using Quib.LocalServer.Web;

namespace Quib.Journeys.Diagnostics;

/// <summary>What the local collector hears of a new player's first visit.</summary>
public sealed class AnalyticsJourneys
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_is_counted_at_launch_at_installation_and_at_each_scene_change_unless_analytics_are_off(bool off) =>
        Journey.Play(
            player =>
            {
                var collector = player
                    .Stage.StartServer(options => options with { AnalyticsOff = off, SkipTutorial = false })
                    .Service<Collector>();
                List<string> scenes = [];
                SceneLoader.Loaded += (scene, _) => scenes.Add(scene);
                IEnumerable<string> heard(string name) => collector.Received.Where(entry => entry.Contains($"&name={name}&"));

                player.SubmitCredentials("Moss");
                player.WaitForText("Welcome to Quib");
                player.Scroll("Text/View", notches: -100f);
                player.Click("I agree");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tutorial && !TransitionManager.Find().ZidoduzuFading());
                player.Wait(2f);

                if (off)
                {
                    Assert.Empty(collector.Received);
                    player.Screenshot("tutorial-reached");
                    return;
                }
                Assert.Single(heard(AnalyticsWire.Events.Launch));
                Assert.Single(collector.Received, entry => entry.Contains(AnalyticsWire.InstallPath, StringComparison.Ordinal));
                // Every scene after the preload is entered through a scene change: from the change that
                // leaves the preload on, the changes heard form one unbroken chain to the tutorial, and take in
                // every scene this journey saw load (it may have begun listening after the first few; the
                // change into the preload may come before the collector is up, so it is not counted on).
                var changes = heard(AnalyticsWire.Events.SceneChange).Select(sceneChange).ToList();
                var afterPreload = changes.SkipWhile(change => change.Leaving != SceneNames.Preload).ToList();
                Assert.NotEmpty(afterPreload);
                Assert.Equal(SceneNames.Tutorial, afterPreload[^1].Entering);
                for (var i = 1; i < afterPreload.Count; i++)
                    Assert.Equal(afterPreload[i - 1].Entering, afterPreload[i].Leaving);
                var seenAfterPreload = scenes.Skip(scenes.IndexOf(SceneNames.Preload) + 1).ToList();
                Assert.Equal(seenAfterPreload, afterPreload.Select(change => change.Entering).TakeLast(seenAfterPreload.Count));
                // Once signed in, the player is known by the account's number.
                Assert.DoesNotContain("user=0&", heard(AnalyticsWire.Events.SceneChange).Last(), StringComparison.Ordinal);
                player.Screenshot("tutorial-reached");
            },
            new JourneyOptions { Variant = off ? "off" : "on" }
        );

    /// <summary>The scenes a scene-change record names; the record travels as Base64 JSON in the data field.</summary>
    private static (string Leaving, string Entering) sceneChange(string entry)
    {
        var data = Uri.UnescapeDataString(entry[(entry.IndexOf("&data=", StringComparison.Ordinal) + "&data=".Length)..].Split('&')[0]);
        using var json = System.Text.Json.JsonDocument.Parse(Convert.FromBase64String(data));
        return (json.RootElement.GetProperty("leavingScene").GetString()!, json.RootElement.GetProperty("enteringScene").GetString()!);
    }

    [Fact]
    public void A_low_memory_warning_cleans_up_once_however_often_it_comes_and_is_reported() =>
        Journey.Play(player =>
        {
            var collector = player.Stage.StartServer().Service<Collector>();
            player.SignIn("Wren");
            var cleanups = 0;
            Finder.FindOrThrow<MemoryWatchdog>().AddOnPostMemoryWarningHandler(_ => cleanups++);
            // The watchdog lets the game's first three seconds start up without a clean-up, whatever the sign-in took.
            player.Wait(3.5f);

            Device.RaiseLowMemory();
            Device.RaiseLowMemory();
            player.WaitUntil(() => collector.Received.Any(entry => entry.Contains($"&name={AnalyticsWire.Events.MemoryWarning}&")));
            player.Wait(1f);
            Assert.Equal(1, cleanups);
            Assert.Single(collector.Received, entry => entry.Contains($"&name={AnalyticsWire.Events.MemoryWarning}&"));
            player.Screenshot("after-cleanup");
        });
}
