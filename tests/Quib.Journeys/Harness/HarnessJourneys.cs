/*
 * Plays small hand-built scenes through a journey's player and checks both that its clicks, drags,
 * typing and waiting reach the scene and that a broken or hanging journey is reported with a
 * reason. Tests that should simply succeed use Journey.Play; those that judge a result use
 * Journey.Attempt and look at the outcome's Passed and Output. Attempt's steps run in a process of
 * their own, which calls the same test method again and gets null there, so every check on an
 * outcome follows a null test. The scenes come from the helpers at the end, where Hand records
 * what the input hit.
 */
using System.Diagnostics;
using System.Globalization;
using Quib.Engine.Fonts;

namespace Quib.Journeys.Harness;

/// <summary>Shows that the player really plays, and that a journey fails when it should.</summary>
public sealed class HarnessJourneys
{
    private const int WidgetLayer = 5;
    /// <summary>
    /// Outside the table camera's mask of 1, so the moth reaches the screen only by way of the
    /// film.
    /// </summary>
    private const int FilmedLayer = 8;

    [Fact]
    public void A_player_clicks_drags_and_types() =>
        Journey.Play(player =>
        {
            var table = player.Open(Table());
            var hand = table.RequireComponent<Hand>();

            player.Click("Token");
            player.Type("fern");
            player.Press(Key.Escape);
            // The lid lies over the dish, so the drop lands on it: Hand notes "Token>Lid" and has
            // the lid destroyed five seconds later. The wait that follows is needed before the
            // dish can be clicked.
            player.Drag("Token", "Table/Dish");
            player.WaitUntilGone("Lid");
            player.Click("Dish");

            Assert.Equal(["Token>Token", "fern", "Escape", "Token>Lid", "Dish>Dish"], hand.Seen);
            // The table's camera shows one unit per pixel, so the dish at x 200 has its centre at
            // 640 + 200 = 840, halfway up at 360. Green there shows that the lid is gone from the
            // picture too.
            Assert.Equal(new Color32(0, 255, 0, 255), player.Screenshot("table").GetPixel(840, 360));
        });

    [Fact]
    public void A_player_sees_through_a_render_texture() =>
        Journey.Play(player =>
        {
            var film = new RenderTexture(200, 200);
            player.Open(
                Table()
                    .Holding(
                        Tile("Window", Color.White)
                            .At(0, 200)
                            .Set<MeshRenderer>(tile => tile.SharedMaterial = new Material(Shader.Plain, film)),
                        new SceneObject("Filming", Tile("Moth", Color.White).At(50, 0, 10).OnLayer(FilmedLayer))
                            .At(5000, 0)
                            .With(
                                new Camera
                                {
                                    Orthographic = true,
                                    OrthographicSize = 100,
                                    LayerMask = 1 << FilmedLayer,
                                    Target = film,
                                }
                            )
                    )
            );

            player.Hover("Moth");

            // The film's camera shows 200 units across a tile 100 wide, so the moth, 50 right of
            // that camera's centre, appears 25 right of the window's. The window stands at (0,
            // 200), which gives 640 + 25 = 665 and 360 + 200 = 560.
            Assert.True(Vector2.Distance(new Vector2(665, 560), Mouse.Position) < 1f, Mouse.Position.ToString());
        });

    [Fact]
    public void A_player_reads_labels_and_waits_for_a_button_to_be_enabled() =>
        Journey.Play(player =>
        {
            var clicks = 0;
            var button = player.Open(ButtonScreen("[E5B454]Light[-] the\nold brass lantern")).GetComponentInChildren<BoxCollider>()!;
            button.SceneObject.AddComponent<WidgetListener>().Clicked += _ => clicks++;
            button.Enabled = false;
            // The label is matched without its colour marks and with its line break read as a
            // space. It counts as seen while its disabled collider keeps it from being clickable.
            Assert.True(player.Sees("Light the old brass lantern") && !player.CanClick("Button"));

            // Enabled only after two seconds, so the click below succeeds only if the player waits
            // for the button.
            button.GetComponent<WidgetListener>()!.CallAfter(2f, () => button.Enabled = true);
            player.Click("Light the old brass lantern");
            player.Screenshot("button");

            Assert.Equal(1, clicks);
        });

