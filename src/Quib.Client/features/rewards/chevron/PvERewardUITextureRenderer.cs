namespace jux.rewards;

/// <summary>
/// One reward of a training match's cell as a picture: a card reward gives way to the card itself, a treasure box shows its built-in
/// chest, any other item its bundle picture, tokens their coin, and tickets, boxes and boosters their built-in picture.
/// </summary>
public sealed class PvERewardUITextureRenderer : VersionedSubscriber<RewardsData>
{
    /// <summary>The reward types whose built-in picture the reward image utility names.</summary>
    private static readonly string[] builtInPictureTypes =
    [
        EndOfGameWire.TicketType,
        EndOfGameWire.MysteryBoxType,
        EndOfGameWire.PremiumMysteryBoxType,
        GameCompletedMessageUtil.RandomStandardBooster,
    ];

    [Authored]
    public TextureWidget TreasureBoxRewardUITexture = null!;

    /// <summary>Where a reward that grants no archetype shows its picture.</summary>
    [Authored]
    public TextureWidget NonArchetypeRewardUITexture = null!;

    /// <summary>The picture of an item that the reward grants, loaded by <see cref="AssetBundleTexture"/>.</summary>
    [Authored]
    public SceneObject ArchetypeRewardUITexture = null!;

    [Authored]
    public SceneObject TokenRewardUITexture = null!;

    [Authored]
    public AssetBundleTexture AssetBundleTexture = null!;

    /// <summary>Draws a card reward as a card.</summary>
    [Authored]
    public PvERewardCardRenderer RewardBundleTexture = null!;

    /// <summary>The provider above <see cref="RewardBundleTexture"/>, which is given the one card reward.</summary>
    [Authored]
    public SubscriptionProvider RewardBundleProvider = null!;

    [Authored]
    public SceneObject SingleCardReward = null!;

    /// <summary>Which of the rewards to show; set by the scene.</summary>
    [Authored]
    public int RewardIndex = -1;

    private ArchetypesUtil? archetypes;
    private ResourceLoader? resources;

    public GameRewardDefinition? reward { get; private set; }

    public bool isArchReward { get; private set; }

    public string? rewardImageURL { get; private set; }

    public Texture? rewardImageTexture { get; private set; }

    protected override void start()
    {
        base.start();
        archetypes = Finder.TryFind<ArchetypesUtil>();
        resources = Finder.TryFind<ResourceLoader>();
    }

    protected override void dirtyUpdate()
    {
        if (RewardIndex < 0 || RewardIndex >= Model.Rewards.Length)
            return;
        reward = Model.Rewards[RewardIndex];
        isArchReward = reward.RewardType == EndOfGameWire.ArchetypeType;
        ArchetypeRewardUITexture.SetActive(isArchReward);
        NonArchetypeRewardUITexture.SceneObject.SetActive(!isArchReward);
        TreasureBoxRewardUITexture.SceneObject.SetActive(false);
        TokenRewardUITexture.SetActive(false);
        SingleCardReward.SetActive(false);
        switch (reward.RewardType)
        {
            case EndOfGameWire.ArchetypeType:
                showArchetype(reward);
                break;
            case EndOfGameWire.PromoTicketType:
                NonArchetypeRewardUITexture.Texture = ResourceLoader.GetTexture(
                    resources,
                    RewardImageUtil.PrizePicture(ArtNames.PrizeTicket)
                );
                break;
            case EndOfGameWire.TokensType:
                NonArchetypeRewardUITexture.SceneObject.SetActive(false);
                TokenRewardUITexture.SetActive(true);
                break;
            case var type when builtInPictureTypes.Contains(type):
                rewardImageURL = RewardImageUtil.Instance.GetImageURL(reward);
                rewardImageTexture = ResourceLoader.GetTexture(resources, rewardImageURL);
                NonArchetypeRewardUITexture.Texture = rewardImageTexture;
                break;
        }
    }

    private void showArchetype(GameRewardDefinition definition)
    {
        archetypes ??= Finder.TryFind<ArchetypesUtil>();
        if (archetypes?.GetArchetype(definition.RewardProductID) is not { } archetype)
            return;
        if (archetype.TryGetOne<CardTypeData>() is not null)
        {
            ArchetypeRewardUITexture.SetActive(false);
            RewardBundleTexture.RewardID = definition.RewardProductID;
            RewardBundleProvider.SetData(new DataComposition(new RewardsData([definition])));
            SingleCardReward.SetActive(true);
            return;
        }
        if (CollectionAndProductsUtil.IsTreasureBox(archetype))
        {
            ArchetypeRewardUITexture.SetActive(false);
            var image = archetype.TryGetOne<ImageLookup>()?.ImageName ?? "";
            var mark = image.IndexOf(ProductMarkers.TreasureBoxSeparator, StringComparison.Ordinal);
            TreasureBoxRewardUITexture.Texture = ResourceLoader.GetTexture(
                null,
                mark < 0 ? image : image[(mark + ProductMarkers.TreasureBoxSeparator.Length)..]
            );
            TreasureBoxRewardUITexture.SceneObject.SetActive(true);
            return;
        }
        RewardImageUtil.SetupAssetBundleImageFromReward(
            archetype.TryGetOne<ProductComponent>()?.ProductType,
            definition.RewardProductID!,
            AssetBundleTexture
        );
    }
}
