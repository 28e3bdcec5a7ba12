namespace jux.tournaments;

/// <summary>
/// What the player won on last week's board. On arrival the notice waits in the tournament manager's queue; the closing of a
/// tournament's final standings runs it again out of the queue, and then it shows the rewards and lets the notice go once the
/// player has closed them.
/// </summary>
public sealed class WeeklyLeaderboardRewardsCommand : Command
{
    private readonly bool fromQueue;
    public readonly string popupTemplateName = TournamentTemplates.WeeklyReward;
    public readonly string title = TournamentTexts.WeeklyRewardTitle;
    public readonly string message = TournamentTexts.WeeklyRewardBody;
    public readonly WeeklyLeaderboardRewards msg;
    public bool userFinishedViewing;

    public WeeklyLeaderboardRewardsCommand(WeeklyLeaderboardRewards notice)
        : this(notice, fromQueue: false) { }

    private WeeklyLeaderboardRewardsCommand(WeeklyLeaderboardRewards notice, bool fromQueue) =>
        (msg, this.fromQueue) = (notice ?? throw new ArgumentNullException(nameof(notice)), fromQueue);

    /// <summary>
    /// Shows the rewards that waited, each once, in the order they came; the queue is empty afterwards. Only what was held when this
    /// starts is shown, and anything else in the queue is dropped.
    /// </summary>
    public static void ShowHeld()
    {
        if (Finder.TryFind<TournamentManager>() is not { } manager)
            return;

        var held = manager.TournamentRewardsMessageQueue.ToList();
        manager.TournamentRewardsMessageQueue.Clear();
        foreach (var rewards in held.OfType<WeeklyLeaderboardRewards>())
            new WeeklyLeaderboardRewardsCommand(rewards, fromQueue: true).Execute();
    }

    /// <summary>The copies of each archetype, counted once per mention, in the order that the notice first names them.</summary>
    public Dictionary<ArchetypeID, int> parseRewardData() => new WeeklyLeaderboardTier { rewards = msg.ArchIDs }.GetFormattedRewardData();

    public void handleUserFinishedViewingRewards(object? sender, EventArgs arguments) => userFinishedViewing = true;

    protected override IEnumerator execute()
    {
        // Without a manager there is no queue to wait in, nor standings whose closing would show the rewards.
        if (Finder.TryFind<TournamentManager>() is not { } manager)
            yield break;
        if (!fromQueue)
        {
            manager.TournamentRewardsMessageQueue.Enqueue(msg);
            yield break;
        }

        while (SceneNames.SceneValue.GetValueOrDefault(SceneLoader.ActiveScene) == SceneNames.PopupStatus.DontAllowPopups)
            yield return null;
        var dialog = new PopupDialogModel(title, message, CommonTexts.Ok, null, handleUserFinishedViewingRewards);
        var rewards = new WeeklyLeaderboardRewardData(parseRewardData(), msg.Rank, msg.TournamentRep)
        {
            WeeklyRankIcon = msg.WeeklyRankIcon ?? "",
            TournamentRepIcon = msg.TournamentRepIcon ?? "",
        };
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(popupTemplateName, isModal: true, new DataComposition(dialog, rewards));
        while (!userFinishedViewing && AppStateManager.Running())
            yield return null;
        var notifications = Notifications.Find();
        if (msg.NotificationID is not { } id || !notifications.Acknowledge(id))
            notifications.Acknowledge(msg);
        yield return null;
    }
}
