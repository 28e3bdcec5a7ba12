namespace fhw.core.match;

/// <summary>Files every game and sequence message under its game, for the playmat of that game to play.</summary>
public sealed class GameQueueManager : Behaviour
{
    private MessageCenterBehaviour? messageCenter;

    public GameMessageQueues GameMessages { get; private set; } = new();

    /// <summary>The game that the player is entering or playing. Loading the match scene drops the queues of every other game.</summary>
    public GameID? currentGameID
    {
        get;
        set
        {
            field = value;
            playedGameID = null;
        }
    }

    /// <summary>The sequence player of the match scene, while there is one.</summary>
    public Sequences? Player
    {
        get;
        set
        {
            field = value;
            if (value?.Model is { } model)
                playedGameID = model.gameID;
        }
    }

    // The game whose sequence player has started since it was entered.
    private GameID? playedGameID;

    // The found game on its way to its board. Kept by its id, so that the end of an earlier game's entry, dropped for this one, leaves
    // it be.
    private GameID? enteringGameID;

    /// <summary>
    /// Whether a found game is being entered: from the moment it takes the queues over until the player is ready at its board, its
    /// entry is dropped or the session ends. Meanwhile nothing else may set up a match of its own, or the board would open on that one.
    /// </summary>
    public bool EnteringAGame => enteringGameID is not null;

    public void EntryStarted(GameID game) => enteringGameID = game;

    public void EntryEnded(GameID game)
    {
        if (enteringGameID == game)
            enteringGameID = null;
    }

    public static GameQueueManager Find() => Finder.FindOrThrow<GameQueueManager>();

    public void HandleGameMessage(GameMessage message) => GameMessages.EnqueueMessage(message);

    /// <summary>
    /// Whether a match's sequence player plays the message's command from the queue, so that it must not also run on arrival: the
    /// player of the running game, or, before its player has started, the one of the game being entered, which plays that game's
    /// queue from its first message.
    /// </summary>
    public bool LeftToThePlaymat(object message)
    {
        if (Player is { } player && player.Exists())
            return player.Plays(message);
        return currentGameID is { } entering && entering != playedGameID && Sequences.IsBareGameMessageOf(message, entering);
    }

    public void HandleSequenceMessage(SequenceMessage message) => GameMessages.EnqueueMessage(message);

    /// <summary>
    /// Forgets every queue, as the session ends. A game model made before keeps the old ones, so the board of its game, still up until
    /// the next scene has loaded, plays nothing more of them: what it would play belongs to a session whose models are gone.
    /// </summary>
    public void Reset()
    {
        GameMessages = new();
        enteringGameID = null;
        Player?.Abandon();
    }

    protected override void OnStart()
    {
        SceneLoader.Loaded += handleOnLevelWasLoaded;
        messageCenter = Finder.FindOrThrow<MessageCenterBehaviour>();
        messageCenter.AddListener<GameMessage>(HandleGameMessage);
        messageCenter.AddListener<SequenceMessage>(HandleSequenceMessage);
        messageCenter.AddListener<MatchRequestWithSpecificClientDeckCheckFailed>(handleLongestMessageNameEver);
    }

    protected override void OnDestroyed()
    {
        SceneLoader.Loaded -= handleOnLevelWasLoaded;
        if (messageCenter is not { Exists: true } center)
            return;

        center.RemoveListener<GameMessage>(HandleGameMessage);
        center.RemoveListener<SequenceMessage>(HandleSequenceMessage);
        center.RemoveListener<MatchRequestWithSpecificClientDeckCheckFailed>(handleLongestMessageNameEver);
    }

    private void handleOnLevelWasLoaded(string scene, SceneLoadMode mode)
    {
        if (SceneLoader.ActiveScene != SceneNames.Playmat)
            return;

        foreach (var game in GameMessages.GameIDs.ToArray())
        {
            if (game != currentGameID)
                GameMessages.Remove(game);
        }
    }

    private void handleLongestMessageNameEver(MatchRequestWithSpecificClientDeckCheckFailed message)
    {
        var player = Finder.TryFind<SocialProvider>()?.GetUserByID(new(message.AccountID))?.DisplayName ?? L.LT(UnknownPlayerKey);
        var format = string.Equals(message.Format, UnlimitedFormat, StringComparison.OrdinalIgnoreCase)
            ? L.LT(UnlimitedFormatKey)
            : L.LT(string.Format(FormatKeyPattern, message.Format));
        format = SymbolTextUtil.GetReplacementIconText(format, restrictedToChatIcons: false);
        var body = string.Format(message.FailureType?.DisplayText ?? "", player, format);
        StandardDialog.DefaultDialog(DeckCheckHeaderKey, body);
    }

    private const string UnknownPlayerKey = "match.deckcheck.unknownplayer";
    private const string UnlimitedFormat = "unlimited";
    private const string UnlimitedFormatKey = "match.deckcheck.format.unlimited";
    private const string FormatKeyPattern = "match.deckcheck.format.{0}";
    private const string DeckCheckHeaderKey = "match.deckcheck.header";
}