    [Theory]
    [InlineData("error", "An error was logged.*lamp went out")]
    [InlineData("covered", "Table/Dish is disabled or covered by Table/Lid.*Commands still running:\\s+Dawdle.*Routines still running")]
    [InlineData("key", "shows the key 'lamp.light'.*Texts on the screen")]
    [InlineData("exit", "ended with code 0")]
    public void A_journey_fails_and_says_why(string fault, string report)
    {
        var outcome = Journey.Attempt(
            player =>
            {
                player.Open(Table());
                RoutineRunner.Start(new Dawdle());
                if (fault == "error")
                    Log.Error("The lamp went out.");
                if (fault == "key")
                    player.WaitUntilShown(player.Open(ButtonScreen("lamp.light")).Name);
                // Code 0 is also how a process ends when all went well, so this case shows that
                // the code alone does not make a journey pass.
                if (fault == "exit")
                    Environment.Exit(0);
                // The "covered" case has no branch of its own: it fails here, as the lid is still
                // over the dish.
                player.Click("Dish");
            },
            new JourneyOptions { Variant = fault }
        );
        if (outcome is null)
            return;

        Assert.False(outcome.Passed);
        // The (?s) lets each .* run across line breaks, as the parts looked for stand on different
        // lines of the report.
        Assert.Matches($"(?s){report}", outcome.Output);
    }

    /// <summary>
    /// A journey whose frames no longer end is stopped once its limit has gone by since the last one ended, and says what it waited for;
    /// one whose frames go on ending runs past the limit, as a long journey does on a busy machine.
    /// </summary>
    [Theory]
    [InlineData("hung", false)]
    [InlineData("slow", true)]
    public void A_journey_is_stopped_once_its_frames_no_longer_end(string frames, bool passes)
    {
        var limit = TimeSpan.FromMinutes(1);
        var outcome = Journey.Attempt(
            player =>
            {
                var begun = Stopwatch.StartNew();
                player.Stage.StepPastInRealTime(
                    () =>
                    {
                        // Sleeping inside a step keeps the frame from ending. The three seconds
                        // before it leave time for FrameBeat, which writes about once a second, to
                        // record the reason that the report must quote.
                        if (frames == "hung" && begun.Elapsed > TimeSpan.FromSeconds(3))
                            Thread.Sleep(Timeout.Infinite);
                        // A text means keep waiting and null means done. The slow case thus ends
                        // after 90 seconds, past the limit of 60 but within the 120 allowed for
                        // this wait.
                        return begun.Elapsed < limit * 1.5 ? "the lantern is still lit" : null;
                    },
                    limit * 2
                );
            },
            new JourneyOptions { Variant = frames, RealTimeLimit = limit }
        );
        if (outcome is null)
            return;

        Assert.True(passes == outcome.Passed, outcome.Output);
        if (!passes)
            Assert.Matches(
                "^The journey was stopped when its process had ended no frame for 00:01:00 of real time: the last ended "
                    + @"\d\d:\d\d:\d\d after its process started, while the journey waited because the lantern is still lit\.\n",
                outcome.Output
            );
    }

