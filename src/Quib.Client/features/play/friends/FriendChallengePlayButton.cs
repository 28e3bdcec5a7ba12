using jux.diagnostics;

namespace jux.play;

/// <summary>
/// Sends the challenge with the chosen kind of game, deck and clocks, and closes the dialog. Without a chosen deck and friend it is off.
/// </summary>
public sealed class FriendChallengePlayButton : Behaviour
{
    /// <summary>The transition that brings the player back here after the game.</summary>
    public const string ReturnTransitionKey = SceneTransitionRegistry.DefaultKey;

    /// <summary>The dialog's kind of game; the play screen, which chooses it with check boxes, has none.</summary>
    [Authored(Optional = true)]
    public VersusQueueTypeDropDown? sortDropdown;

    [Authored]
    public FriendChallengeTimersEnabledCheckbox timersEnabledCheckbox = null!;

    private readonly Dictionary<string, string> clientOptions = [];
    private ImageButton? button;
    private PlayScreenModel? scenarioModel;
    private MessageCenterBehaviour messageCenter = null!;
    private FHWDataManager dataManager = null!;
    private bool requestSent;
    private PlayRequestLock? requestLock;

    protected override void OnStart()
    {
        requestLock = PlayRequestLock.Find();
        button = GetComponent<ImageButton>();
        scenarioModel = PlayScreenModel.Find();
        messageCenter = MessageCenterBehaviour.Find();
        dataManager = Finder.FindOrThrow<FHWDataManager>();
    }

    protected override void OnFrame()
    {
        var playable = scenarioModel is { SelectedDeck: not null, ChallengedFriend: not null } && requestLock is not { Held: true };
        if (button is not null && button.IsEnabled != playable)
            button.IsEnabled = playable;
    }

    protected override void OnDestroyed()
    {
        if (!requestSent)
            scenarioModel?.ChallengePending = false;
    }

    public void OnClick() => playAGame();

    public void playAGame()
    {
        if (scenarioModel is null || requestLock is { Held: true })
            return;
        scenarioModel.OpponentType = MatchSetupTypes.Opponent.Friend;
        dataManager.Add(new MatchSetupModel { OpponentKind = MatchSetupTypes.Opponent.Friend });
        dataManager
            .Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)
            ?.UpdateOrAddTransition(ReturnTransitionKey, SceneLoader.ActiveScene, NUX.NONE);

        clientOptions[GameOptionKeys.DeckType] = (sortDropdown?.Model?.SelectedQueueType ?? scenarioModel.SelectedDeckType).ToString();
        clientOptions[GameOptionKeys.Timers] = timersEnabledCheckbox.IsChecked.ToString();
        scenarioModel.ChallengePending = true;
        if (scenarioModel.ChallengedFriend is not { } friend || scenarioModel.SelectedDeck is not { } deck)
            return;

        var request = new RequestMatchWithSpecificClient(friend.AccountID, deck, new Dictionary<string, string>(clientOptions));
        Finder.TryFind<KontagentManager>()?.LogKontagentMessage(new KontagentEvent(AnalyticsWire.Events.ChallengeSent, "", "", ""));
        var model = scenarioModel;
        // Until the friend answers, or the challenge is called off, no other game starts from this screen.
        requestLock?.Hold(() => model.ChallengePending);
        messageCenter.SendMessage(request);
        requestSent = true;
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }
}
