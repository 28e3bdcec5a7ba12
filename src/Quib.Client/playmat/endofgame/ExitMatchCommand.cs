using System.Globalization;
using jux.challenge;
using VisitedScene = jux.tutorial.VisitedScenesDataProvider.VisitedScene;

namespace jux.playmat;

/// <summary>
/// Leaves a finished match: leaves its chat, files the match away as the last match, and goes where the player goes next: to a game
/// that they are still in, when one was found while this one ran, by way of the bracket for a tournament's. It completes in its first
/// step.
/// </summary>
public sealed class ExitMatchCommand : Command
{
    /// <summary>The name under which the match set-up outlives its match.</summary>
    public const string LastMatchModelName = "LastMatchSetupModel";

    /// <summary>
    /// Where a finished match leads when nothing else is asked for: back to the screen whose play button started it, which that
    /// button registered as the way back (the landing page until one does).
    /// </summary>
    public const string DefaultScene = SceneTransitionRegistry.DefaultKey;

    private readonly EndTournamentGameData? endTournamentGameData;
    private FHWDataManager dataManager = null!;
    private MatchSetupModel? matchSetup;
    private GameResultModel? resultModel;
    private NUXManager? nuxManager;

    /// <summary>How much higher the opponent's rating must be for a win to count as an upset.</summary>
    public const float UpsetMargin = 25f;

    public ExitMatchCommand(EndTournamentGameData? endTournamentGameData) => this.endTournamentGameData = endTournamentGameData;

    public ExitMatchCommand(bool goToLogin) => GoToLogin = goToLogin;

    public bool GoToLogin { get; }

    protected override IEnumerator execute()
    {
        dataManager = Finder.FindOrThrow<FHWDataManager>();
        matchSetup = endTournamentGameData?.MatchModel ?? dataManager.Get(MatchSetupModel.Name) as MatchSetupModel;
        resultModel = dataManager.Get(GameResultModel.Name) as GameResultModel;
        var visited = Finder.TryFind<VisitedScenesDataProvider>();
        var goldSeen = visited?.HasVisitedScene(VisitedScene.TCGoldComplete) ?? true;
        var playScreen = PlayScreenModel.Find();

        nuxManager = Finder.TryFind<NUXManager>();
        exitGameChat();
        if (endTournamentGameData is null)
        {
            showTCWinNUX();
            showPlayerUpsetNUX();
            cleanupMatchModel();
        }
        else if (endTournamentGameData.ReturnToPlaymat)
            dataManager.Remove(GameResultModel.Name);
        else
            cleanupMatchModel();

        var next = DefaultScene;
        // A later game, found while this one's end stood on the board, is on its way to its own board: it takes the player there.
        if (!GoToLogin && laterGameEntering())
            yield break;
        if (GoToLogin)
        {
            MessageCenterBehaviour.Find().Disconnect();
            next = SceneNames.Login;
        }
        // A tournament's game leads back to the bracket, the next round's game too, which the server holds until the player comes: the
        // bracket shows who they meet before the game is taken up.
        else if (endTournamentGameData is { ReturnToPlaymat: false } && StillInGameModel.Current is not null)
        {
            Finder.FindOrThrow<TournamentManager>().TakeUpTheHeldGame();
            next = SceneNames.Tournament;
        }
        // A game that the player is still in, found while this one ran, takes them to its board: its clock may be running.
        else if (Finder.TryFind<PlayerStillInGameObserver>()?.TryRejoin() == true)
            yield break;
        else if (matchSetup is { IsTutorialGame: true })
            next = Finder.TryFind<NUXManager>() is { IsInTutorialFunnel: true } ? SceneNames.Tutorial : SceneNames.ExtendedTutorial;
        else if (endTournamentGameData is { ReturnToPlaymat: true })
            yield break;
        else if (endTournamentGameData is not null)
            next = SceneNames.Tournament;
        else if (!goldSeen && playScreen?.LeagueScenarios.GetValueOrDefault(LeagueTypes.League.Gold) is { Completed: true })
        {
            visited!.HaveVisitedScene(VisitedScene.TCGoldComplete);
            Finder.FindOrThrow<TransitionManager>().IsTCCompleteTransition = true;
            CommandUtil.Execute(new ChangeSceneCommand(SceneNames.TCPlayScreen));
            yield break;
        }
        else if (
            matchSetup is { Practice: false, TrainerChallenge: true, HumanOpponent: true }
            && nuxManager is not null
            && firstVersusGameDue()
        )
        {
            nuxManager.initNUX(NUX.FirstVSGame);
            yield break;
        }
        else if (resultModel?.PendingCommand is { } pending)
        {
            resultModel.PendingCommand = null;
            CommandUtil.Execute(pending);
            yield break;
        }

        CommandUtil.Execute(new ChangeSceneCommand(next));
    }

