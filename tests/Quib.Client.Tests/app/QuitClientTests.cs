/*
 * Runs the quit command for a signed-in player and checks two results together: whether the
 * application has quit, and which scene was loaded last. The constructor sets up the scenes,
 * managers and account settings, then each row picks a tutorial day and a connection state. A row
 * names either a scene or null, and null stands for a quit, so a quit that also loads a scene
 * fails.
 */
using fhw.core.abtesting;

namespace Quib.Client.Tests.app;

/// <summary>The player's quit: a player on a day of the tutorial that has a leave scenario is taken to it, anyone else quits.</summary>
public sealed class QuitClientTests : ServerFixture
{
    private readonly List<string> loaded = [];
    private readonly MessageCenterBehaviour center;

    public QuitClientTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        center = SignInQuietly();
        var nux = Managers.AddComponent<NUXManager>();
        foreach (var name in new[] { SceneNames.LandingPage, SceneNames.Tutorial })
            SceneLoader.Register(name, () => []);
        SceneLoader.Load(SceneNames.LandingPage);
        Managers.AddComponent<PopupManagerBehaviour>().DefaultTransition = typeof(JuxTransitionBehaviour);
        Managers.With<AppStateManager>().With<ABTestCohortGroups>().With<JuxMusicMap>().With<TransitionManager>();
        Run(new RegisterSceneTransitionsCommand());
        Step(2);
        // Subscribed after the landing page has been loaded, so the list stays empty unless the
        // command itself changes the scene.
        SceneLoader.Loaded += (scene, _) => loaded.Add(scene);
        GameAccountSettings.Instance[(int)NUX.IsNuxEnabled].SetValue(1);
        nux.CurrentFunnelState = FunnelState.OutOfFunnel;
    }

    [Theory]
    [InlineData(1, true, SceneNames.Tutorial)]
    [InlineData(2, true, SceneNames.Tutorial)]
    [InlineData(3, true, null)]
    [InlineData(1, false, null)]
    public void A_leave_scenario_of_the_day_takes_the_player_to_the_tutorial_and_otherwise_the_game_quits(
        int day,
        bool connected,
        string? scene
    )
    {
        SignInWrenOnTutorialDay(day);
        if (!connected)
        {
            // The command must not run until the center has given up its initialized state.
            center.Disconnect();
            PumpUntil(() => !center.Initialized);
        }

        new QuitClientCommand().Execute();
        Step(20);

        Assert.Equal((scene is null, scene), (AppLifetime.HasQuit, loaded.LastOrDefault()));
    }
}
