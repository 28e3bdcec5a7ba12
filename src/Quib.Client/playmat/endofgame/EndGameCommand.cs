using System.Globalization;
using jux.diagnostics;
using jux.quests;
using AnalyticsGameType = jux.diagnostics.AnalyticsTypes.GameType;
using DisplayStyles = jux.playmat.EndGameDialog.DisplayStyles;
using ResultValues = jux.playmat.EndGameDialog.ResultValues;

namespace jux.playmat;

/// <summary>
/// Turns the match scene into its end: stops the clocks, clears what is open and starts the end-of-game module. It completes in its
/// first step and goes on through the module's callback and the close of the end of game, so whoever starts it keeps it.
/// </summary>
public sealed class EndGameCommand(GameCompletedMessage message) : Command
{
    private PlaymatProvider? provider;
    private PlaymatGameModel? gameModel;
    private PlaymatView? view;
    private ZoomRenderRequester? zoom;
    private FHWDataManager? dataManager;
    private GameResultModel? resultModel;
    private MatchSetupModel? matchSetup;
    private KontagentManager konManager = null!;
    private NUXManager nuxManager = null!;

    protected override IEnumerator execute()
    {
        displayGameEnded();
        yield break;
    }

    private void displayGameEnded()
    {
        getManagersAndModels();
        updateChessClocks();
        logKontagentInfo();
        clearPopupsAndDialogs();
        // The toss is over with the game: one that ends before the coin was called, as when the opponent gives up, leaves no call of
        // the coin on the board, where a game of the tutorial shows the board again after its banner.
        if (provider is not null)
            OpeningCoin.PutAway(provider);
        if (view is null)
            return;
        if (view.EndOfGameModule is not { } module)
        {
            Log.Error("The playmat has no end-of-game module, so the end of the game cannot be shown.");
            return;
        }
        module.InitEOGModule(
            resultModel?.LostMatch ?? false,
            resultModel?.WonMatch ?? false,
            resultModel?.WasError ?? false,
            message,
            ShowGameDetails,
            gameModel?.Resigned ?? false
        );
    }

    private void getManagersAndModels()
    {
        provider = Finder.TryFind<PlaymatProvider>();
        gameModel = provider?.model;
        view = provider?.view;
        zoom = Finder.TryFind<ZoomRenderRequester>();
        dataManager = Finder.TryFind<FHWDataManager>();
        resultModel = dataManager?.Get(GameResultModel.Name) as GameResultModel;
        matchSetup = dataManager?.Get(MatchSetupModel.Name) as MatchSetupModel;
        konManager = Finder.FindOrThrow<KontagentManager>();
        nuxManager = Finder.FindOrThrow<NUXManager>();
    }

    private void updateChessClocks()
    {
        if (view is null || gameModel is null)
            return;
        foreach (var player in new[] { gameModel.matchEntities?.Player1Zones?.Player, gameModel.matchEntities?.Player2Zones?.Player })
            (player?.GetAttribute(GameAttributes.ClockRate) as MutableAttribute<float?>)?.Set(0f);
        view.chessClock.StopClocks();
    }

    private void logKontagentInfo()
    {
        if (resultModel is null)
            return;
        logKontagentGameCompleted(!resultModel.LostMatch);
        logKontagentFunnelEvents(message.AdditionalParameters());
    }

    private void logKontagentGameCompleted(bool victory)
    {
        if (matchSetup is { IsTutorialGame: true } || matchSetup?.MatchInfo is not { } match)
            return;
        konManager.LogKontagentMessage(
            new GameResultEvent(
                victory ? AnalyticsTypes.GameResult.Won : AnalyticsTypes.GameResult.Lost,
                match.Difficulty,
                (AnalyticsGameType)match.GameType,
                match.PlayType
            )
        );
    }

