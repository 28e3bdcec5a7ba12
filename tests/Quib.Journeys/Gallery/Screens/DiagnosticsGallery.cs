/*
 * Opens the diagnostic tools on gallery pages and drives them with real key, click and typing
 * input. Each test plays one journey: it opens a page, spawns a scene from DiagnosticsScenes,
 * feeds it input, lets frames run, then checks the state and takes a shot. Where a key chord
 * matters, the key changes are posted straight to InputQueue, and they take effect only once
 * FrameLoop.Step or a wait on the player runs frames. Escalate, at the end, turns a harmless
 * warning into the error that the log panel reacts to.
 */
namespace Quib.Journeys.Gallery;

public sealed class DiagnosticsGallery
{
    [Fact]
    public void The_overlay_opens_on_its_keys_and_the_log_panel_on_an_error() =>
        Journey.Play(player =>
        {
            player.OpenGallery("Diagnostics", () => Ui.Gap(0));
            DiagnosticsScenes.Overlay().Spawn();
            var console = DiagnosticsScenes.LogPanel().With<Escalate>().Spawn();
            // Each key change gets a frame of its own, so M goes down while Alt is already held
            // and both are up again before the overlay is checked.
            foreach (var (key, down) in new[] { (Key.LeftAlt, true), (Key.M, true), (Key.M, false), (Key.LeftAlt, false) })
            {
                InputQueue.Post(new KeyChanged(key, down));
                FrameLoop.Step();
            }
            Assert.True(World.FindComponent<jux.code.jux.diagnostics.JuxDiagnosticsDisplay>()!.Contents.ActiveSelf);
            // The view is still hidden after the key chord, so what opens it later is the logged
            // message and not the keys.
            Assert.False(console.FindChild("View")!.ActiveSelf);

            // A real error would fail the journey, so the panel is shown a warning as one.
            Log.Warning("The lantern has gone out");
            player.Click("Copy errors");
            player.GalleryShot("diagnostics");
            Assert.Contains("The lantern has gone out", Quib.Engine.Platform.Clipboard.Text);
            player.Click("Close");
        });

    [Fact]
    public void The_text_overlay_shows_frame_rate_memory_and_latency_after_alt_m() =>
        Journey.Play(player =>
        {
            player.OpenGallery("Text overlay", () => Ui.Gap(0));
            var overlay = DiagnosticsScenes.TextOverlay().Spawn();
            // The memory line's object is fetched while it is inactive and kept, so the same
            // object can be checked before and after the chord.
            var memory = overlay.GetComponent<fhw.core.diagnostics.TextDiagnosticDisplay>()!.Memory!.SceneObject;
            FrameLoop.Step();
            Assert.False(memory.ActiveSelf);

            InputQueue.Post(new KeyChanged(Key.LeftAlt, true));
            InputQueue.Post(new KeyChanged(Key.M, true));
            FrameLoop.Step();
            // Both keys stay down through this wait, which gives the readout time to switch on and
            // fill in its figures. They are let go only after the shot.
            player.Wait(1.2f);
            Assert.True(memory.ActiveSelf);
            // The text must fit the pattern from end to end, with an en dash inside the range, as
            // in "512 MiB (480–530), 900 MiB free, 40 MiB managed".
            Assert.Matches(@"^\d+ MiB \(\d+–\d+\), \d+ MiB free, \d+ MiB managed$", memory.GetComponent<CanvasText>()!.Text);
            player.GalleryShot("text-overlay");
            InputQueue.Post(new KeyChanged(Key.M, false));
            InputQueue.Post(new KeyChanged(Key.LeftAlt, false));
        });

    [Fact]
    public void The_inspector_finds_an_object_and_switches_it_off() =>
        Journey.Play(player =>
        {
            GameInput.Build().Spawn();
            player.OpenGallery("Inspector", () => Ui.Gap(0));
            DiagnosticsScenes.Inspector().Spawn();
            player.Wait(0.2f);
            player.GalleryShot("inspector");
            player.Type("Filter", "backgr");
            player.Click("Object/Toggle");
            Assert.Null(World.Find("Background"));

            // The filter that was left is kept: once the field is emptied, Up brings it back.
            var filter = World.Find("Filter")!.GetComponentInChildren<InputField>()!;
            player.Click("Filter");
            // One Backspace for each of the six typed characters leaves the field empty. The loop
            // variable is not used.
            foreach (var _ in "backgr")
                player.Press(Key.Backspace);
            Assert.Equal("", filter.Text);
            player.Press(Key.Up);
            Assert.Equal("backgr", filter.Text);
            player.GalleryShot("filter-recalled");
        });

    [Fact]
    public void The_trigger_shelf_dims_the_pieces_on_their_key() =>
        Journey.Play(player =>
        {
            player.OpenGallery("Triggers", () => Ui.Gap(0));
            DiagnosticsScenes.Triggers().Spawn();
            player.Wait(0.3f);
            player.GalleryShot("triggers-before");
            player.Press(Key.Y);
            player.Wait(0.3f);
            player.GalleryShot("triggers");
            // FindComponent takes a clip player from the whole world, so the scene has to be the
            // only source of one for this to speak of the triggers.
            Assert.True(World.FindComponent<ClipPlayer>()!.IsPlaying);
        });

    /// <summary>
    /// Sits on the log panel's own object and overwrites the level through the ref parameter,
    /// whatever it was, so a Warning passes on as an Error. Message and stack trace stay as they
    /// are.
    /// </summary>
    private sealed class Escalate : LogProcessor
    {
        public override void ProcessLog(string message, string stackTrace, ref LogSeverity level) => level = LogSeverity.Error;
    }
}
