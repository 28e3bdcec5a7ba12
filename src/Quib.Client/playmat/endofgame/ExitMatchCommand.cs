using jux.challenge;
using VisitedScene = jux.tutorial.VisitedScenesDataProvider.VisitedScene;

namespace jux.playmat;

/// <summary>
/// Leaves a finished match: leaves its chat, files the match away as the last match, and goes where the player goes next. It
/// completes in its first step.
/// </summary>
public sealed class ExitMatchCommand : Command
{
    /// <summary>The name under which the match set-up outlives its match.</summary>
    public const string LastMatchModelName = "LastMatchSetupModel";

    /// <summary>Where a finished match leads when nothing else is asked for.</summary>
    public const string DefaultScene = SceneNames.LandingPage;

    private readonly EndTournamentGameData? endTournamentGameData;
    private FHWDataManager dataManager = null!;
    private MatchSetupModel? matchSetup;
    private GameResultModel? resultModel;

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

        exitGameChat();
        if (endTournamentGameData is null or { ReturnToPlaymat: false })
            cleanupMatchModel();
        else
            dataManager.Remove(GameResultModel.Name);

        var next = DefaultScene;
        if (GoToLogin)
        {
            MessageCenterBehaviour.Find().Disconnect();
            next = SceneNames.Login;
        }
        else if (matchSetup is { IsTutorialGame: true })
            next = Finder.TryFind<NUXManager>() is { IsInTutorialFunnel: true } ? SceneNames.Tutorial : DefaultScene;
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
        else if (resultModel?.PendingCommand is { } pending)
        {
            resultModel.PendingCommand = null;
            CommandUtil.Execute(pending);
            yield break;
        }

        CommandUtil.Execute(new ChangeSceneCommand(next));
    }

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
            matchSetup.LostLastMatch = resultModel?.LostMatch ?? false;
            dataManager.Add(matchSetup);
        }
        dataManager.Remove(MatchSetupModel.Name);
        dataManager.Remove(GameResultModel.Name);
    }
}
