namespace jux.versus;

/// <summary>
/// A threshold's reward as a picture: a card reward gives way to the card beside it, an item (a pack, a sleeve) shows its own picture, tokens
/// their coin, and any other reward the sign of its kind.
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
        if (definition is null)
            return;
        if (isArchReward)
            showArchetype(definition);
        else if (definition.RewardType == EndOfGameWire.TokensType)
        {
            NonArchetypeRewardUITexture.SetActive(false);
            TokenRewardUITexture.SetActive(true);
        }
    }

    private void showArchetype(GameRewardDefinition definition)
    {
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
}
