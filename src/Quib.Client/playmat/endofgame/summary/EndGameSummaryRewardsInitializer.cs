namespace jux.playmat;

/// <summary>
/// Fills up to five reward slots of the summary: tokens, tickets, then cards and other items, the daily trail's tier among them. With
/// more than five, tokens go first, then tickets, then the list is cut.
/// </summary>
public sealed class EndGameSummaryRewardsInitializer : Subscriber<EndGameSummaryData>
{
    public const string RewardCountParameter = "RewardCount";
    public const string ShowTrigger = "Show";

    [Authored]
    public Animator RewardsAnimator = null!;

    /// <summary>One group for each number of slots, from one to five.</summary>
    [Authored]
    public EOGSummaryPrizeGroup[] prizeGroups = [];

    [Authored]
    public int maxRewardCount = 5;

    /// <summary>
    /// Said where the game gave no prizes; it asks the player to play again only where the summary offers Play again, and names the
    /// tokens of the prize wheel where that paid.
    /// </summary>
    [Authored]
    public LocalizedTextArea? noPrizesLabel;

    private readonly List<ArchetypeID> cardArchetypes = [];
    private readonly List<ArchetypeID> nonCardArchetypes = [];
    private Dictionary<int, EOGSummaryPrizeGroup>? prizeRenderers;

    public int tokens { get; private set; }
    public int tickets { get; private set; }
    public int rewardCount { get; private set; }

    protected override void modelChanged()
    {
        prizeRenderers ??= prizeGroups.ToDictionary(group => group.Slots.Length);
        cardArchetypes.Clear();
        nonCardArchetypes.Clear();
        (tokens, tickets) = (0, 0);
        var archetypes = Finder.FindOrThrow<ArchetypesUtil>();
        // A step on the daily trail pays its tier's reward, which the list does not carry: it counts as one more reward of the game.
        // A tier that paid a box is among the opened boxes already.
        var daily = Model.rewards.Any(reward => reward.Name == GameCompletedMessageUtil.DailyRewardTrackReward)
            ? GameCompletedMessageUtil.DailyTierReward()
            : null;
        IEnumerable<GameRewardDefinition> paid =
            daily is null || GameCompletedMessageUtil.IsMysteryBox(daily) ? Model.rewards : [.. Model.rewards, daily];
        foreach (var reward in paid)
        {
            ArchetypeID? contributed = null;
            if (reward.RewardType == EndOfGameWire.TokensType)
                tokens += reward.RewardAmount;
            else if (reward.RewardType is EndOfGameWire.PromoTicketType or EndOfGameWire.TicketType)
                tickets += reward.RewardAmount;
            // An opened box counts as what it held: its tokens join the game's, anything else shows by its archetype.
            else if (reward.OpenedReward is { RewardType: EndOfGameWire.TokensType } tokensInside)
                tokens += tokensInside.RewardAmount;
            else if (reward.OpenedReward is { } linked)
                contributed = linked.RewardProductID;
            // A pack given outright, such as a trainer's, names its pack as the archetype rewards do.
            else if (
                reward.RewardType == EndOfGameWire.ArchetypeType
                || reward.Name is EndOfGameWire.BoosterName or EndOfGameWire.PresentedReward
            )
                contributed = reward.RewardProductID;
            if (contributed is not null)
                (archetypes.GetArchetype(contributed)?.TryGetOne<CardTypeData>() is not null ? cardArchetypes : nonCardArchetypes).Add(
                    contributed
                );
        }

        rewardCount = (tokens > 0 ? 1 : 0) + (tickets > 0 ? 1 : 0) + cardArchetypes.Count + nonCardArchetypes.Count;
        if (rewardCount > maxRewardCount && tokens > 0)
            (tokens, rewardCount) = (0, rewardCount - 1);
        if (rewardCount > maxRewardCount && tickets > 0)
            (tickets, rewardCount) = (0, rewardCount - 1);
        rewardCount = Math.Min(rewardCount, maxRewardCount);

        if (rewardCount > 0 && prizeRenderers.TryGetValue(rewardCount, out var group))
            fill(group);
        if (noPrizesLabel is not null)
        {
            // A game whose only prize was the wheel's says so, rather than that it gave nothing.
            noPrizesLabel.Key =
                Model.wheelTokens > 0 ? EndOfGameTexts.NoPrizesAfterTheWheel
                : EndGameSummaryPlayAgainButton.Offered ? EndOfGameTexts.NoPrizes
                : EndOfGameTexts.NoPrizesNoReplay;
            noPrizesLabel.Arguments = Model.wheelTokens > 0 ? [Model.wheelTokens] : null;
        }
        RewardsAnimator.SetInt(RewardCountParameter, rewardCount);
        RewardsAnimator.SetTrigger(ShowTrigger);
    }

    private void fill(EOGSummaryPrizeGroup group)
    {
        var slots = new Queue<SceneObject>(group.Slots);
        void next(EOGSummaryRewardType type, int amount, ArchetypeID? archetype)
        {
            if (slots.TryDequeue(out var slot))
                slot.GetComponentOrThrow<EndGameSummaryRewardRenderer>().Init(type, amount, archetype);
        }
        if (tokens >= 1)
            next(EOGSummaryRewardType.Tokens, tokens, null);
        if (tickets >= 1)
            next(EOGSummaryRewardType.Tickets, tickets, null);
        foreach (var card in cardArchetypes)
            next(EOGSummaryRewardType.SingleCard, 0, card);
        foreach (var item in nonCardArchetypes)
            next(EOGSummaryRewardType.AssetBundleReward, 0, item);
        foreach (var slot in group.Slots)
        {
            slot.SetActive(true);
            slot.Transform.Parent?.SceneObject.SetActive(true);
        }
    }
}
