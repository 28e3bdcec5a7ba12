namespace jux.versus;

/// <summary>
/// Puts the player into the versus queue with the chosen deck, after a warning when their tokens are at the cap. While the queue's
/// wait, or another game asked for from this screen, is under way, the button is off.
/// </summary>
public sealed class VSPlayNowButton : Subscriber<VersusDeckSelectionModel>
{
    [Authored]
    public ImageButton button = null!;

    [Authored]
    public QueueViewMediator queueViewMediator = null!;

    /// <summary>Sent with the request; empty in the game.</summary>
    public readonly Dictionary<string, string> clientOptions = [];
    private FHWDataManager dataManager = null!;
    private PlayScreenModel? scenarioModel;
    private PlayRequestLock? requestLock;
    private ulong shownVersion;
    private bool held;

    public bool buttonEnabled { get; private set; }

    protected override void start()
    {
        dataManager = Finder.FindOrThrow<FHWDataManager>();
        scenarioModel = PlayScreenModel.Find();
        requestLock = PlayRequestLock.Find();
    }

    protected override void modelChanged() => dirtyUpdate();

    protected override void update()
    {
        if (Model is not null && (Model.Version != shownVersion || held != (requestLock is { Held: true })))
            dirtyUpdate();
    }

    private void dirtyUpdate()
    {
        shownVersion = Model.Version;
        held = requestLock is { Held: true };
        buttonEnabled = Model.SelectedDeck is not null && !held;
        button.IsEnabled = buttonEnabled;
    }

    public void OnClick() => playAGame();

    public void playAGame()
    {
        if (requestLock is { Held: true })
            return;
        var currency = BaseUserModel.Current?.CurrencyModel;
        var tokens = currency?.CurrencyValue(AttributeIds.Tokens) ?? 0;
        var cap = currency?.Caps.GetValueOrDefault(AttributeIds.Tokens) ?? 0;
        if (tokens < cap)
        {
            confirmPlayAGame(this, EventArgs.Empty);
            return;
        }
        StandardDialog.ConfirmationDialog(
            L.LT(VersusTexts.TokenCapTitle),
            L.LT(VersusTexts.TokenCapBody, Amounts.Text(cap)),
            confirmPlayAGame,
            null,
            L.LT(VersusTexts.TokenCapConfirm),
            L.LT(VersusTexts.TokenCapCancel)
        );
    }

    public void confirmPlayAGame(object? sender, EventArgs args)
    {
        if (requestLock is { Held: true })
            return;
        scenarioModel?.OpponentType = MatchSetupTypes.Opponent.PvP;
        var queue = queueViewMediator;
        requestLock?.Hold(() => queue.StillExists() && queue.IsUnderWay);
        queueViewMediator.HandleQueueEntered(null);
        dataManager.Add(new MatchSetupModel { OpponentKind = MatchSetupTypes.Opponent.PvP });
        // The finished game leads back to this screen, where the next one is asked for.
        dataManager
            .Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)
            ?.UpdateOrAddTransition(SceneTransitionRegistry.DefaultKey, SceneNames.VSPlayScreen, NUX.NONE);
        var queueName = MatchWire.Queues.VersusPrefix + Model.SelectedQueueType;
        if (Model.SelectedDeck is not { } deck)
            return;
        var request = new QueuedGameRequest(queueName, deck, GameType.PVPGame, Model.SelectedQueueType, new(clientOptions));
        sendMatchRequest(new RequestQueueMatch(request));
    }

    public void sendMatchRequest(RequestQueueMatch message) => MessageCenterBehaviour.Find().SendMessage(message);
}
