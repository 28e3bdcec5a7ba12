/*
 * Gathers small behaviours that adapt objects to the scene, the frame, a click or the player's
 * language. Each test spawns one behaviour with the object it acts on, triggers it by spawning,
 * stepping, mouse input or a direct call, and reads the outcome. The active scene, the locale and
 * the record of opened links are static, so tests read, restore or skip past what is already
 * there.
 */
using Quib.Client.Tests.input;
using Locale = fhw.core.localization.TextLocalization.Locale;

namespace Quib.Client.Tests.ui.navigation;

public sealed class SceneAdaptingTests : InputFixture
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void An_object_set_by_scene_is_shown_in_its_scene_or_everywhere_else(bool inItsScene, bool isActiveInScene, bool shown)
    {
        var badge = new SceneObject("Badge").Spawn();
        var scene = inItsScene ? SceneLoader.ActiveScene : "Elsewhere";

        new SceneObject("Setter")
            .With(
                new SetObjectActiveByScene
                {
                    ObjectToSet = badge,
                    SceneName = scene,
                    IsActiveInScene = isActiveInScene,
                }
            )
            .Spawn();

        // No frame is stepped first, so the setter must act while it spawns.
        Assert.Equal(shown, badge.ActiveSelf);
    }

    [Theory]
    [InlineData(SceneNames.LandingPage, true)]
    [InlineData(SceneNames.Shop, false)]
    public void The_bars_bottom_frame_shows_on_the_landing_page_alone(string scene, bool shown)
    {
        SceneLoader.Register(scene, () => []);
        SceneLoader.Load(scene);
        // Loading takes frames to finish, and the bar must not spawn before the scene is the
        // active one.
        StepUntil(() => SceneLoader.ActiveScene == scene);
        // The frame starts the other way round, so that only the bar can have set it.
        var frame = shown ? new SceneObject("BottomFrame").Inactive() : new SceneObject("BottomFrame");

        new SceneObject("NavigationBar", frame).With(new GlobalNavDisableOnLandingElements { BottomFrame = frame }).Spawn();
        Step();

        Assert.Equal(shown, frame.ActiveSelf);
    }

    [Fact]
    public void An_object_that_hides_itself_at_the_start_is_there_for_its_creation_and_gone_after()
    {
        var notice = new SceneObject("Notice").With(new OnStartHideMe()).Spawn();
        // The object has to be active when it spawns, and hiding waits for the next frame.
        Assert.True(notice.ActiveSelf);

        Step();
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_toy_plays_its_animation_flag_for_one_frame_on_a_left_click_and_not_on_a_right_one()
    {
        var animator = new Animator(new AnimatorController().Parameter("clicked", ParameterKind.Bool).State("Rest"));
        Box("Toy", 300f, 300f).With(animator, new ToyClickResponder()).Spawn();
        Step();

        // The right click goes first, while the flag is still unset, so a true value here could
        // come only from that click.
        Send(To(300f, 300f), new MouseButtonChanged(MouseButton.Right, true), new MouseButtonChanged(MouseButton.Right, false));
        Assert.False(animator.GetBool("clicked"));

        Send(Down, Up);
        Assert.True(animator.GetBool("clicked"));
        Step();
        Assert.False(animator.GetBool("clicked"));
    }

    [Theory]
    [InlineData(Locale.ru_RU, "https://help.example.test/ru")]
    [InlineData(Locale.es_MX, "https://help.example.test/en")]
    [InlineData(Locale.en_US, "https://help.example.test/en")]
    public void A_localized_link_opens_the_page_of_the_player_s_language_or_else_the_english_one(Locale locale, string opened)
    {
        var link = new OpenLocalizedURLOnClick
        {
            DestinationURL = "https://help.example.test/en",
            DestinationURLByLocale = new() { ["ru_RU"] = "https://help.example.test/ru", ["es_ES"] = "https://help.example.test/es" },
        };
        new SceneObject("Help").With(link).Spawn();
        // Launcher.Opened may already hold links from earlier, so only those added after this
        // count are compared.
        var before = Launcher.Opened.Count;
        var spoken = TextLocalization.CurrentLocale;
        try
        {
            TextLocalization.CurrentLocale = locale;
            link.OnClick();
        }
        finally
        {
            TextLocalization.CurrentLocale = spoken;
        }

        Assert.Equal([opened], Launcher.Opened.Skip(before));
    }
}
