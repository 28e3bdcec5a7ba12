using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// The view root of the match scene: it owns the chess clock, holds the turn indicators and dialogs, and brings dialogs in and out.
/// </summary>
public sealed class PlaymatView : Behaviour
{
    /// <summary>Where the chess clock hangs below the view.</summary>
    public const string ClockPath = "Clock";

    [Authored]
    public PlaymatTimer TimerTemplate = null!;

    [Authored]
    public FreeTypePluginTextArea Player1TimerLabel = null!;

    [Authored]
    public FreeTypePluginTextArea Player2TimerLabel = null!;

    [Authored]
    public SceneObject Player1TimerFrame = null!;

    [Authored]
    public SceneObject Player2TimerFrame = null!;

    [Authored]
    public SceneObject PlayerTurnIndicator = null!;

    [Authored]
    public SceneObject OpponentTurnIndicator = null!;

    [Authored]
    public Transform suddenDeathOrigin = null!;

    [Authored]
    public Transform suddenDeathPresentation = null!;

    /// <summary>Held for the end of the game, which shows it.</summary>
    [Authored(Optional = true)]
    public SceneObject? EndGameDialogTemplate;

    /// <summary>Plays the end of the game over the board.</summary>
    [Authored(Optional = true)]
    public EOGModule? EndOfGameModule;

    [Authored(Optional = true)]
    public JuxFTPTextArea? SuddenDeathText;

    [Authored(Optional = true)]
    public SceneObject? socialPanelRoot;

    [Authored(Optional = true)]
    public EntityObject? benchHighlight;

    /// <summary>Makes the window of discarded cards, which the view keeps hidden until it is shown.</summary>
    [Authored(Optional = true)]
    public TriggeredInstantiator? DiscardRevealDialogFactory;

    private PlaymatTimer? clock;
    private PlaymatManager? cachedManager;
    private PlaymatAnimator? cachedAnimator;
    private bool zoomingAllowed;

    public bool discardRevealed { get; set; }

    /// <summary>Null in a view that has no factory for it.</summary>
    public DiscardRevealDialog? DiscardRevealDialog { get; private set; }

    /// <summary>Slides the social panel under <see cref="socialPanelRoot"/> in and out, where the scene has one.</summary>
    public SocialPanelHideShowController? socialPanelController { get; private set; }

    public PlaymatGameModel? Model { get; private set; }

    public MatchSetupModel? matchModel { get; private set; }

    /// <summary>Says that the opponent has gone, from their disconnection to their return.</summary>
    public StandardDialog? disconnectedDlg { get; set; }

    public PlaymatAnimator animator =>
        cachedAnimator.Exists() ? cachedAnimator : cachedAnimator = SceneObject.GetOrAddComponent<PlaymatAnimator>();

    public void AddModel(PlaymatGameModel model)
    {
        Model = model;
        matchModel = MatchSetupModel.Current;
        if (GetComponent<PlaymatProvider>() is { } provider)
        {
            provider.gameLog.model = model;
            if (provider.infoPanel is { } panel)
                panel.Model = new InfoPanelViewModel(model.infoPanel);
        }
        model.infoPanel.Title = "";
        model.infoPanel.Text = "";
    }

    /// <summary>The chess clock if the board shows one yet; unlike <see cref="chessClock"/>, it makes none.</summary>
    public PlaymatTimer? ShownClock => clock.Exists() ? clock : null;

    public PlaymatTimer chessClock
    {
        get
        {
            if (clock.Exists())
                return clock;

            clock = TimerTemplate.Instantiate();
            clock.ParentToAndZero(Transform.FindOrThrow(ClockPath), autoMatchRectSizeDeltas: true);
            clock.Player1TimerLabel = Player1TimerLabel;
            clock.Player2TimerLabel = Player2TimerLabel;
            return clock;
        }
    }

    public PlaymatManager manager => cachedManager.Exists() ? cachedManager : cachedManager = this.GetComponentOrThrow<PlaymatManager>();

    /// <summary>Hides or shows both clocks; they keep running.</summary>
    public void SetTimersStatus(bool timersEnabled)
    {
        Player1TimerFrame.SetActive(timersEnabled);
        Player2TimerFrame.SetActive(timersEnabled);
        chessClock.Show(timersEnabled);
    }

    public void transitionInDialog(Transform dialog) => dialog.GetComponent<TransitionBehaviour>()?.TransitionIn();

    public void transitionOutDialog(Transform dialog, bool destroyIt)
    {
        if (dialog.GetComponent<TransitionBehaviour>() is not { } transition)
            return;

        transition.ClearTransitionOutComplete();
        transition.TransitionOutComplete += destroyIt ? destroyDialog : hideDialog;
        transition.TransitionOut();
    }

    /// <summary>Takes the window of discarded cards away, if it shows; in any case nothing is revealed any more.</summary>
    public void closeDiscardReveal()
    {
        if (DiscardRevealDialog.Exists() && DiscardRevealDialog.SceneObject.ActiveInHierarchy)
            transitionOutDialog(DiscardRevealDialog.Transform, destroyIt: false);
        discardRevealed = false;
    }

    protected override void OnCreate()
    {
        animator.Transform.AddListener<PlaymatAnimator.Complete>(HandleAnimationComplete);
        DiscardRevealDialog = DiscardRevealDialogFactory?.Instantiate<DiscardRevealDialog>();
        if (DiscardRevealDialog is null)
            return;

        DiscardRevealDialog.SceneObject.SetActive(false);
        DiscardRevealDialog.Closed += handleDiscardRevealDialogClosed;
    }

    protected override void OnStart() =>
        socialPanelController = socialPanelRoot?.GetComponentInChildren<SocialPanelHideShowController>(includeInactive: true);

    protected override void OnDestroyed()
    {
        if (DiscardRevealDialog is not null)
            DiscardRevealDialog.Closed -= handleDiscardRevealDialogClosed;
        cachedAnimator.OrNull()?.Transform.RemoveListener<PlaymatAnimator.Complete>(HandleAnimationComplete);
    }

    private void handleDiscardRevealDialogClosed() => closeDiscardReveal();

    /// <summary>Once the first animation of the match has played, cards and the discard pile may be zoomed.</summary>
    private void HandleAnimationComplete(PlaymatAnimator.Complete _)
    {
        if (zoomingAllowed)
            return;

        zoomingAllowed = true;
        cachedAnimator.OrNull()?.Transform.RemoveListener<PlaymatAnimator.Complete>(HandleAnimationComplete);
        Model?.SetAllowZooming(true);
        Model?.SetAllowZoomingDiscard(true);
    }

    private static void destroyDialog(TransitionBehaviour transition) => transition.SceneObject.Destroy();

    private static void hideDialog(TransitionBehaviour transition) => transition.SceneObject.SetActive(false);
}
