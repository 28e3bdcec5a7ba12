/*
 * Drives scene changes, popups and quit requests through the managers and checks the result after
 * some frames have been stepped. The constructor registers scenes without content, records each
 * load in a list and adds the managers before it registers the transitions. Most tests then issue
 * a command or press a control, step, and compare the whole list, so that the order and the number
 * of loads both count. The quit tests watch the application's state instead, one of them with an
 * endorser that can deny the request.
 */
using fhw.core.abtesting;
using fhw.core.client;
using fhw.core.endorsement;

namespace Quib.Client.Tests.app;

public sealed class SceneChangeTests : ClientFixture
{
    private readonly List<string> loaded = [];
    private readonly PopupManagerBehaviour popups;

    public SceneChangeTests()
    {
        foreach (var name in new[] { "A", "B", SceneNames.Playmat, SceneNames.VSPlayScreen, SceneNames.TCPlayScreen })
            SceneLoader.Register(name, () => []);
        SceneLoader.Loaded += (scene, _) => loaded.Add(scene);
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        popups.DefaultTransition = typeof(JuxTransitionBehaviour);
        Managers.With<AppStateManager>().With<ABTestCohortGroups>().With<JuxMusicMap>().With<TransitionManager>();
        Run(new RegisterSceneTransitionsCommand());
        Step(2);
    }

    [Theory]
    [InlineData(LandingMenuOption.SubOption.QuickGame, SceneNames.VSPlayScreen)]
    [InlineData(LandingMenuOption.SubOption.PVP, SceneNames.VSPlayScreen)]
    [InlineData(LandingMenuOption.SubOption.FriendBattle, SceneNames.VSPlayScreen)]
    [InlineData(LandingMenuOption.SubOption.OnDemand, SceneNames.TCPlayScreen)]
    public void A_play_entry_leads_to_the_play_screen_of_its_kind_of_game_even_past_unsaved_work(
        LandingMenuOption.SubOption option,
        string scene
    )
    {
        // A screen with unsaved work has filed its question; this entry does not ask it.
        Finder.FindOrThrow<FHWDataManager>().Add(new SceneChangeVerificationModel());
        var entry = new SceneObject("Entry").With(new NavScreenPlayGameButtonAction { Option = option }).Spawn();
        Step();

        entry.RequireComponent<NavScreenPlayGameButtonAction>().OnLeftClick();
        Step(20);
        Assert.Equal(scene, string.Join(' ', loaded));
    }

