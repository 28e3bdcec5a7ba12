namespace jux.tournaments;

/// <summary>The notice of a new week's or month's leaderboard rewards, with the reward at the top of its tiers.</summary>
public sealed class TournamentRolloverDialogDataSource : Subscriber<LeaderboardRolloverRewardData>
{
    [Authored]
    public JuxFTPTextArea Header = null!;

    [Authored]
    public JuxFTPTextArea Description = null!;

    [Authored]
    public SubscriptionProvider DataProvider = null!;

    [Authored]
    public TriggeredInstantiator CardCreator = null!;

    protected override void modelChanged()
    {
        var monthly = Model.RenderType == LeaderboardRolloverRewardData.RolloverRenderType.Monthly;
        Header.Text = L.LT(monthly ? TournamentTexts.RolloverMonthlyTitle : TournamentTexts.RolloverWeeklyTitle);
        Description.Text = L.LT(monthly ? TournamentTexts.RolloverMonthlyBody : TournamentTexts.RolloverWeeklyBody);
        // Only a card can stand in the card's place; the texts announce any other reward alone.
        if (Model.ArchetypeID is not { } reward || Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(reward)?.Has<CardTypeData>() != true)
            return;
        DataProvider.SetData(CardTextCache.CachedViewModel(reward));
        CardCreator.Instantiate();
    }
}
