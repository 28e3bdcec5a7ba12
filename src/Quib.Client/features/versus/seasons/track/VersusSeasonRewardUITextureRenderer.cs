namespace jux.versus;

/// <summary>
/// A threshold's reward as a picture: a card reward gives way to the card beside it, an item (a pack, a sleeve) shows its own picture,
/// tokens their coin, a mystery box the picture of a gift box, and any other reward the sign of its kind.
/// </summary>
public sealed class VersusSeasonRewardUITextureRenderer : VersionedSubscriber<VersusSeasonRewardData>
{
    /// <summary>The sign of a reward that grants no archetype.</summary>
    [Authored]
    public SceneObject NonArchetypeRewardUITexture = null!;

    /// <summary>The picture of an item that the reward grants.</summary>
    [Authored]
    public SceneObject ArchetypeRewardUITexture = null!;

    [Authored]
    public SceneObject TokenRewardUITexture = null!;

    /// <summary>The picture of a mystery box.</summary>
    [Authored]
    public TextureWidget SpecialReward = null!;

    [Authored]
    public AssetBundleTexture RewardBundleTexture = null!;

    /// <summary>Which of the threshold's rewards to show.</summary>
    [Authored(Optional = true)]
    public int rewardIndex;

    private PointThresholdReward? cachedReward;

    public bool isArchReward { get; private set; }

    protected override void dirtyUpdate()
    {
        if (Model.Reward is not { } reward || ReferenceEquals(reward, cachedReward))
            return;
        cachedReward = reward;
        var definition = rewardIndex < reward.rewards.Length ? reward.rewards[rewardIndex] : null;
        isArchReward = definition?.RewardType == EndOfGameWire.ArchetypeType;
        ArchetypeRewardUITexture.SetActive(isArchReward);
        NonArchetypeRewardUITexture.SetActive(!isArchReward);
        TokenRewardUITexture.SetActive(false);
        SpecialReward.SceneObject.SetActive(false);
        if (definition is null)
            return;
        // The threshold's kind is its first reward's.
        switch (reward.rewards[0].RewardType)
        {
            case EndOfGameWire.ArchetypeType:
                showArchetype(definition);
                break;
            case EndOfGameWire.TokensType:
                NonArchetypeRewardUITexture.SetActive(false);
                TokenRewardUITexture.SetActive(true);
                break;
            case DailyTrackWire.BasicMysteryBox or EndOfGameWire.MysteryBoxType:
                showSpecialReward();
                break;
        }
    }

    /// <summary>Whether an archetype reward is a mystery box of the prize spinner, by its name or its description.</summary>
    public static bool IsSpinnerBox(GameRewardDefinition definition) =>
        definition.Name is DailyTrackWire.SpinnerMysteryBox or DailyTrackWire.PremiumSpinnerBox
        || definition.RewardDescription?.ID == SeasonWire.BoxDescription;

    private void showArchetype(GameRewardDefinition definition)
    {
        if (IsSpinnerBox(definition))
        {
            ArchetypeRewardUITexture.SetActive(false);
            showSpecialReward();
            return;
        }
        if (RewardArchetypes.Of(definition.RewardProductID) is not { } archetype)
            return;
        // A card is drawn by the card renderer beside this picture.
        if (archetype.TryGetOne<CardTypeData>() is not null)
        {
            ArchetypeRewardUITexture.SetActive(false);
            return;
        }
        RewardBundleTexture.LoadAsset(ForceLoadAssetBundleCommand.PictureRequestOf(archetype));
    }

    /// <summary>The gift box's picture takes the place of the reward's sign.</summary>
    private void showSpecialReward()
    {
        NonArchetypeRewardUITexture.SetActive(false);
        SpecialReward.Texture = ResourceLoader.GetTexture(Finder.TryFind<ResourceLoader>(), ArtNames.DailyGiftBox);
        SpecialReward.SceneObject.SetActive(true);
    }
}
