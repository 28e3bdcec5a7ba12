using Quib.Journeys.Gallery;

namespace Quib.Journeys.Harness;

/// <summary>
/// Shows that the control walk tells a dead control from a live one while a banner beside them turns its pages by itself, and from one
/// whose answer comes late and goes again, as a trainer's line typed out anew does; and that a line still being typed as the walk
/// begins, as a trainer's greeting is when the server's answer came late, does not hide the answer of a press that types it again.
/// </summary>
public sealed class ControlWalkJourneys
{
    // As long as a page of the landing's banner shows, and as many pages: the walk's first look at the screen sees one turn only.
    private const float PageSeconds = 5f;
    private const int Pages = 4;
    private const float BannerWidth = 340f;
    private const float BannerHeight = 60f;

    private const string Dead = "Does nothing";
    private const string Live = "Says so";
    private const string Late = "Says it again later";

    // The late answer starts after the walk's first look and is over well before its last.
    private const float LateAfterSeconds = 2f;
    private const float LateForSeconds = 1f;

    // Long enough that typing it out takes a few seconds, as a trainer's greeting does.
    private const string Greeting =
        "Welcome to the hall. Pick a deck, play a Vexling, give it an energy and attack: the first trainer waits by the ferns for you.";
    private const string SayAgain = "Say it again";

    [Fact]
    public void A_banner_turning_its_pages_by_itself_is_no_answer_to_a_press_beside_it_and_a_late_passing_answer_is_one() =>
        Journey.Play(player =>
        {
            player.OpenGallery(
                "Walk",
                () =>
                    Ui.Column(
                        Space.Large,
                        Ui.Row(
                            Space.Large,
                            Ui.Box("Banner", BannerWidth, BannerHeight).With<TurningBanner>(),
                            Ui.Button(Dead, 240f).OnClick(() => { }),
                            Ui.Text("Not yet said", TextLook.Body, 240f).Get(out JuxFTPTextArea said),
                            Ui.Button(Live, 240f).OnClick(() => said.Text = "Said")
                        ),
                        Ui.Row(
                            Space.Large,
                            Ui.Text("Quiet", TextLook.Body, 240f).Get(out JuxFTPTextArea quiet).With(out LateLine line),
                            Ui.Button(Late, 240f).OnClick(() => line.Start(quiet))
                        )
                    )
            );
            player.WaitUntilShown("Page 1 of the banner");

            var report = player.PressEveryControl(
                reopen: () => { },
                skip: control => Sight.LabelOf(control) is Dead or Live or Late ? null : "not one of the three buttons"
            );

            Assert.Contains(report.Dead, dead => dead.Contains($"'{Dead}'", StringComparison.Ordinal));
            Assert.Contains(report.Answered, answered => answered.Contains($"'{Live}'", StringComparison.Ordinal));
            Assert.Contains(report.Answered, answered => answered.Contains($"'{Late}'", StringComparison.Ordinal));
            Assert.DoesNotContain(report.Answered, answered => answered.Contains($"'{Dead}'", StringComparison.Ordinal));
        });

    [Fact]
    public void A_press_that_types_again_a_line_still_being_typed_as_the_walk_begins_answers() =>
        Journey.Play(player =>
        {
            player.OpenGallery(
                "Walk",
                () =>
                    Ui.Row(
                        Space.Large,
                        Ui.AnimatedText(TextLook.Body, 480f, lines: 3).Get(out FTPAnimatedText greeting),
                        Ui.Button(SayAgain, 240f).OnClick(() => SayOnceMore(greeting))
                    )
            );
            World.FindComponent<FTPAnimatedText>()!.SetAnimatedText(Greeting);

            var report = player.PressEveryControl(
                reopen: () => { },
                skip: control => Sight.LabelOf(control) == SayAgain ? null : "not the button"
            );

            Assert.Empty(report.Dead);
            Assert.Contains(report.Answered, answered => answered.Contains($"'{SayAgain}'", StringComparison.Ordinal));
        });

    /// <summary>Types the greeting out anew from its first letter, as a trainer's bubble does when its line is said again.</summary>
    private static void SayOnceMore(FTPAnimatedText greeting)
    {
        greeting.SetAnimatedText(null);
        greeting.SetAnimatedText(Greeting);
    }

    /// <summary>A line that, a while after it is started, says something else for a moment and then what it said before.</summary>
    private sealed class LateLine : Behaviour
    {
        private float? startedFor;
        private JuxFTPTextArea? text;

        public void Start(JuxFTPTextArea line) => (text, startedFor) = (line, 0f);

        protected override void OnFrame()
        {
            if (startedFor is not { } time || text is null)
                return;
            startedFor = time += Clock.DeltaTime;
            if (time >= LateAfterSeconds + LateForSeconds)
                (text.Text, startedFor) = ("Quiet", null);
            else if (time >= LateAfterSeconds)
                text.Text = "Saying it again";
        }
    }

    /// <summary>Shows one page after another, each made anew, as the landing's banner does.</summary>
    private sealed class TurningBanner : Behaviour
    {
        private float shownFor;
        private int page;

        protected override void OnStart() => show();

        protected override void OnFrame()
        {
            shownFor += Clock.DeltaTime;
            if (shownFor < PageSeconds)
                return;
            (shownFor, page) = (0f, (page + 1) % Pages);
            show();
        }

        private void show()
        {
            foreach (var old in SceneObject.Children.ToList())
                old.Destroy();
            SceneObject.Holding(Ui.Text($"Page {page + 1} of the banner", TextLook.Heading, BannerWidth).Named("Page").OnLayer(Ui.Layer));
        }
    }
}