    /// <summary>
    /// An exclamation mark makes a request forced. In "A Playmat B" the match scene displaces the
    /// waiting A and B is then dropped, so only Playmat loads. In "Playmat B!" the forced B still
    /// gets through and loads after Playmat.
    /// </summary>
    [Theory]
    [InlineData("A B", "A B")]
    [InlineData("A Playmat B", "Playmat")]
    [InlineData("Playmat B!", "Playmat B")]
    [InlineData("Redirected", "B")]
    public void Requests_load_in_turn_unless_a_match_is_on_its_way(string requests, string expected)
    {
        Finder
            .FindOrThrow<FHWDataManager>()
            .Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)!
            .UpdateOrAddTransition("Redirected", "B");
        // All requests are made before a frame is stepped, so the later ones meet the earlier ones
        // while these are still pending.
        foreach (var request in requests.Split(' '))
            new ChangeSceneCommand(request.TrimEnd('!'), forceLoad: request.EndsWith('!')).Execute();
        Step(20);
        Assert.Equal(expected, string.Join(' ', loaded));
    }

    [Fact]
    public void A_tutorial_step_that_changes_the_scene_goes_there_when_its_step_comes_and_leaves_the_tutorial_on_it()
    {
        var tutorial = new SceneTutorialModel();
        // The scene change is the second step, so the first advance lands on the click step and
        // must load nothing.
        tutorial.UpdateWithNewTutorial("test", null, [new ClickStep(), new ChangeSceneStep("A")]);
        var provider = new SubscriptionProvider();
        // The subscriber sits on a child of the provider's object and is bound to step index 1,
        // the place of the scene change in the list above.
        new SceneObject("Tutorial", new SceneObject("Leave").With(new ChangeSceneStepSubscriber { stepTargets = [new(1)] }))
            .With(provider)
            .Spawn();
        Step();
        provider.SetData(new DataComposition(tutorial));

        tutorial.Advance();
        Step(20);
        Assert.Empty(loaded);

        tutorial.Advance();
        Step(20);
        Assert.Equal(["A"], loaded);
        Assert.IsType<ChangeSceneStep>(tutorial.CurrentStep);
    }

    /// <summary>
    /// The two redirects point at each other, so following them repeatedly would lead back to A or
    /// never end. A request for A must load B and stop there. Feature names are case-sensitive:
    /// "Quick" is found and "quick" is not.
    /// </summary>
    [Fact]
    public void A_cohort_redirect_is_followed_once_and_its_features_match_exactly()
    {
        var cohorts = Finder.FindOrThrow<ABTestCohortGroups>();
        Assert.Equal(("A", false), (cohorts.GetRedirectScene("A"), cohorts.HasCohortFeature("Quick")));
        Run(
            new CohortsForAccountUpdatedCommand(
                new CohortsForAccount
                {
                    RedirectScenes = new() { ["A"] = "B", ["B"] = "A" },
                    CohortFeatures = ["Quick"],
                }
            )
        );
        new ChangeSceneCommand("A").Execute();
        Step(20);
        Assert.Equal(("B", true, false), (string.Join(" ", loaded), cohorts.HasCohortFeature("Quick"), cohorts.HasCohortFeature("quick")));

        // An update with empty cohorts replaces the earlier one entirely, so both the redirect and
        // the feature are gone.
        Run(new CohortsForAccountUpdatedCommand(new CohortsForAccount()));
        Assert.Equal(("A", false), (cohorts.GetRedirectScene("A"), cohorts.HasCohortFeature("Quick")));
    }

    [Fact]
    public void An_unknown_scene_does_not_block_later_requests()
    {
        new ChangeSceneCommand("Nowhere").Execute();
        new ChangeSceneCommand("A").Execute();
        Step(20);
        // Taking the errors proves that the unknown scene was reported exactly once, and the next
        // line that A still loaded after it.
        Assert.Single(TakeErrors());
        Assert.Equal(["A"], loaded);
    }

    [Fact]
    public void Only_the_top_popup_shows_and_input_returns_when_one_is_cut_short()
    {
        var input = WidgetRoot.Build("Screen", 0, 0f, null).Spawn().GetComponentInChildren<WidgetCamera>()!;
        // A mask of 1 lets the effect be seen: it drops to 0 while a popup comes in and must be
        // back at 1 in the end.
        input.EventMask = 1;
        var template = new SceneObject("Popup").AsTemplate().Transform;
        // Both popups are queued without a frame between them, so the second covers the first at
        // once and the first is inactive.
        var (lower, upper) = (popups.EnqueuePopup(template, false).View!, popups.EnqueuePopup(template, false).View!);
        Assert.Equal((false, 0), (lower.SceneObject.ActiveSelf, input.EventMask));

        StepSeconds(1f);
        popups.DequeuePopup();
        Step();
        Assert.Equal((true, false), (lower.SceneObject.ActiveSelf, upper.Exists));

        // The next popup is queued in the same frame as the removal, which interrupts the change
        // in progress. The removed popup must still be destroyed and the camera's mask restored.
        popups.DequeuePopup();
        popups.EnqueuePopup(template, false);
        StepSeconds(1f);
        Assert.Equal((false, 1), (lower.Exists, input.EventMask));
    }

    [Fact]
    public void A_denied_quit_leaves_the_game_running_and_can_be_asked_again()
    {
        Managers.With<ExitApplicationControl>().With(out Veto veto);
        AppLifetime.RequestQuit();
        Step(10);
        Assert.True(AppStateManager.Running());

        // The same endorser stays in place and now lets the request pass, which shows that the
        // earlier denial left no quit request stuck.
        veto.Denies = false;
        AppLifetime.RequestQuit();
        StepUntil(() => AppLifetime.HasQuit);
        Assert.False(AppStateManager.Running());
    }

    [Fact]
    public void A_press_on_the_close_control_asks_to_quit_in_the_same_way()
    {
        Managers.With<ExitApplicationControl>();
        var close = new SceneObject("Close").With<ClickToCloseClient>().Spawn().GetComponent<ClickToCloseClient>()!;
        // A release alone must not ask to quit; only the press below does.
        close.OnPress(false);
        Step(10);
        Assert.False(AppLifetime.HasQuit);

        close.OnPress(true);
        StepUntil(() => AppLifetime.HasQuit);
    }

    /// <summary>
    /// Takes part in the decision on an exit request. It denies until a test clears the flag, and
    /// then answers with a routine that does nothing, which counts as consent.
    /// </summary>
    private sealed class Veto : Behaviour, IEndorser<ExitApplicationRequest>
    {
        public bool Denies = true;

        public Routine Endorse(ExitApplicationRequest request) => StartRoutine(Denies ? new AtomicAction(request.Deny) : new Noop());
    }
}