    /// <summary>The first-versus-game scenario is on for the account and has not been seen.</summary>
    private static bool firstVersusGameDue()
    {
        var settings = GameAccountSettings.Instance;
        return settings.GetSetting((int)NUX.FirstVSGame)?.Value != 1 && settings.GetSetting((int)NUX.IsNuxEnabled)?.Value == 1;
    }

    /// <summary>A won trainer challenge that unlocked a card asks for the first-win dialog, with the card.</summary>
    private void showTCWinNUX()
    {
        if (matchSetup is { TrainerChallenge: true, FirstWinArchetype: { } unlocked } && resultModel is { LostMatch: false })
            nuxManager?.EnqueueNUX(NUX.FirstTCWin, unlocked);
    }

    /// <summary>
    /// A versus win against a player rated higher by <see cref="UpsetMargin"/> or more asks for the first-upset dialog. A rating
    /// that is missing or no number leaves the dialog out, and the player still leaves the game.
    /// </summary>
    private void showPlayerUpsetNUX()
    {
        if (
            matchSetup is not { OpponentKind: MatchSetupTypes.Opponent.PvP, MatchInfo: { } match }
            || resultModel is not { LostMatch: false }
        )
            return;
        var signedIn = UserModel.User()?.AccountID;
        float? own = null,
            theirs = null;
        foreach (var player in match.Players)
        {
            var option = match.GameOptions.GetValueOrDefault(
                string.Format(CultureInfo.InvariantCulture, GameOptionKeys.RatingPattern, player)
            );
            if (
                option is null
                || !float.TryParse(parseGameExtrasAssets(option), NumberStyles.Float, CultureInfo.InvariantCulture, out var rating)
            )
                return;
            if (player == signedIn)
                own = rating;
            else
                theirs = rating;
        }
        if (own is { } mine && theirs is { } other && other - mine >= UpsetMargin)
            nuxManager?.EnqueueNUX(NUX.FirstUpset);
    }

    /// <summary>The first part of a text of parts, or the empty GUID's text when it has none.</summary>
    public static string parseGameExtrasAssets(string parseString) =>
        parseString.Split(GameOptionKeys.RatingSeparator, StringSplitOptions.RemoveEmptyEntries) is [var first, ..]
            ? first
            : Guid.Empty.ToString();

    private void exitGameChat()
    {
        if (matchSetup?.MatchInfo is { } match)
            CommandUtil.Execute(new LeaveGameChatCommand(match.GameID));
    }

    /// <summary>
    /// Files the match set-up under the last-match name and takes both match models out of the registry. The original name is
    /// removed, not the model's new one: while the set-up stays filed under it, the playmat cannot be left.
    /// </summary>
    private void cleanupMatchModel()
    {
        if (matchSetup is not null)
        {
            matchSetup.ModelName = LastMatchModelName;
            matchSetup.PlayerLost = resultModel?.LostMatch ?? false;
            dataManager.Add(matchSetup);
        }
        // The set-up of a later game, filed once it was found, is that game's own: its versus intro and board read it.
        if (dataManager.Get(MatchSetupModel.Name) is not MatchSetupModel filed || filed == matchSetup || !laterGameEntering())
            dataManager.Remove(MatchSetupModel.Name);
        dataManager.Remove(GameResultModel.Name);
    }

    private bool laterGameEntering() =>
        Finder.TryFind<GameQueueManager>() is { EnteringAGame: true, currentGameID: { } entering }
        && matchSetup?.MatchInfo?.GameID is { } left
        && entering != left;
}
