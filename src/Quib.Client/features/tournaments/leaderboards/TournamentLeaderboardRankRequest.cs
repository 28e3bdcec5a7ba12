namespace jux.tournaments;

/// <summary>
/// Asks for the weekly leaderboard when its tab is chosen or its page is shown again: the top of the board, or the rows around the
/// player. The tab can be chosen only once the week has reward tiers, and a finished tournament asks again while the tab is shown.
/// If the request that brings the tiers was refused, the tab can be chosen all the same, and choosing it asks for the tiers again;
/// once they come, the chosen tab asks for its board.
/// </summary>
public sealed class TournamentLeaderboardRankRequest : Behaviour
{
    public const int TopCount = 8;
    public const int Padding = 7;

    public enum LeaderBoardViews
    {
        MyRank = 0,
        TopRank = 1,
    }

    [Authored]
    public LeaderBoardViews currentView;

    public readonly string defaultBoard = TournamentWire.WeeklyBoard;

    private RequestMap message = null!;
    private TournamentManager manager = null!;
    private TournamentModel model = null!;
    private CheckBox? checkBox;
    private ImageButton? button;
    private MessageCenterBehaviour? messageCenter;
    private LeaderboardsFeatureModel? leaderboardsEnabledModel;
    private TournamentLeaderBoardView? view;
    private bool refused;
    private bool awaitingTiers;

    private bool switchedOn => leaderboardsEnabledModel?.Enabled.Value == true;
    private bool haveTiers => model.CurrentWeeklyTiers.Length > 0;
    private bool tiersRefused => !haveTiers && manager.Leaderboards.TopRefused;

    protected override void OnCreate()
    {
        messageCenter = MessageCenterBehaviour.Find();
        message =
            currentView == LeaderBoardViews.TopRank
                ? TournamentRequests.GetTournamentLeaderboards([defaultBoard], TopCount)
                : TournamentRequests.GetUserRankingView([defaultBoard], Padding);
        manager = TournamentManager.Find();
        model = manager.Model;
        manager.Leaderboards.Refused += onRefused;
        view = GetComponentInParent<TournamentLeaderBoardView>(includeInactive: true);
        checkBox = GetComponent<CheckBox>();
        button = GetComponent<ImageButton>();
        messageCenter.AddListener<TournamentCompleted>(handleTournamentCompleted);
        leaderboardsEnabledModel = LeaderboardsFeatureModel.Find();
    }

    protected override void OnEnabled()
    {
        if (switchedOn && checkBox is not null)
            button?.IsEnabled = haveTiers || tiersRefused;
        // The chosen tab reports itself once at its start; each time its page is shown again, the board is asked for afresh, since
        // tournaments (the player's own or any other) may have ended while it was away.
        if (checkBox is { HasStarted: true, IsChecked: true })
            OnActivate(true);
    }

    protected override void OnDestroyed()
    {
        messageCenter?.RemoveListener<TournamentCompleted>(handleTournamentCompleted);
        manager.Leaderboards.Refused -= onRefused;
    }

    public void OnActivate(bool active)
    {
        if (!active || !switchedOn)
            return;
        if (haveTiers)
            ask();
        else if (tiersRefused)
            askForTheTiers();
    }

    protected override void OnFrame()
    {
        if (!awaitingTiers || !haveTiers)
            return;
        awaitingTiers = false;
        if (checkBox is { IsChecked: true } && switchedOn)
            ask();
    }

    private void handleTournamentCompleted(TournamentCompleted completed)
    {
        if (switchedOn && checkBox is { IsChecked: true } && SceneObject.ActiveInHierarchy && (button?.IsEnabled ?? true) && haveTiers)
            ask();
    }

    /// <summary>A click on the chosen tab, whose board could not be read, asks for it again; choosing a tab asks by itself.</summary>
    public void OnLeftClick()
    {
        if (checkBox is not { IsChecked: true } || !switchedOn)
            return;
        if (refused && haveTiers)
            ask();
        else if (tiersRefused)
            askForTheTiers();
    }

    // The tiers come with the top of the week's board, which the page shows as it comes; the chosen tab then asks for its own.
    private void askForTheTiers()
    {
        awaitingTiers = true;
        view?.ShowLoading();
        manager.AskForTheBoards();
    }

    private void ask()
    {
        refused = false;
        if (messageCenter is not null)
            manager.Leaderboards.Ask(messageCenter, message);
    }

    private void onRefused(object request)
    {
        if (tiersRefused)
        {
            // Without the tiers no tab could be chosen, and the page's words to choose one would ask for what cannot be done.
            awaitingTiers = false;
            if (switchedOn && checkBox is not null)
                button?.IsEnabled = true;
            return;
        }
        if (!ReferenceEquals(request, message))
            return;
        refused = true;
        view?.ShowFailure();
    }
}
