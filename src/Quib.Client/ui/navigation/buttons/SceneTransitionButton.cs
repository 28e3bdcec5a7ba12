using fhw.core.abtesting;

namespace jux.ui;

/// <summary>A button that leads to a scene. Only one such click is carried out at a time.</summary>
public class SceneTransitionButton : Behaviour
{
    private const float SettleSeconds = 0.25f;

    private static SceneTransitionButton? activeTransitionButton;

    [Authored]
    public string SceneName = SceneNames.LandingPage;

    /// <summary>In its own scene the button is hidden; otherwise it stays there, pressed.</summary>
    [Authored]
    public bool HideInScene = true;

    [Authored(Optional = true)]
    public SpriteStateManager? IconStateManager;

    [Authored]
    public float Delay;

    /// <summary>A side trip: on the scene that it leads to, Escape leads back to the scene in which it was pressed.</summary>
    [Authored]
    public bool ComesBack;

    /// <summary>Guests are offered a full account instead.</summary>
    [Authored]
    public string[] BannedDeviceIDScenes = [SceneNames.Tournament, SceneNames.Trade, SceneNames.ShopCodeRedemption];

    protected ImageButton? button;

    static SceneTransitionButton() => StaticState.OnReset(() => activeTransitionButton = null);

    /// <summary>Whether the button is disabled because its scene is the active one.</summary>
    public bool ButtonForcedOff { get; private set; }

    protected bool inScene => SceneLoader.ActiveScene == SceneName;

    public virtual void OnLeftClick()
    {
        // The way to the screen shown, which another behaviour may light again (the tournaments' for a player knocked out of one),
        // leads nowhere: the menu that it stands in closes, and the screen stays as it is.
        if (inScene)
        {
            this.GetComponentOnAncestor<MenuControllerBehaviour>()?.CloseSubMenu();
            return;
        }
        if (activeTransitionButton is not null || Finder.TryFind<TransitionManager>() is { LoadingScene: true })
            return;

        if (BaseUserModel.Current is { IsDeviceIDAccount: true } && BannedDeviceIDScenes.Contains(SceneName))
        {
            new UpgradeAccountPromptCommand(forceUpsell: false).Execute();
            this.GetComponentOnAncestor<MenuControllerBehaviour>()?.CloseSubMenu();
            return;
        }

        activeTransitionButton = this;
        StartRoutine(leave());
    }

    protected override void OnStart()
    {
        button = GetComponent<ImageButton>();
        SceneName = Finder.FindOrThrow<ABTestCohortGroups>().GetRedirectScene(SceneName);
        if (inScene && HideInScene)
        {
            SceneObject.SetActive(false);
            Transform.Parent?.GetComponent<JustifiedGrid>()?.Reposition();
        }
        else if (button is not null)
        {
            if (inScene)
                holdPressed(button);
            IconStateManager?.SceneObject.SendMessage(WidgetMessages.Activate, inScene);
        }
        else if (inScene)
            GetComponent<Collider>()?.Enabled = false;
    }

    protected override void OnDisabled()
    {
        if (activeTransitionButton == this)
            activeTransitionButton = null;
    }

    /// <summary>Runs just before the scene change, also when the screen's mediators were asked first and let it run.</summary>
    protected virtual void preTransition(FHWDataManager dataManager) { }

    private void prepare()
    {
        if (ComesBack)
            TransitionManager.Find().OfferWayBack(SceneName);
        preTransition(Finder.FindOrThrow<FHWDataManager>());
    }

    private void holdPressed(ImageButton own)
    {
        own.DisabledSprite = own.PressedSprite;
        own.HeldDown = true;
        own.IsEnabled = false;
        ButtonForcedOff = true;
    }

    private IEnumerator leave()
    {
        yield return new WaitForSeconds(Delay);
        while (activeTransitionButton == this && Finder.TryFind<LoadableDataManager>() is { ItemsLoading: > 0 })
            yield return null;
        if (activeTransitionButton != this)
            yield break;

        var change = new ChangeSceneCommand(SceneName);
        if (LeaveRequest.HandToMediators(new PreparedSceneChange(this, change)))
            // The screen asks before letting the player go: the menu that the entry stood in makes way for its question.
            this.GetComponentOnAncestor<MenuControllerBehaviour>()?.CloseSubMenu();
        else
        {
            prepare();
            change.Execute();
        }

        yield return new WaitForSeconds(SettleSeconds);
        activeTransitionButton = null;
    }

    /// <summary>The button's scene change as a screen that was asked first lets it run, prepared as the button prepares it.</summary>
    private sealed class PreparedSceneChange(SceneTransitionButton button, ChangeSceneCommand change) : Command
    {
        protected override IEnumerator execute()
        {
            button.prepare();
            change.Execute();
            yield break;
        }
    }
}
