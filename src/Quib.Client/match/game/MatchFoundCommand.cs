using jux.challenge;
using jux.diagnostics;
using DeckType = jux.decks.DeckDefinitions.DeckType;
using Difficulty = fhw.core.match.MatchSetupTypes.Difficulty;
using FormatName = jux.decks.DeckDefinitions.FormatName;
using League = jux.play.LeagueTypes.League;
using Opponent = fhw.core.match.MatchSetupTypes.Opponent;

namespace fhw.core.match;

/// <summary>
/// Takes the player from a found match to the match scene: completes the match setup model, points the game queues at the new game,
/// changes scene (straight to the playmat for rejoins and tutorial games) and, once the playmat is there, says the player is ready.
/// </summary>
public sealed class MatchFoundCommand : Command
{
    public const string RejectedErrorName = "MatchFoundForAnotherGame";
    public const string RejectedErrorReason = "A match was found while another game is running";
    public const string RejectedGameKey = "foundGameID";
    public const string ComputerOpponentText = "computer";

    private readonly MatchFound message;
    private FHWDataManager dataManager = null!;
    private MatchSetupModel? setup;
    private PlayScreenModel? playScreen;

    [MessageCommandConstructor]
    public MatchFoundCommand(MatchFound message) => this.message = message;

    public GameType GameType { get; private set; }
    public DeckType PlayType { get; private set; }
    public Difficulty Difficulty { get; private set; }

    protected override IEnumerator execute()
    {
        initModel();
        if (message.GameOptions is null)
            yield break;
        if (!isValidMatchFound())
        {
            Finder
                .TryFind<KontagentManager>()
                ?.LogKontagentMessage(new KontagentEvent(AnalyticsWire.Events.MatchRejected, null, null, null));
            yield break;
        }

        // Only an accepted match may take over the queues: a stale one would have the next playmat drop the running game's messages.
        var queues = GameQueueManager.Find();
        queues.currentGameID = message.GameID;
        queues.EntryStarted(message.GameID);
        try
        {
            var entering = enter();
            while (entering.MoveNext())
                yield return entering.Current;
        }
        finally
        {
            queues.EntryEnded(message.GameID);
        }
    }

