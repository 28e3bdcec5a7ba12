/*
 * Carries prize wheel data from the options on offer to the prizes won. Each PrizeWheelRewardData
 * settles its pictures and description once, in its constructor, and is read-only afterwards. The
 * wheel's controller fills its slots from a list of these options, then wraps the won ones in a
 * PrizeWheelPrizesData. BonusWheelPrizeItemRenderer reads that component to show or hide its slot,
 * so the order of the won list matters.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>One option of the prize wheel.</summary>
public sealed class PrizeWheelRewardData
{
    /// <summary>The wheel's own picture of a token prize.</summary>
    public const string TokenWheelImage = "prizeTrainerCoin";

    private const string WheelImageFormat = "eog/wheel/{0}";
    private const string ArchetypeDescription = "eog.reward.card";

    /// <summary>
    /// ArchetypeReward has no entry because imageOf handles it before looking here; any other type
    /// missing from the table gets the default picture.
    /// </summary>
    private static readonly Dictionary<string, string> imagesByType = new()
    {
        [GameCompletedMessageUtil.TokensType] = RewardPictures.Tokens,
        [GameCompletedMessageUtil.TCGameReward] = RewardPictures.Pack,
        [GameCompletedMessageUtil.RandomBooster] = RewardPictures.Pack,
        [GameCompletedMessageUtil.RandomStandardBooster] = RewardPictures.Pack,
        [GameCompletedMessageUtil.RandomExpandedBooster] = RewardPictures.Pack,
        [GameCompletedMessageUtil.RandomLegacyBooster] = RewardPictures.Pack,
        [GameCompletedMessageUtil.OpenedMysteryBoxReward] = RewardPictures.Box,
    };

    public PrizeWheelRewardData(
        Guid productID,
        int rewardAmount,
        string rewardType,
        string? prizeWheelImageURL,
        string rewardName,
        string? description
    )
    {
        ProductID = productID;
        RewardAmount = rewardAmount;
        RewardType = rewardType;
        ImageURL = imageOf(rewardType, productID);
        // Needs ImageURL to be set already, as that is the fallback for null. A given name becomes
        // a path: "prizeTrainerCoin" gives "eog/wheel/prizeTrainerCoin".
        PrizeWheelImageURL = prizeWheelImageURL is null
            ? ImageURL
            : string.Format(CultureInfo.InvariantCulture, WheelImageFormat, prizeWheelImageURL);
        // Only null falls back, so an empty description stays empty. A product then takes the
        // localized text, or "" if there is none; other kinds show their raw type string.
        Description =
            description ?? (rewardType == GameCompletedMessageUtil.ArchetypeReward ? L.LT(ArchetypeDescription) ?? "" : rewardType);
        RewardName = rewardName;
    }

    public Guid ProductID { get; }
    public int RewardAmount { get; }
    public string RewardType { get; }
    public string ImageURL { get; }
    public string PrizeWheelImageURL { get; }
    public string Description { get; }
    public string RewardName { get; }

    public override string ToString() => $"[PrizeWheelRewardData {RewardName} showing {ImageURL}]";

    /// <summary>A card shows its own picture; other kinds share a few pictures.</summary>
    private static string imageOf(string rewardType, Guid productID)
    {
        if (rewardType != GameCompletedMessageUtil.ArchetypeReward)
            return imagesByType.GetValueOrDefault(rewardType, RewardPictures.Default);
        var image = RewardImageUtil.ProductPicture(new ArchetypeID(productID));
        return image == "" ? RewardPictures.Default : image;
    }
}

/// <summary>The prize wheel of one game: its options, then those of its bonus, and what each landed on.</summary>
public sealed record BonusRewardModel(
    int PrizeIndex,
    List<PrizeWheelRewardData> WheelOptions,
    PrizeWheelRewardData? NonBonusReward,
    PrizeWheelRewardData? BonusReward
);

/// <summary>The one or two prizes that the wheel's prize renderers show.</summary>
public sealed class PrizeWheelPrizesData : DataComponent
{
    public PrizeWheelPrizesData(List<PrizeWheelRewardData> data)
    {
        // The bonus prize comes first in a list of two, and a lone prize is the main one. So
        // [bonus, main] fills both, [main] leaves FirstPrize null, and an empty list leaves both
        // null. Entries past the second are ignored.
        if (data.Count >= 2)
            (FirstPrize, SecondPrize) = (data[0], data[1]);
        else
            SecondPrize = data.FirstOrDefault();
    }

    public PrizeWheelRewardData? FirstPrize { get; }
    public PrizeWheelRewardData? SecondPrize { get; }

    public override string ToString() => $"{base.ToString()} {FirstPrize} {SecondPrize}";
}
