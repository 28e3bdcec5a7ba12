using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Shows one of the prizes that the wheel has won, in a slot like the wheel's own: the bonus prize (the first of two) or the main
/// prize (the second of two, or the only one). A slot whose prize the wheel did not give hides.
/// </summary>
public sealed class BonusWheelPrizeItemRenderer : Subscriber<PrizeWheelPrizesData>
{
    public enum BonusPrizeRewardType
    {
        Bonus = 0,
        Tobrik = 1,
    }

    /// <summary>Which of the two prizes this slot shows.</summary>
    [Authored(Optional = true)]
    public BonusPrizeRewardType RewardType = BonusPrizeRewardType.Tobrik;

    /// <summary>The slot that draws the prize: its picture, its amount, the sign of its kind.</summary>
    [Authored]
    public EOGPrizeWheelPrizeRenderer RewardImage = null!;

    /// <summary>Names the prize, where the view has room for it: a product by its own name, anything else by its kind.</summary>
    [Authored(Optional = true)]
    public FreeTypePlugin.FreeTypePluginTextArea? Kind;

    private ArchetypesUtil? _archUtil;

    private ArchetypesUtil? archUtil => _archUtil ??= Finder.TryFind<ArchetypesUtil>();

    protected override void modelChanged()
    {
        var prize = RewardType == BonusPrizeRewardType.Bonus ? Model.FirstPrize : Model.SecondPrize;
        SceneObject.SetActive(prize is not null);
        if (prize is null)
            return;
        RewardImage.PrizeAmount = prize.RewardAmount.ToString(CultureInfo.CurrentCulture);
        RewardImage.PrizeID = prize.ProductID;
        Kind?.Text = EOGPrizeWheelPrizeRenderer.PrizeTextOf(prize.RewardType, prize.ProductID);

        // A product's own picture comes from the bundles when they list it; anything else shows the prize's built-in picture.
        if (prize.ProductID != Guid.Empty && archUtil?.GetArchetype(new ArchetypeID(prize.ProductID)) is not null)
        {
            var request = EOGPrizeWheelPrizeRenderer.PictureOf(prize.ProductID, "");
            if (request != "" && Finder.TryFind<AssetBundleManager>()?.DoesAssetExistInManifest(request) == true)
            {
                RewardImage.PrizeImage = request;
                return;
            }
        }
        setRewardTexture(prize.PrizeWheelImageURL);
    }

    /// <summary>Shows the built-in picture at the given path; a prize without one shows the sign of its kind.</summary>
    public void setRewardTexture(string imageURL) => RewardImage.PrizeImage = imageURL ?? "";
}