    private void clearPopupsAndDialogs()
    {
        // The opponent's absence no longer matters once the game is over.
        if (view?.disconnectedDlg is { } waiting)
        {
            Finder.TryFind<PopupManagerBehaviour>()?.DequeuePopup(waiting.PopupData);
            view.disconnectedDlg = null;
        }
        DialogQueue.Flush();
        // Whether the player is still at the table no longer matters either: a game lost on time ends with the question still up.
        if (Finder.TryFind<PopupManagerBehaviour>() is { } popups)
            RequestTimeOutConfirmationCommand.StopAsking(popups);
        // Forbidden before it is cleared, so that no zoom still on its way raises the shield over the end of the game.
        zoom?.DisallowZoom();
        zoom?.ClearZoom();
        if (view is not null)
        {
            view.closeDiscardReveal();
            gameModel?.revealOpen = false;
        }
        endOpenChoice();
    }

    /// <summary>
    /// Once the game is over nothing asks the player to act: a choice still open, such as the starter to put in play or an attack's
    /// target, ends unanswered, the prompt's forced text goes with it, and what the board showed of the choice (pulled-back cards, the
    /// attack menu, bonus buttons, a drag, the windows of revealed cards, the pip tray) is cleared, as when the server ends a choice.
    /// </summary>
    private static void endOpenChoice()
    {
        if (Finder.TryFind<SelectionUtils>() is not { } selections)
            return;
        selections.ForceEndSelection();
        selections.ForceEndTurn();
        if (Finder.TryFind<JuxPromptListener>() is { } prompt)
        {
            prompt.OverrideShowPrompt = false;
            prompt.OverrideText = "";
        }
    }

    /// <summary>
    /// The analytics of a game of the new player's funnel: its result, and which of the tutorial's trainers it was played against.
    /// </summary>
    public const string FirstTutorialOpponentEvent = "TutorialOpponentFirst";
    public const string SecondTutorialOpponentEvent = "TutorialOpponentSecond";
    public const string TutorialOpponentEventFormat = "TutorialOpponent{0}";
    public const string TutorialOpponentCategory = "Tutorial";
    public const string TutorialOpponentSubtypeFormat = "Opponent{0}";
    public const string TutorialOpponentEndedFormat = "Opponent{0}Ended";

    /// <summary>The index reported when the result does not say which trainer it was.</summary>
    public const string UnknownOpponentIndex = "unknown";

    /// <summary>
    /// The events of a tutorial game's end. The opponent comes from the result's parameters, or, when there are none, from the game's
    /// own setup; one played after the funnel counts as a replay.
    /// </summary>
    public static KontagentEvent[] FunnelEvents(
        bool won,
        bool funnelFinished,
        MatchSetupModel? matchSetup,
        IReadOnlyDictionary<string, LocalizableText>? parameters
    )
    {
        var opponent = parameters is null
            ? matchSetup?.GetOpponentIndex()?.ToString(CultureInfo.InvariantCulture) ?? UnknownOpponentIndex
            : parameters.GetValueOrDefault(MatchResultWire.OpponentIndex)?.ID ?? UnknownOpponentIndex;
        var trainers = OpponentNames.ByKey.Keys.ToList();
        var name = opponent switch
        {
            _ when opponent == trainers.IndexOf(TrainingWire.FirstTutorialTrainer).ToString(CultureInfo.InvariantCulture) =>
                FirstTutorialOpponentEvent,
            _ when opponent == trainers.IndexOf(TrainingWire.SecondTutorialTrainer).ToString(CultureInfo.InvariantCulture) =>
                SecondTutorialOpponentEvent,
            _ => string.Format(CultureInfo.InvariantCulture, TutorialOpponentEventFormat, opponent),
        };
        return
        [
            LeagueAndGymRequests.LogFunnelGameResult(
                won,
                funnelFinished,
                opponent,
                parameters?.GetValueOrDefault(MatchResultWire.Duration)?.ID ?? "",
                parameters?.GetValueOrDefault(MatchResultWire.Turns)?.ID ?? ""
            ),
            new KontagentEvent(
                name,
                TutorialOpponentCategory,
                string.Format(CultureInfo.InvariantCulture, TutorialOpponentSubtypeFormat, opponent),
                string.Format(CultureInfo.InvariantCulture, TutorialOpponentEndedFormat, opponent)
            ),
        ];
    }

