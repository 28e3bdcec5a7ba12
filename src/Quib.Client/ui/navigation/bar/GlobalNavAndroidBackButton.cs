/*
 * Checks in each frame whether Escape went down, and drops the key if a widget took it or a
 * transition, a popup or the tutorial is in the way. Otherwise the active scene decides: the
 * options popup, a leave request, or a direct change to the landing page. On platforms other than
 * Android the behaviour destroys itself in OnCreate.
 */
namespace jux.ui;

/// <summary>Turns Android's back key into the way home, or into the options where there is nowhere to go back to.</summary>
public sealed class GlobalNavAndroidBackButton : Behaviour
{
    [Authored, TemplatePath]
    public string SettingDialog = OptionsDialog.Path;

    protected override void OnCreate()
    {
        if (Device.Platform != PlatformKind.Android)
            Destroy();
    }

    protected override void OnFrame()
    {
        if (!Keyboard.WentDown(Key.Escape) || WidgetInput.SelectedTook(Key.Escape) || TransitionManager.Find().IsInSceneTransition)
            return;

        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        if (popups.CurrentPopup is not null || isHeldByTutorial())
            return;

        if (SceneLoader.ActiveScene is SceneNames.Playmat or SceneNames.LandingPage)
            popups.EnqueuePopup(OptionsDialog.PathNow(SettingDialog), isModal: true);
        else if (SceneLoader.ActiveScene is SceneNames.DeckBuilder or SceneNames.Profile or SceneNames.Trade)
            LeaveRequest.Send(new ChangeSceneCommand(SceneNames.LandingPage));
        else if (!TransitionManager.Find().LoadingScene)
            new ChangeSceneCommand(SceneNames.LandingPage).Execute();
    }

    private static bool isHeldByTutorial()
    {
        var tutorial = Finder.FindOrThrow<NUXManager>();
        // During the funnel a game on the Playmat is held only in the two tutorial games; other
        // scenes are held for the whole funnel.
        return SceneLoader.ActiveScene switch
        {
            SceneNames.Tutorial => true,
            SceneNames.Playmat => tutorial.CurrentFunnelState is FunnelState.TutorialGame1 or FunnelState.TutorialGame2,
            _ => tutorial.IsInFunnel,
        };
    }
}
