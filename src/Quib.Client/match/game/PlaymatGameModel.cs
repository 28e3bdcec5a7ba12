namespace fhw.core.match;

/// <summary>
/// One match as the match scene sees it: its queues, its entities and entity nodes, its players and the flags that its views share.
/// </summary>
public sealed class PlaymatGameModel
{
    private readonly GameMessageQueues messageQueues;
    private readonly FHWDataManager dataManager;
    private bool allowZooming = true;
    private bool allowZoomingDiscard = true;
    private bool resigned;

    public PlaymatGameModel(GameID gameID)
    {
        messageQueues = Finder.FindOrThrow<GameQueueManager>().GameMessages;
        this.gameID = gameID;
        dataManager = Finder.FindOrThrow<FHWDataManager>();
        matchSetup = dataManager.Get(MatchSetupModel.Name) as MatchSetupModel;
        localAccount = UserModel.User()?.AccountID;
    }

    public GameID gameID { get; }
    public MatchEntities? matchEntities { get; set; }
    public EntityNodeRegistry nodeRegistry { get; } = new();
    public AccountID? activePlayerAccount { get; set; }
    public AccountID? localAccount { get; }
    public AccountID? player1Account { get; set; }
    public AccountID? player2Account { get; set; }
    public bool suddenDeathPending { get; set; }
    public bool pileViewerOpen { get; set; }
    public int turnCount { get; set; }

    /// <summary>Set once the opening toss of a game has played on this board: the next turn to begin is that game's first.</summary>
    public bool openingTossPlayed { get; set; }
    public bool initialized { get; set; }
    public bool revealOpen { get; set; }

    /// <summary>
    /// The attack or ability that a card has begun and not yet finished, by which a window that it opens is named; none between them.
    /// </summary>
    public (EntityID Card, AbilityType Type, string Name)? abilityInPlay { get; set; }

    /// <summary>How the last reveal that opened shows its cards; empty before the first.</summary>
    public string currentRevealType { get; set; } = "";
    public bool playmatShownDuringReveal { get; set; }
    public MatchSetupModel? matchSetup { get; }
    public InfoPanelModel infoPanel { get; } = new();
    public bool gameCompleted { get; set; }

    /// <summary>How many selection messages still to come belong to choices that were ended by force before they arrived.</summary>
    public int PendingOfferSkips { get; set; }

    public bool AllowZooming => allowZooming;
    public bool AllowZoomingDiscard => allowZoomingDiscard && allowZooming;
    public bool Resigned => resigned;

    /// <summary>This client watches the match and does not play it.</summary>
    public bool IsSpectator => player1Account != localAccount;

    public EntityComponent? ActivePlayerEntity => (activePlayerAccount == player1Account ? player1Zones : player2Zones)?.Player;
    public EntityComponent? InactivePlayerEntity => (activePlayerAccount == player1Account ? player2Zones : player1Zones)?.Player;
    public EntityID? Player1EntityID => player1Zones?.Player?.EntityID;
    public EntityID? Player2EntityID => player2Zones?.Player?.EntityID;

    public bool endGameIsQuickPlay => !isTournament && matchSetup is { Practice: true } setup && !setup.IsAStartingTutorialGame;

    public bool endGameIsEditDeck
    {
        get
        {
            if (matchSetup is not { } setup || setup.IsTutorialGame || (setup.AiOpponent && setup.TrainerChallenge) || isTournament)
                return false;
            var deck = (dataManager.Get(ModelConstants.SCENARIOS) as PlayScreenModel)?.SelectedDeck;
            return deck is not null && !deck.IsTCDeck() && !deck.IsThemeDeck() && !endGameIsQuickPlay;
        }
    }

    public void SetAllowZooming(bool value)
    {
        allowZooming = value;
        if (!value)
            allowZoomingDiscard = false;
    }

    public void SetAllowZoomingDiscard(bool value) => allowZoomingDiscard = value;

    /// <summary>Tells the listeners each time, also when the value stays.</summary>
    public void SetResigned(bool value)
    {
        resigned = value;
        this.DispatchEvent(new ResignedGame());
    }

    public bool MessageAvailable(GameMessageQueues.MessageQueueTypes type) => messageQueues.MessageAvailable(gameID, type);

    public IGameMessage GetNextMessage(GameMessageQueues.MessageQueueTypes type) =>
        type == GameMessageQueues.MessageQueueTypes.Instant
            ? messageQueues.GetNextInstantMessage(gameID)
            : messageQueues.GetNextMessage(gameID);

    public int MessageCount(GameMessageQueues.MessageQueueTypes type) => messageQueues.Count(gameID, type);

    /// <summary>The counter of the latest offer of a choice to come for this match, played or not; none before the first.</summary>
    public int? LatestOfferCounter => messageQueues.LatestOfferCounter(gameID);

    /// <summary>The short class names of the messages that wait, those of the instant queue first.</summary>
    public List<string> GetCachedMessagesEnqueued() =>
        [
            .. messageQueues.Waiting(gameID, GameMessageQueues.MessageQueueTypes.Instant).Select(message => message.GetType().Name),
            .. messageQueues.Waiting(gameID, GameMessageQueues.MessageQueueTypes.Queued).Select(message => message.GetType().Name),
        ];

    private PlayerZones? player1Zones => matchEntities?.Player1Zones;
    private PlayerZones? player2Zones => matchEntities?.Player2Zones;
    private bool isTournament => matchSetup?.MatchInfo?.GameOptions.ContainsKey(GameOptionKeys.Tournament) == true;

    /// <summary>The player resigned, or the flag was written again.</summary>
    public sealed class ResignedGame : FHWEvent;
}