    private void logKontagentFunnelEvents(IReadOnlyDictionary<string, LocalizableText>? parameters)
    {
        if (matchSetup is not { IsTutorialGame: true })
            return;
        foreach (var analytics in FunnelEvents(resultModel is { LostMatch: false }, !nuxManager.IsInFunnel, matchSetup, parameters))
            konManager.LogKontagentMessage(analytics);
    }

    /// <summary>The module's last animation has ended.</summary>
    public void ShowGameDetails()
    {
        if (matchSetup is { IsTutorialGame: true })
        {
            CommandUtil.Execute(new ExitMatchCommand(null));
            return;
        }
        if (Finder.TryFind<QuestManager>() is { ShowFirstQuestCompleteMessaging: true } quests)
        {
            quests.ShowFirstQuestCompleteMessaging = false;
            var model = new PopupDialogModel(
                L.LT(EndOfGameTexts.FirstQuestTitle),
                L.LT(EndOfGameTexts.FirstQuestBody),
                L.LT(EndOfGameTexts.FirstQuestConfirm),
                null,
                handleFirstQuestCompleteMessagingConfirmation
            );
            Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(FirstQuestTemplate, isModal: true, new DataComposition(model));
            return;
        }
        displayEndOfGame();
    }

    /// <summary>The popup that tells a player about their first completed quest.</summary>
    public const string FirstQuestTemplate = EOGModule.TemplateFolder + "FirstQuestPopup";

    public void handleFirstQuestCompleteMessagingConfirmation(object? sender, EventArgs args)
    {
        GameAccountSettings.Instance[GameAccountSettings.FirstQuestCompleteMessageSeenKey].SetValue(1);
        displayEndOfGame();
    }

    /// <summary>A device low on memory shows the end-game dialog; elsewhere the module's summary has shown the game already.</summary>
    private void displayEndOfGame()
    {
        rememberUnlockedCard();
        if (Finder.TryFind<MinSpecUtil>()?.IsLowRAMMinSpecDevice() == true)
            ShowEndGameDialog();
        else
            handleEndGameDialogClose(null, new DialogCloseEventArgs(ResultValues.Done));
    }

    /// <summary>The dialog that is open, until it closes.</summary>
    public EndGameDialog? Dialog { get; private set; }

    // A trainer-challenge win that unlocked a card keeps it for the first-win dialog, whether or not the end-game dialog shows.
    private void rememberUnlockedCard()
    {
        if (
            matchSetup is not { TrainerChallenge: true } setup
            || GameCompletedMessageUtil.CardRewardsCount(message) == 0
            || Finder.TryFind<ArchetypesUtil>() is not { } cards
        )
            return;
        foreach (
            var reward in message.RewardList.Where(reward => reward.Name == EndOfGameWire.CardUnlock && reward.RewardProductID is not null)
        )
            if (cards.GetArchetype(reward.RewardProductID) is { } unlocked)
                setup.FirstWinArchetype = unlocked;
    }

