using Quib.Journeys.Gallery;

namespace Quib.Journeys.Harness;

/// <summary>Shows that the control walk tells a dead control from a live one while a banner beside them turns its pages by itself.</summary>
public sealed class ControlWalkJourneys
{
    // As long as a page of the landing's banner shows, and as many pages: the walk's first look at the screen sees one turn only.
    private const float PageSeconds = 5f;
    private const int Pages = 4;
    private const float BannerWidth = 340f;
    private const float BannerHeight = 60f;

    private const string Dead = "Does nothing";
    private const string Live = "Says so";

    [Fact]
    public void A_banner_turning_its_pages_by_itself_is_no_answer_to_a_press_beside_it() =>
        Journey.Play(player =>
        {
            player.OpenGallery(
                "Walk",
                () =>
                    Ui.Row(
                        Space.Large,
                        Ui.Box("Banner", BannerWidth, BannerHeight).With<TurningBanner>(),
                        Ui.Button(Dead, 240f).OnClick(() => { }),
                        Ui.Text("Not yet said", TextLook.Body, 240f).Get(out JuxFTPTextArea said),
                        Ui.Button(Live, 240f).OnClick(() => said.Text = "Said")
                    )
            );
            player.WaitUntilShown("Page 1 of the banner");

            var report = player.PressEveryControl(
                reopen: () => { },
                skip: control => Sight.LabelOf(control) is Dead or Live ? null : "not one of the two buttons"
            );

            Assert.Contains(report.Dead, dead => dead.Contains($"'{Dead}'", StringComparison.Ordinal));
            Assert.Contains(report.Answered, answered => answered.Contains($"'{Live}'", StringComparison.Ordinal));
            Assert.DoesNotContain(report.Answered, answered => answered.Contains($"'{Dead}'", StringComparison.Ordinal));
        });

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
