using jux.diagnostics;
using jux.quests;
using AnalyticsGameType = jux.diagnostics.AnalyticsTypes.GameType;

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

    /// <summary>What the end-game dialog closes with.</summary>
    public enum ResultValues
    {
        NONE = 0,
        Done = 1,
        EditDeck = 2,
        PlayAgain = 3,
    }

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
        if (view is null)
            return;
        if (view.eogModule is not { } module)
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
        // Forbidden before it is cleared, so that no zoom still on its way raises the shield over the end of the game.
        zoom?.DisallowZoom();
        zoom?.ClearZoom();
        if (view is not null)
        {
            view.closeDiscardReveal();
            gameModel?.revealOpen = false;
        }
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

    /// <summary>The module's summary has shown the game already, so the end goes on as if the player had pressed Done.</summary>
    private void displayEndOfGame() => handleEndGameDialogClose(null, ResultValues.Done, isForceClose: false);

    public void handleEndGameDialogClose(object? sender, ResultValues result, bool isForceClose)
    {
        EndTournamentGameData? tournament = null;
        if (matchSetup?.MatchInfo?.GameOptions.ContainsKey(GameOptionKeys.Tournament) == true)
            tournament = new EndTournamentGameData(matchSetup, isForceClose);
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
