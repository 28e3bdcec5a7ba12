using System.Globalization;

namespace jux.playmat;

/// <summary>Presents what a game earned, one reward at a time: the tokens first, then each reward of the list with its amount.</summary>
public sealed class EOGAnimationController_Rewards : EOGAnimationController
{
    public const string RewardClip = "Reward";

    [Authored]
    public ClipPlayer animationClip = null!;

    /// <summary>Shows the reward's picture, or the sign of its kind where it has none.</summary>
    [Authored]
    public EOGPrizeWheelPrizeRenderer RewardImage = null!;

    /// <summary>
    /// Names the reward shown: a product by its own name, so that the player knows which pack or deck it is; tokens by their kind.
    /// </summary>
    [Authored(Optional = true)]
    public FreeTypePlugin.FreeTypePluginTextArea? RewardKind;

    /// <summary>Where the plate with a pack's number of cards sits.</summary>
    [Authored(Optional = true)]
    public Transform? PackInfoAnchor;

    /// <summary>Made for the first pack shown, hidden for what is not a pack.</summary>
    public PackInfoPanel? infoPanel { get; private set; }

    public string animationString { get; } = RewardClip;

    public string reward_Aud { get; } = SoundIds.Reward;

    public float waitTime { get; private set; }

    /// <summary>Tokens shown before the list when above 0.</summary>
    public int TokenCount { get; set; }

    public List<PrizeWheelRewardData> RewardList { get; } = [];

    // Held still at creation: the module plays the controller before its first start, which must not stop the first reward's clip.
    protected override void OnCreate()
    {
        animationClip.PlayAutomatically = false;
        animationClip.Stop();
        waitTime = animationClip.GetClip(animationString)?.Length ?? 0f;
    }

    public override void Play()
    {
        base.Play();
        StartRoutine(displayRewards());
    }

    private IEnumerator displayRewards()
    {
        if (TokenCount > 0)
        {
            show(PrizeWheelRewardData.TokenWheelImage, Guid.Empty, TokenCount, EndOfGameWire.TokensType);
            yield return new WaitForSeconds(waitTime);
        }
        foreach (var reward in RewardList)
        {
            animationClip.Rewind(animationString);
            // A product shows its own picture from the bundle of its kind; what has none, the built-in picture of its type.
            var image = EOGPrizeWheelPrizeRenderer.PictureOf(reward.ProductID, reward.ImageURL);
            var numberInPack =
                reward.ProductID == Guid.Empty
                    ? 0
                    : Finder.TryFind<ArchetypesUtil>()?.GetArchetype(reward.ProductID)?.TryGetOne<ProductComponent>()?.NumberInPack ?? 0;
            showPackInfo(numberInPack);
            show(image, reward.ProductID, reward.RewardAmount, reward.RewardType);
            yield return new WaitForSeconds(waitTime);
        }
        EndAnimation();
    }

    private void showPackInfo(int numberInPack)
    {
        if (numberInPack > 0 && PackInfoAnchor is not null)
        {
            infoPanel ??= PackInfoPanel.Create(UnivRenderSize.Medium, PackInfoAnchor);
            infoPanel.Visible.SetValue(true);
            infoPanel.Init(numberInPack);
        }
        else
            infoPanel?.Visible.SetValue(false);
    }

    private void show(string image, Guid product, int amount, string rewardType)
    {
        RewardKind?.Text = EOGPrizeWheelPrizeRenderer.PrizeTextOf(rewardType, product);
        RewardImage.PrizeID = product;
        RewardImage.PrizeImage = image;
        RewardImage.PrizeAmount = amount.ToString(CultureInfo.CurrentCulture);
        Sounds.Play(reward_Aud);
        animationClip.Replay(animationString);
    }
}
