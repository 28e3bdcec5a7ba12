namespace jux.training;

/// <summary>
/// Shows a match's reward on its chevron: a coin for tokens, the picture of a pack or other item, the booster picture for a random
/// booster, the card itself for a card, or one picture for several rewards; an amount above one is written beside it.
/// </summary>
public sealed class PvERewardRenderer : Behaviour
{
    public const string AmountFormat = "training.reward.amount";

    /// <summary>The picture of tokens, which the scene draws.</summary>
    [Authored]
    public SceneObject image = null!;

    [Authored]
    public JuxFTPTextArea label = null!;

    /// <summary>The one picture for several rewards.</summary>
    [Authored]
    public SceneObject multiRewardTexture = null!;

    /// <summary>Where an item's or a booster's picture goes.</summary>
    [Authored]
    public TextureWidget defaultTexture = null!;

    [Authored]
    public AssetBundleTexture defaultBundleTexture = null!;

    /// <summary>Draws a card reward as a card, from the composition that <see cref="provider"/> is given.</summary>
    [Authored(Optional = true)]
    public NuxRewardRenderer? archetypeRenderer;

    [Authored(Optional = true)]
    public SubscriptionProvider? provider;

    [Authored(Optional = true)]
    public string amountFormat = AmountFormat;

    /// <summary>Hears of all the rewards when there are several, so that the picture of several can say how many.</summary>
    [Authored(Optional = true)]
    public SubscriptionProvider? multiRewardProvider;

    /// <summary>
    /// How far left of the middle a single reward's picture stands while its amount is written beside it; with no amount to write, the
    /// picture stands in the middle alone.
    /// </summary>
    [Authored(Optional = true)]
    public float pairShift;

    private ArchetypesUtil? archetypes;

    public void UpdateRewards(List<GameRewardDefinition>? rewards)
    {
        image.SetActive(false);
        label.SceneObject.SetActive(false);
        defaultTexture.SceneObject.SetActive(false);
        multiRewardTexture.SetActive(false);
        archetypeRenderer?.SceneObject.SetActive(false);
        if (rewards is not { Count: > 0 })
            return;
        if (rewards.Count > 1)
        {
            multiRewardTexture.SetActive(true);
            multiRewardProvider?.SetData(new DataComposition(new RewardsData([.. rewards])));
            return;
        }

        var reward = rewards[0];
        var amountShown = reward.RewardAmount > 1;
        label.SceneObject.SetActive(amountShown);
        var x = amountShown ? -pairShift : 0f;
        foreach (var picture in new[] { image, defaultTexture.SceneObject, archetypeRenderer?.SceneObject })
            if (picture is not null)
                picture.Transform.LocalPosition = picture.Transform.LocalPosition.WithX(x);
        label.Text = L.LT(amountFormat, reward.RewardAmount);
        if (reward.RewardType == EndOfGameWire.TokensType)
        {
            image.SetActive(true);
            return;
        }
        if (reward.Name == EndOfGameWire.BoosterName)
        {
            defaultTexture.Texture = ResourceLoader.GetTexture(
                Finder.TryFind<ResourceLoader>(),
                RewardImageUtil.PrizePicture(ArtNames.PrizeRandomBooster)
            );
            defaultTexture.SceneObject.SetActive(true);
            return;
        }
        if (reward.RewardType != EndOfGameWire.ArchetypeType)
            return;
        archetypes ??= Finder.TryFind<ArchetypesUtil>();
        if (archetypes?.GetArchetype(reward.RewardProductID) is not { } item)
            return;
        if (item.TryGetOne<CardTypeData>() is not null && archetypeRenderer is not null && provider is not null)
        {
            archetypeRenderer.RewardID = reward.RewardProductID;
            provider.SetData(new DataComposition(new RewardsData([reward])));
            archetypeRenderer.SceneObject.SetActive(true);
            return;
        }
        if (ForceLoadAssetBundleCommand.PictureRequestOf(item) is { } request)
        {
            defaultBundleTexture.LoadAsset(request);
            defaultTexture.SceneObject.SetActive(true);
        }
    }
}
