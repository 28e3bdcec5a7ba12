namespace jux.play;

/// <summary>
/// Challenges the friend of an action panel to a game: it opens the challenge dialog. It does nothing once a challenge has reached
/// the player while it exists, or while one is being answered, and it is off while the player is in a tournament.
/// </summary>
public sealed class FriendChallengeButton : Behaviour
{
    /// <summary>When it is not set, the button on this object.</summary>
    [Authored(Optional = true)]
    public ImageButton? button;

    /// <summary>The challenge dialog's template.</summary>
    [Authored(Optional = true)]
    [TemplatePath]
    public string FriendChallengeDialog = FriendChallengeDialogs.ChallengePath;

    private PlayerActionRendererPanel? FriendPanel;
    private MessageCenterBehaviour? messageCenter;
    private TournamentManager? tournaments;
    private MatchRequestMediator? mediator;
    private bool inTournament;
    private bool cachedInTournament = true;
    private bool haveDoneInitialTourneyCheck;
    private bool challengeReceived;

    protected override void OnStart()
    {
        button ??= this.GetComponentOrThrow<ImageButton>();
        FriendPanel = GetComponentInParent<PlayerActionRendererPanel>();
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<MatchRequested>(handleChallengeReceived);
        tournaments = Finder.TryFind<TournamentManager>();
        mediator = MatchRequestMediator.Find();
    }

    protected override void OnFrame()
    {
        if (tournaments is null)
            return;
        inTournament = tournaments.ActiveTournamentID != Guid.Empty;
        if (haveDoneInitialTourneyCheck && inTournament == cachedInTournament)
            return;
        (haveDoneInitialTourneyCheck, cachedInTournament) = (true, inTournament);
        button?.IsEnabled = !inTournament;
    }

    protected override void OnDestroyed() => messageCenter.OrNull()?.RemoveListener<MatchRequested>(handleChallengeReceived);

    public void OnClick()
    {
        if (challengeReceived || mediator is { UserHasActiveChallenge: true } || FriendPanel?.CurrentlySelectedUser is not { } friend)
            return;
        var model =
            PlayScreenModel.Find() ?? throw new InvalidOperationException("A friend was challenged before the play screen's model.");
        FriendPanel.HideRenderer();
        // The dialog takes the middle of the screen; the social panel beside it slides away rather than stand over its shield.
        World.FindComponent<SocialPanelHideShowController>()?.Toggle(false);
        (model.OpponentType, model.ChallengedFriend, model.ChallengePending) = (MatchSetupTypes.Opponent.Friend, friend, true);
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(FriendChallengeDialog, isModal: true);
    }

    private void handleChallengeReceived(MatchRequested message) => challengeReceived = true;
}