    public void ShowEndGameDialog()
    {
        var trainerChallenge = matchSetup is { TrainerChallenge: true };
        if (resultModel is not { LostMatch: true } && trainerChallenge)
            GamePrefs.LastTrainerChallengeDeck.Set(Guid.Empty.ToString());
        var quickPlay = gameModel?.endGameIsQuickPlay ?? false;
        var editDeck = gameModel?.endGameIsEditDeck ?? false;
        clearPopupsAndDialogs();

        if (view?.EndGameDialogTemplate is not { } template)
        {
            Log.Error("The playmat has no end-game dialog, so the game ends as if Done was chosen.");
            handleEndGameDialogClose(null, new DialogCloseEventArgs(ResultValues.Done));
            return;
        }
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        var popup = popups.EnqueuePopupBeneathOthers(template.Transform, isModal: true);
        var dialog = popup.View!.GetComponentOrThrow<EndGameDialog>();
        dialog.Init(message, Finder.TryFind<PlaymatProvider>()?.gameLog?.Entries ?? []);
        dialog.ShowPlayAgainButton.SetValue(quickPlay);
        dialog.ShowLandingPageLabel.SetValue(quickPlay);
        dialog.ShowEditDeckButton.SetValue(editDeck);
        dialog.DisplayStyle.SetValue(trainerChallenge ? DisplayStyles.TrainerChallenge : DisplayStyles.NonTrainerChallenge);
        dialog.Close += handleEndGameDialogClose;
        Dialog = dialog;

        if (matchSetup?.MatchInfo is not { Players.Length: >= 2 } match)
            return;
        var self = UserModel.User()?.AccountID;
        var opponent = match.Players.LastOrDefault(player => player != self);
        var deckKey = string.Format(CultureInfo.InvariantCulture, MatchResultWire.DeckPattern, opponent);
        if (opponent is not null && message.additionalParameters?.GetValueOrDefault(deckKey) is { } deckText)
        {
            var deck = JSON.Deserialize<DeckRecord>(L.Has(deckText.ID) ? deckText.DisplayText : deckText.ID);
            if (deck is not null && !deck.IsThemeDeck())
            {
                var tags = deck.Attributes.GetAttribute(GameAttributes.DeckTags);
                tags.Set([.. (tags.Value ?? []).Where(tag => tag != QuibDeckExtensions.FavoriteTag)]);
                dialog.OpponentDeck = deck;
            }
        }
        var versus = matchSetup.OpponentKind is MatchSetupTypes.Opponent.PvP or MatchSetupTypes.Opponent.Friend;
        dialog.ShowViewOpponentDeckButton.SetValue(versus);
        if (versus)
            dialog.OpponenetID = matchSetup.OpponentExtras?.Account;
        // An opponent that the computer plays under a player's name cannot be befriended.
        dialog.ShowSendFriendRequestButton.SetValue(versus && !matchSetup.OpponentIsComputer);
    }

    public void handleEndGameDialogClose(object? sender, DialogCloseEventArgs e)
    {
        // The dialog announces its close once more when it is destroyed.
        if (Dialog is { } dialog)
        {
            dialog.Close -= handleEndGameDialogClose;
            Finder.TryFind<PopupManagerBehaviour>()?.DequeuePopup(dialog.Transform);
            Dialog = null;
        }
        EndTournamentGameData? tournament = null;
        var result = e.Data as ResultValues? ?? ResultValues.NONE;
        if (matchSetup?.MatchInfo?.GameOptions.ContainsKey(GameOptionKeys.Tournament) == true)
        {
            tournament = new EndTournamentGameData(matchSetup, e.IsForceClose);
            // A player who leaves the board goes back to the tournament's room: the running tournament's, which its lines name and
            // which leaving the tournament closes. It bears the tournament's name in the player's language, as the queue's room does.
            if (!e.IsForceClose && Finder.TryFind<TournamentManager>()?.Model is { } tournaments)
                CommandUtil.Execute(
                    new JoinActiveTournamentChatCommand(
                        tournaments.ActiveTournamentID.ToString(),
                        tournaments.SelectedTournament.Value?.GetName() ?? ""
                    )
                );
        }
        else if (result == ResultValues.EditDeck && resultModel is not null)
        {
            MatchContext.DeckToOpen = PlayScreenModel.Find()?.SelectedDeck;
            resultModel.PendingCommand = new ChangeSceneCommand(SceneNames.DeckBuilder);
        }
        else if (result == ResultValues.PlayAgain && matchSetup is { Practice: true } && resultModel is not null)
            resultModel.PendingCommand = new QueuePracticeGameCommand(MatchWire.Queues.PracticeQueueId);
        CommandUtil.Execute(new ExitMatchCommand(tournament));
    }
}

/// <summary>Tells the exit from a match that it was a tournament game, and whether the player stays on the playmat.</summary>
public sealed record EndTournamentGameData(MatchSetupModel MatchModel, bool ReturnToPlaymat);
