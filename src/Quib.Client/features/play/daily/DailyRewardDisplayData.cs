namespace jux.play;

/// <summary>
/// The picture of one daily reward for its display. A reward of an item takes the item's own picture, loaded into the display's bundle
/// texture; any other reward takes the built-in picture of its kind, which the scene's resource loader keeps once it is loaded.
/// </summary>
public sealed class DailyRewardDisplayData : DataComponent
{
    public const string TexturePrefix = "textures/daily/";

    /// <summary>The pictures of the kinds, for the next reward and for the one just won.</summary>
    public const string UpcomingTokens = "upcoming-tokens";
    public const string UpcomingTickets = "upcoming-tickets";
    public const string UpcomingDefault = "upcoming-reward";
    public const string CurrentTokens = "current-tokens";
    public const string CurrentTickets = "current-tickets";
    public const string CurrentDefault = "current-reward";

    /// <summary>Shown with the promotional tickets.</summary>
    public const string EventTicketType = "EventTickets";

    private ArchetypesUtil? archUtil => field ??= Finder.TryFind<ArchetypesUtil>();

    public DailyRewardDisplayData(bool isUpcomingReward, GameRewardDefinition reward, AssetBundleTexture bundleTexture)
    {
        (IsUpcomingReward, Reward) = (isUpcomingReward, reward);
        if (reward.RewardType == EndOfGameWire.ArchetypeType)
        {
            if (archUtil?.GetArchetype(reward.RewardProductID) is { } archetype)
                bundleTexture.LoadAsset(ForceLoadAssetBundleCommand.PictureRequestOf(archetype));
            RewardTexture = bundleTexture.Texture?.Texture;
        }
        else
            RewardTexture = getRewardTexture(getTexturePath(reward, isUpcomingReward));
    }

    public bool IsUpcomingReward { get; }

    public GameRewardDefinition Reward { get; }

    public Texture? RewardTexture { get; set; }

    /// <summary>The kind of the reward as its picture shows it: tokens, tickets or anything else.</summary>
    public static string KindOf(GameRewardDefinition reward, bool isUpcomingReward) =>
        reward.RewardType switch
        {
            EndOfGameWire.TokensType => isUpcomingReward ? UpcomingTokens : CurrentTokens,
            EventTicketType or EndOfGameWire.PromoTicketType => isUpcomingReward ? UpcomingTickets : CurrentTickets,
            _ => isUpcomingReward ? UpcomingDefault : CurrentDefault,
        };

    /// <summary>The next reward is drawn with the built-in prize pictures; the one just won with its kind's own.</summary>
    public static string getTexturePath(GameRewardDefinition reward, bool isUpcomingReward) =>
        KindOf(reward, isUpcomingReward) switch
        {
            UpcomingTokens => ArtNames.VirtualCurrency,
            UpcomingTickets => RewardImageUtil.PrizePicture(ArtNames.PrizeTicket),
            UpcomingDefault => ArtNames.DailyGiftBox,
            var kind => TexturePrefix + kind,
        };

    public static Texture? getRewardTexture(string key) => ResourceLoader.GetTexture(Finder.TryFind<ResourceLoader>(), key);

    public override string ToString() => RewardTexture is null ? "Daily reward without a picture" : $"Daily reward {RewardTexture.Name}";
}