    /// <summary>From the accepted match to the player's word that they are ready at its scene.</summary>
    private IEnumerator enter()
    {
        Finder.TryFind<KontagentManager>()?.LogKontagentMessage(new KontagentEvent(AnalyticsWire.Events.MatchAccepted, null, null, null));
        Finder.TryFind<QueueViewMediator>()?.PrepareForMatchTransition();

        while (Finder.TryFind<Archetypes>() is { Initialized: false } && stillWanted())
            yield return null;
        while (stillWanted() && (playScreen ??= dataManager.Get(ModelConstants.SCENARIOS) as PlayScreenModel) is null)
            yield return null;
        // A game found as the session ends, or while the cards or the play screen's model were awaited, is dropped: its change to
        // the versus screen would replace the sign-in screen's, and leave the player at a board without a connection.
        if (!stillWanted())
        {
            Log.Info($"The match {message.GameID} was found as the session ended, or gave way to another, and is dropped.");
            yield break;
        }
        playScreen!.ChallengePending = false;

        handleReconnecting();
        createMatchModelIfTournament();
        updateMatch();
        CommandUtil.Execute(new EnterMatchChatCommand(setup!));

        var scene =
            setup!.Reconnecting || setup.IsTutorialGame || !SceneLoader.CanLoad(SceneNames.VersusScreen)
                ? SceneNames.Playmat
                : SceneNames.VersusScreen;
        yield return new ChangeSceneCommand(scene, forceLoad: true);
        if (!setup.IsTutorialGame)
            Finder
                .TryFind<KontagentManager>()
                ?.LogKontagentMessage(new GameStartedEvent(Difficulty, (AnalyticsTypes.GameType)GameType, PlayType));

        // The change is only asked for: from one board to another, as when a game is rejoined from a practice game's summary, the
        // old board stays the active scene until the new one has loaded, and its tokens are not this game's.
        if (SceneLoader.ActiveScene == scene)
            while (Finder.TryFind<TransitionManager>() is { ChangePending: true, SessionOver: false })
                yield return null;
        // Also in the frame that the scene arrives: a session that ended as it loaded has nobody to tell that the player is ready.
        while (true)
        {
            var reached = SceneLoader.ActiveScene == scene;
            if (Finder.TryFind<TransitionManager>() is { SessionOver: true })
                yield break;
            if (reached)
                break;
            yield return null;
        }

        var tokens = option(GameOptionKeys.Tokens) ?? "";
        var account = UserModel.User()?.AccountID ?? setup.PlayerAccount!;
        yield return new PlayerReadyCommand(
            message.GameID,
            account,
            tokens.Contains(GameOptionKeys.ZOMarker, StringComparison.Ordinal),
            tokens.Contains(GameOptionKeys.BROLMMarker, StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The game may still be taken: the session that found it goes on, its player is signed in, and no later game has taken the
    /// queues over.
    /// </summary>
    private bool stillWanted() =>
        Finder.TryFind<TransitionManager>() is not { SessionOver: true }
        && UserModel.User() is not { AccountID: null }
        && GameQueueManager.Find().currentGameID == message.GameID;

    private void initModel()
    {
        dataManager = Finder.FindOrThrow<FHWDataManager>();
        setup = dataManager.Get(MatchSetupModel.Name) as MatchSetupModel;
        playScreen = dataManager.Get(ModelConstants.SCENARIOS) as PlayScreenModel;
        if (dataManager.HasKey(StillInGameModel.Name))
            dataManager.Remove(StillInGameModel.Name);
    }

    /// <summary>
    /// A match found for another game while one runs is turned down. One that seats the player, such as a tournament's round that
    /// began while they play a practice game, is the server's word that a game waits for them: it is kept as a game that they are
    /// still in, and once they leave this one they are taken to it, as a sign-in would take them. Any other contradicts the game in
    /// progress, a stale message, and is reported as the client's error. So is a tournament's game found while the board still shows
    /// the summary of the last one: the player reads on, and Done takes them to the bracket and from there to the game, which the
    /// server holds for them.
    /// </summary>
    private bool isValidMatchFound()
    {
        if (heldAtTheSummary())
        {
            Log.Info($"The game {message.GameID} waits for the player until they leave the summary of the last one.");
            dataManager.Add(new StillInGameModel(message.GameID));
            return false;
        }
        if (
            setup?.MatchInfo is { } running
            && MatchContext.MatchInProgress
            && MatchContext.CurrentGameID == running.GameID
            && message.GameID != running.GameID
        )
        {
            if (UserModel.User()?.AccountID is { } signedIn && message.Players.Contains(signedIn))
            {
                Log.Info($"The game {message.GameID} waits for the player until the game {running.GameID} is over.");
                dataManager.Add(new StillInGameModel(message.GameID));
                return false;
            }
            Log.Error($"A match was found for {message.GameID} while the game {running.GameID} runs.");
            var parameters = new Dictionary<string, string> { [RejectedGameKey] = message.GameID.ToString() };
            if (message.Players is [var first, ..])
                parameters[first.ToString()] =
                    setup.OpponentKind == Opponent.PvE ? ComputerOpponentText : message.Players.ElementAtOrDefault(1)?.ToString() ?? "";
            foreach (var (key, value) in message.GameOptions)
                parameters[key] = value;
            CommandUtil.Execute(new LogClientErrorCommand(RejectedErrorName, RejectedErrorReason, isUserdata: false, parameters));
            return false;
        }

        if (Finder.TryFind<EpochFailLogger>() is { } logger)
            logger.CachedGameOptions = new Dictionary<string, string>(message.GameOptions);
        return true;
    }

    /// <summary>A tournament's game of the player's, found while the board shows the end of another game.</summary>
    private bool heldAtTheSummary() =>
        option(GameOptionKeys.Tournament) is not null
        && SceneLoader.ActiveScene == SceneNames.Playmat
        && !MatchContext.MatchInProgress
        && setup?.MatchInfo is { } shown
        && shown.GameID == MatchContext.CurrentGameID
        && message.GameID != shown.GameID
        && UserModel.User()?.AccountID is { } signedIn
        && message.Players.Contains(signedIn);

    private void handleReconnecting()
    {
        if (option(GameOptionKeys.Reconnect) != GameOptionKeys.On)
            return;

        setup = new MatchSetupModel { Reconnecting = true };
        dataManager.Add(setup);
        if (option(GameOptionKeys.ScenarioID) is not { } scenario)
        {
            if (option(GameOptionKeys.TrainerName) is { } trainer)
            {
                (setup.OpponentKind, setup.TrainerChallenge, setup.Practice, setup.AiOpponent) = (Opponent.PvE, false, false, true);
                setup.Trainer = PlaymatUtil.GetAITrainerByName(trainer);
            }
            else
                setup.OpponentKind =
                    bool.TryParse(option(GameOptionKeys.Friend), out var friend) && friend ? Opponent.Friend : Opponent.PvP;
            return;
        }

        setup.OpponentKind = Opponent.PvE;
        if (scenario is GameOptionKeys.PracticeScenario or GameOptionKeys.QuickPlayScenario or GameOptionKeys.SolitaireScenario)
        {
            (setup.TrainerChallenge, setup.Practice, setup.AiOpponent) = (false, true, true);
            setup.Trainer = option(GameOptionKeys.TrainerName) is { } trainer
                ? PlaymatUtil.GetAITrainerByName(trainer)
                : PlaymatUtil.RandomAITrainer();
            return;
        }

        (setup.TrainerChallenge, setup.AiOpponent) = (true, false);
        var challenge = playScreen!.Scenarios.Values.FirstOrDefault(candidate => candidate.ID.ToString() == scenario);
        if (challenge is null)
        {
            // A rejoined trainer challenge that the play screen does not know is set up without its league and scenario.
            Log.Warning($"The rejoined trainer challenge {scenario} is not known.");
            return;
        }

        if (leagueOf(challenge) is { } league)
            (playScreen.SelectedLeague, playScreen.League) = (league, league);
        playScreen.TCDifficulty = Enum.TryParse<Difficulty>(option(GameOptionKeys.Difficulty), out var difficulty) ? difficulty : default;
        playScreen.SelectedLeagueScenario = challenge;
        setup.Scenario = challenge;
        dataManager
            .Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)
            ?.UpdateOrAddTransition(SceneTransitionRegistry.DefaultKey, SceneNames.TCPlayScreen, NUX.NONE);
    }

    /// <summary>The league whose root scenario the challenge descends from.</summary>
    private League? leagueOf(TrainerChallengeScenario challenge)
    {
        var root = challenge;
        while (root.ParentID is { } parent && playScreen!.Scenarios.GetValueOrDefault(parent) is { } above)
            root = above;
        foreach (var (league, leagueRoot) in playScreen!.LeagueScenarios)
        {
            if (leagueRoot.ID == root.ID)
                return league;
        }
        return null;
    }

    private void createMatchModelIfTournament()
    {
        // A tournament's game of the player's own is one against a player of the bracket, whatever the set-up that a practice game
        // left, one asked for just as the round began or one played between rounds: it starts from a set-up of its own.
        var signedIn = UserModel.User()?.AccountID;
        if (
            option(GameOptionKeys.Tournament) is not null
            && setup is not { Reconnecting: true }
            && setup?.MatchInfo?.GameID != message.GameID
            && message.Players.Contains(signedIn)
        )
        {
            if (setup?.MatchInfo is { } before)
                CommandUtil.Execute(new LeaveGameChatCommand(before.GameID));
            setup = new MatchSetupModel { OpponentKind = Opponent.PvP };
            dataManager.Add(setup);
        }

        if (setup is null)
        {
            setup = new MatchSetupModel();
            dataManager.Add(setup);
            setup.PlayerAccount = message.Players.Contains(signedIn) ? signedIn : message.Players.FirstOrDefault();
            if (setup.PlayerAccount != signedIn)
                setup.OpponentKind = Opponent.Friend;
        }

        if (dataManager.HasKey(GameResultModel.Name))
            dataManager.Remove(GameResultModel.Name);
        if (setup.MatchInfo is { } earlier && earlier.GameID != message.GameID)
        {
            CommandUtil.Execute(new LeaveGameChatCommand(earlier.GameID));
            var fresh = new MatchSetupModel
            {
                OpponentKind = setup.OpponentKind,
                Trainer = setup.Trainer,
                Scenario = setup.Scenario,
            };
            (fresh.TrainerChallenge, fresh.Practice, fresh.AiOpponent, fresh.Reconnecting) = (
                setup.TrainerChallenge,
                setup.Practice,
                setup.AiOpponent,
                setup.Reconnecting
            );
            setup = fresh;
            dataManager.Add(setup);
        }
    }

    private void updateMatch()
    {
        if (UserModel.User() is not null)
        {
            SetDifficulty();
            SetTypes();
        }
        else
            (Difficulty, GameType, PlayType) = (Difficulty.Beginner, GameType.PracticeGame, DeckType.ThemeDeck);

        setup!.MatchInfo = new MatchInfo(message.GameID, message.Players, message.GameOptions, PlayType, GameType, Difficulty)
        {
            GameOptionValue = option(GameOptionKeys.MatchLabel),
        };
        if (
            GameType is GameType.PVPGame or GameType.FriendBattle
            && UserModel.User()?.UserFlags is { UserDeckShareMode: not DeckShareMode.Nobody }
        )
            Finder.TryFind<KontagentManager>()?.LogKontagentMessage(new KontagentEvent(AnalyticsWire.Events.DeckShared, null, null, null));
        MatchContext.CurrentGameID = message.GameID;
        MatchContext.MatchInProgress = true;

        var signedIn = UserModel.User()?.AccountID;
        setup.PlayerAccount = message.Players.Contains(signedIn) ? signedIn : message.Players.FirstOrDefault();
        configurePlayer();
        configureOpponent();
        // The end of the game compares the wins after it with these, to know whether the daily track has tiers left to show.
        setup.DailyTrackWins = Finder.TryFind<CurrentDailyRewardTrackManager>()?.CurrentDailyTrackWins() ?? 0;
        // The versus screen asks for the portraits too; rejoins and tutorial games pass it by, and their trainer must be drawn anew.
        if (Finder.TryFind<AvatarImageManager>() is not null)
            CommandUtil.Execute(new UpdatePortraitsCommand());
    }

    private void configurePlayer()
    {
        setup!.PlayerExtras = new PlayerGameExtras(setup.PlayerAccount, setup.MatchInfo!);
        if (setup.PlayerExtras.DeckID is { } deckID && DeckModel.GetDeckModel()?.Find(deckID) is { } deck && playScreen is not null)
        {
            playScreen.SelectedDeck = deck;
            if (setup.TrainerChallenge)
                playScreen.SelectedTCDeck = deck;
        }
        loadCoin(setup.PlayerExtras.Coin);
        preloadPlayerDeckboxBundles();
    }

    private void configureOpponent()
    {
        var opponent =
            message.Players.FirstOrDefault(player => player != setup!.PlayerAccount)
            ?? new AccountID(Guid.Parse(MatchSetupModel.FallbackOpponentAccount));
        setup!.OpponentExtras = new PlayerGameExtras(opponent, setup.MatchInfo!);
        if (setup.IsTutorialGame && option(GameOptionKeys.TrainerName) is { } tutor)
            (setup.OpponentKind, setup.AiOpponent, setup.Trainer) = (Opponent.PvE, true, PlaymatUtil.GetAITrainerByName(tutor));
        // A queue that finds no person for the player sets them against a computer trainer, whom the server names in the options.
        if (setup.OpponentKind == Opponent.PvP && option(GameOptionKeys.TrainerName) is not null)
            (setup.AiOpponent, setup.Practice) = (true, option(GameOptionKeys.Practice) == GameOptionKeys.On);
        if (setup.OpponentKind is Opponent.Friend or Opponent.PvP && !setup.AiOpponent)
            setup.HumanOpponent = true;
        // A versus opponent that the computer plays under a player's name counts as a person for the game, but not for friendship.
        setup.NpcOpponent = option(GameOptionKeys.ComputerPlayedOpponent) == GameOptionKeys.On;
        loadCoin(setup.OpponentExtras.Coin);
        preloadCardImages();
    }

    /// <summary>The faces of the cards of both decks that the client knows start loading now, so that the deal shows them.</summary>
    private void preloadCardImages()
    {
        var decks = DeckModel.GetDeckModel();
        var known = new[] { setup!.PlayerExtras?.DeckID, setup.OpponentExtras?.DeckID }
            .Select(id => decks?.Find(id))
            .OfType<DeckRecord>()
            .SelectMany(deck => deck.KnownCards())
            .DistinctBy(card => card.ArchetypeID);
        PlaymatCardImageCache.Preload(known);
    }

    /// <summary>Puts both faces of a coin into the image cache, so that the playmat finds them there.</summary>
    private static void loadCoin(ArchetypeID? coin)
    {
        var (front, back) = CoinFaces.Of(coin);
        CommandUtil.Execute(LoadCoinRequests(front, back));
    }

    private static IEnumerator LoadCoinRequests(params string[] assetRequests)
    {
        if (Finder.TryFind<AssetManager>() is not { } assets || !AssetBundleImageCache.TryFind(out var cache))
            yield break;
        foreach (var assetRequest in assetRequests)
        {
            if (cache.Contains(assetRequest))
                continue;
            var request = assets.Get<Texture>(assetRequest);
            while (request is { State: AssetRequestStates.Initialized or AssetRequestStates.Loading })
                yield return null;
            if (request is { State: AssetRequestStates.Loaded, Asset: { } texture } && !cache.Contains(request.AssetName))
                cache.AddTexture(request.AssetName, texture);
        }
    }

    /// <summary>The versus screen shows the player's deck box: its bundle is fetched while the scene changes.</summary>
    private void preloadPlayerDeckboxBundles()
    {
        if (playScreen?.SelectedDeck?.DeckID is not { } deckID || Finder.TryFind<AssetManager>() is not { } assets)
            return;
        var bundle =
            Finder.TryFind<ArchetypesUtil>()?.GetArchetype((Guid)deckID).IsDeckBox() == true
                ? BundleNames.DeckBoxes
                : BundleNames.ThemeDeckBoxes;
        if (assets.BundleManager.DoesBundleExitsInManifest(bundle))
            assets.Get(bundle, RequestPriority.Normal);
    }

    private void SetDifficulty()
    {
        Difficulty = Difficulty.NONE;
        if (playScreen is not null)
            Difficulty = setup!.TrainerChallenge ? playScreen.TCDifficulty : playScreen.Difficulty;
        if (setup!.OpponentKind == Opponent.PvP)
            Difficulty = Difficulty.Expert;
    }

    private void SetTypes()
    {
        if (setup!.TrainerChallenge)
            (GameType, PlayType) = (GameType.TrainerChallenge, DeckType.TrainerChallengeDeck);
        else if (setup.OpponentKind == Opponent.Friend)
            (GameType, PlayType, Difficulty) = (GameType.FriendBattle, DeckType.Unlimited, Difficulty.NONE);
        else if (message.GameOptions.ContainsKey(GameOptionKeys.Tournament))
        {
            setup.Tournament = true;
            (GameType, PlayType) = (GameType.Tournament, SetTournamentPlayTypes());
        }
        else if (setup.OpponentKind == Opponent.PvP)
            (GameType, PlayType) = (GameType.PVPGame, playScreen?.SelectedDeckType ?? DeckType.NONE);
        else
            (GameType, PlayType) = (GameType.PracticeGame, SetPracticePlayType());
    }

    private DeckType SetTournamentPlayTypes() =>
        Finder.TryFind<TournamentManager>()?.Model.DeckType switch
        {
            FormatName.ThemeDeck => DeckType.ThemeDeck,
            FormatName.Modified => DeckType.Modified,
            FormatName.Expanded => DeckType.Expanded,
            FormatName.Legacy => DeckType.Legacy,
            _ => DeckType.Unlimited,
        };

    private DeckType SetPracticePlayType()
    {
        if (playScreen is null)
            return PlayType;
        var deck = playScreen.SelectedDeck;
        if (DeckValidityUtil.ValidFor(DeckType.Modified, deck))
            return DeckType.Modified;
        if (DeckValidityUtil.ValidFor(DeckType.Expanded, deck))
            return DeckType.Expanded;
        if (DeckValidityUtil.ValidFor(DeckType.Legacy, deck))
            return DeckType.Legacy;
        return deck.IsThemeDeck() ? DeckType.ThemeDeck : DeckType.Unlimited;
    }

    private string? option(string key) => message.GameOptions?.GetValueOrDefault(key);
}
