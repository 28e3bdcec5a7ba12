using System.Globalization;

namespace jux.playmat;

/// <summary>
/// The daily trail's row of the rewards tab: the reward of the tier just won, or what the mystery box held where that reward was one, as a
/// card or a picture with its name and amount.
/// </summary>
public sealed class EndGameDailyRewardItemRenderer : EndGameRewardsListItem
{
    public const string SPINNER_MYSTERY_BOX = DailyTrackWire.SpinnerMysteryBox;
    public const string PREMIUM_SPINNER_BOX = DailyTrackWire.PremiumSpinnerBox;
    public const string BASIC_MYSTERY_BOX = DailyTrackWire.BasicMysteryBox;
    public const string DAILY_TRACK_TICKET_DESCRIPTION = DailyTrackWire.TrackTicketDescription;
    public const string PROMO_TICKET_NAME = DailyTrackWire.PromoTicketName;
    public const string OPENED_BOX_REWARD = GameCompletedMessageUtil.OpenedMysteryBoxReward;
    public const string ARCHETYPE_NAME = EndOfGameWire.ArchetypeType;
    public const string PROMO_TICKET_TYPE = EndOfGameWire.PromoTicketType;
    public const string TOKEN_REWARD_TYPE = EndOfGameWire.TokensType;

    [Authored]
    public SubscriptionProvider subscriptionProvider = null!;

    [Authored]
    public SubscriptionProvider cardProvider = null!;

    [Authored]
    public AssetBundleTexture bundleTexture = null!;

    [Authored]
    public TriggeredInstantiator cardCreator = null!;

    private ArchetypesUtil? archUtil => field ??= Finder.TryFind<ArchetypesUtil>();

    public void handleRenderDataValueChange(RewardsTabItemData record)
    {
        var tier = GameCompletedMessageUtil.DailyTierReward();
        // What an opened box held stands for a tier that paid a box, or for a tier that the client does not know; a box that the game
        // gave beside the trail, as a versus win's, is not the trail's reward.
        var opened = record.gameCompletedMessage.RewardList.FirstOrDefault(reward => reward.Name == OPENED_BOX_REWARD)?.OpenedReward;
        var reward = tier is null || GameCompletedMessageUtil.IsMysteryBox(tier) ? opened ?? tier : tier;
        if (reward is null)
            return;
        if (reward.RewardType == ARCHETYPE_NAME && archUtil?.GetArchetype(reward.RewardProductID)?.Composition is { } card)
        {
            if (card.Has<CardTypeData>())
            {
                bundleTexture.SceneObject.SetActive(false);
                cardProvider.SceneObject.SetActive(true);
                cardProvider.SetData(CardTextCache.CachedViewModel(reward.RewardProductID!));
                cardCreator.Instantiate();
            }
        }
        subscriptionProvider.SetData(
            new DataComposition(
                new BasicName(asHeading(getRewardName(reward))),
                new DailyRewardDisplayData(false, reward, bundleTexture),
                new DailyRewardAmountData(reward.RewardAmount)
            )
        );
    }

    /// <summary>The row names its reward as a heading, although the names are written to stand inside a sentence.</summary>
    private static string asHeading(string name) => name.Length == 0 ? name : char.ToUpper(name[0], CultureInfo.CurrentCulture) + name[1..];

    public string getRewardName(GameRewardDefinition? reward)
    {
        if (reward is null)
            return "";
        if (reward.Name is SPINNER_MYSTERY_BOX or PREMIUM_SPINNER_BOX || reward.RewardType == BASIC_MYSTERY_BOX)
            return L.LT(DailyTrackWire.Texts.MysteryBox);
        if (
            reward.RewardDescription?.DisplayText == DAILY_TRACK_TICKET_DESCRIPTION
            || reward.RewardType == PROMO_TICKET_TYPE
            || reward.Name == PROMO_TICKET_NAME
        )
            return L.LT(DailyTrackWire.Texts.Ticket);
        if (reward.RewardType == TOKEN_REWARD_TYPE)
            return L.LT(DailyTrackWire.Texts.Tokens);
        if (reward.RewardType == ARCHETYPE_NAME)
            return archUtil?.GetArchetype(reward.RewardProductID)?.TryGetOne<NameLookup>()?.Name ?? "";
        return reward.RewardDescription?.DisplayText ?? "";
    }
}