    /// <summary>
    /// A journey whose process leaves a process of its own behind, which holds what the journey printed open, fails once the end has
    /// taken its while, rather than waiting as long as that process lives.
    /// </summary>
    [Fact]
    public void A_journey_whose_output_stays_open_after_its_process_has_ended_fails_and_says_why()
    {
        var folder = Quib.LocalServer.Tests.ScratchFolder.Create("holder").FullName;
        var holder = Path.Combine(folder, "holder");
        var outcome = Journey.Attempt(
            player =>
            {
                // Without redirection the child inherits the journey's output and holds it open.
                // Disposing of the Process object does not end the child, whose 600 seconds far
                // outlast the minute that the report names.
                using var left = Process.Start(new ProcessStartInfo("sleep", "600") { UseShellExecute = false })!;
                // The path comes from the assignment, as the journey's process has made its own
                // call for a scratch folder; the test's process looks for the number in the folder
                // it passed in the options.
                File.WriteAllText(Path.Combine(Journey.Assignment!.DataFolder, "holder"), left.Id.ToString(CultureInfo.InvariantCulture));
            },
            new JourneyOptions { DataFolder = folder }
        );
        if (outcome is null)
            return;

        try
        {
            Assert.False(outcome.Passed, outcome.Output);
            Assert.StartsWith("What the journey's process printed was still open 00:01:00 after it ended", outcome.Output);
        }
        finally
        {
            // The file is missing if the journey failed before writing it, and then there is no
            // number to kill by.
            if (File.Exists(holder))
                Process.GetProcessById(int.Parse(File.ReadAllText(holder), CultureInfo.InvariantCulture)).Kill();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each case of a theory that names no variant plays its own steps in its process, rather than those of the theory's first case:
    /// the steps leave their argument in the data folder, which the test's process reads.
    /// </summary>
    [Theory]
    [InlineData("first")]
    [InlineData("second")]
    public void Each_case_of_a_theory_plays_its_own_steps(string name)
    {
        var folder = Quib.LocalServer.Tests.ScratchFolder.Create("case").FullName;
        var outcome = Journey.Attempt(
            player => File.WriteAllText(Path.Combine(Journey.Assignment!.DataFolder, "played"), name),
            new JourneyOptions { DataFolder = folder }
        );
        // In the journey's process, the cases before the one played come back here.
        if (outcome is null)
            return;

        Assert.True(outcome.Passed, outcome.Output);
        Assert.Equal(name, File.ReadAllText(Path.Combine(folder, "played")));
    }

    private static SceneObject ButtonScreen(string caption)
    {
        var font = OutlineFont.Load("fonts/text-regular");
        var label = new SceneObject("Caption")
            .Scaled(22, 22)
            .With(
                new Label
                {
                    Typeface = new Typeface(font),
                    Text = caption,
                    LineWidth = 120,
                }
            );
        var button = new SceneObject("Button", label).With(new BoxCollider { Size = new Vector3(160, 90, 0) });
        return WidgetRoot.Build("Screen", WidgetLayer, depth: 1f, Color.Black, button);
    }

    /// <summary>
    /// The orthographic size of 360 is half the height seen, 720 units. The lid shares the dish's
    /// place but is one unit nearer the camera at z -10, so rays meet it first.
    /// </summary>
    private static SceneObject Table() =>
        new SceneObject(
            "Table",
            new SceneObject("Camera")
                .At(0, 0, -10)
                .With(
                    out var camera,
                    new Camera
                    {
                        Orthographic = true,
                        OrthographicSize = 360,
                        LayerMask = 1,
                    }
                ),
            Tile("Token", new Color(1, 0, 0)).At(-200, 0),
            Tile("Dish", new Color(0, 1, 0)).At(200, 0),
            Tile("Lid", new Color(0, 0, 1)).At(200, 0, -1)
        ).With(new Hand { Camera = camera });

    /// <summary>
    /// Mesh and collider are both one unit wide, so the scale of 100 keeps what is drawn and what a
    /// ray can hit the same size.
    /// </summary>
    private static SceneObject Tile(string name, Color color) =>
        new SceneObject(name)
            .Scaled(100)
            .With(
                new MeshRenderer
                {
                    SharedMesh = Mesh.UnitQuad,
                    SharedMaterial = Material.Plain,
                    Tint = color,
                },
                new BoxCollider { Size = new Vector3(1, 1, 0) }
            );

    /// <summary>Notes where each press begins and ends, and takes away what something else is dropped on.</summary>
    private sealed class Hand : Behaviour
    {
        [Authored]
        public Camera Camera = null!;

        private SceneObject? pressed;

        public List<string> Seen { get; } = [];

        protected override void OnFrame()
        {
            // Null when the pointer is over no collider, which leaves that side of the ">" empty
            // in the note.
            var under = RayCast.Nearest(Camera.ScreenPointToRay(Mouse.Position), out var hit) ? hit.SceneObject : null;
            // Taken before the release is looked at, so a press and release within one frame still
            // form a pair.
            if (Mouse.WentDown(MouseButton.Left))
                pressed = under;
            if (Mouse.WentUp(MouseButton.Left))
            {
                Seen.Add($"{pressed?.Name}>{under?.Name}");
                // A plain click begins and ends on the same object and removes nothing.
                if (under != pressed)
                    under?.Destroy(afterSeconds: 5f);
            }
            // Adds one entry per frame with typing, so the single "fern" expected above means that
            // the word arrives within one frame.
            if (Keyboard.TypedText.Length > 0)
                Seen.Add(Keyboard.TypedText);
            if (Keyboard.WentDown(Key.Escape))
                Seen.Add("Escape");
        }
    }

    /// <summary>
    /// Never finishes, so it is still running when a journey fails and the report has a command and
    /// a routine to list.
    /// </summary>
    private sealed class Dawdle : Command
    {
        protected override IEnumerator execute()
        {
            yield return new WaitUntil(() => false);
        }
    }
}
