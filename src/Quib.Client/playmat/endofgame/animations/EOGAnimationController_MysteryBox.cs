using System.Globalization;
using FreeTypePlugin;
using jux.rewards;

namespace jux.playmat;

/// <summary>
/// Opens one mystery box that a game brought and shows what was inside: a card, a product's picture, tokens, a ticket or the sign of
/// the reward's kind, with its amount. The box's clip raises its sound and, at its end, ends the animation.
/// </summary>
public sealed class EOGAnimationController_MysteryBox : EOGAnimationController
{
    public const string OpenClip = "OpenMysteryBox";

    /// <summary>The pictures of the kinds of reward that have no picture of their own.</summary>
    private static readonly Dictionary<string, string> imagesByType = new()
    {
        [EndOfGameWire.TicketType] = RewardPictures.Ticket,
        [EndOfGameWire.PromoTicketType] = RewardPictures.Ticket,
        [GameCompletedMessageUtil.RandomBooster] = RewardPictures.Pack,
        [GameCompletedMessageUtil.RandomStandardBooster] = RewardPictures.Pack,
        [GameCompletedMessageUtil.RandomExpandedBooster] = RewardPictures.Pack,
        [GameCompletedMessageUtil.RandomLegacyBooster] = RewardPictures.Pack,
        [EndOfGameWire.TokensType] = RewardPictures.Tokens,
        [GameCompletedMessageUtil.OpenedMysteryBoxReward] = RewardPictures.Box,
    };

    [Authored]
    public ClipPlayer animationClip = null!;

    [Authored]
    public FuiTexture defaultImage = null!;

    /// <summary>The sign shown where the picture of a kind has not loaded.</summary>
    [Authored]
    public SceneObject defaultSign = null!;

    /// <summary>Shows a product that is not a card from the bundle of its kind of product.</summary>
    [Authored]
    public SubscriptionProvider productImage = null!;

    [Authored]
    public SceneObject ticketImage = null!;

    [Authored]
    public SceneObject tokenImage = null!;

    [Authored]
    public FreeTypePluginTextArea amountLabel = null!;

    [Authored]
    public SubscriptionProvider cardProvider = null!;

    [Authored]
    public TriggeredInstantiator cardCreator = null!;

    [Authored]
    public string revealSound = SoundIds.Reward;

    [Authored]
    public string boxSound = SoundIds.Press;

    public GameRewardDefinition? reward { get; private set; }

    /// <summary>
    /// The room of the product's picture, which the picture fills in its own proportions: a tall sleeve stands in it, narrower.
    /// </summary>
    private Vector3 productRoom;

    private AssetBundleTexture? productLoader;

    // At creation, so that a Play in the same frame is not stopped again.
    protected override void OnCreate()
    {
        animationClip.PlayAutomatically = false;
        animationClip.Stop();
        productRoom = productImage.SceneObject.Transform.LocalScale;
        productLoader = productImage.GetComponent<AssetBundleTexture>();
        if (productLoader is not null)
            productLoader.TextureUpdated += fitProductPicture;
    }

    protected override void destroyed()
    {
        if (productLoader is not null)
            productLoader.TextureUpdated -= fitProductPicture;
    }

    public void SetReward(GameRewardDefinition opened)
    {
        reward = opened;
        ShowReward();
        Sounds.Play(revealSound);
    }

    public override void Play()
    {
        base.Play();
        animationClip.Replay(OpenClip);
    }

    public void ShowReward()
    {
        if (reward is null)
            return;
        foreach (
            var shown in (SceneObject[])
                [defaultImage.SceneObject, productImage.SceneObject, defaultSign, ticketImage, tokenImage, cardProvider.SceneObject]
        )
            shown.SetActive(false);

        switch (reward.RewardType)
        {
            case EndOfGameWire.ArchetypeType when archUtil.GetArchetype(reward.RewardProductID)?.Composition is { } archetype:
                if (archetype.Has<CardTypeData>())
                {
                    cardProvider.SceneObject.SetActive(true);
                    cardProvider.SetData(archetype);
                    cardCreator.Instantiate();
                }
                else
                {
                    productImage.SceneObject.SetActive(true);
                    productImage.SetData(new DataComposition(new RewardArchetypeData(reward.RewardProductID!)));
                }
                break;
            case EndOfGameWire.TokensType:
                tokenImage.SetActive(true);
                break;
            case EndOfGameWire.TicketType:
                ticketImage.SetActive(true);
                break;
            default:
                showPicture(setImageURL(reward.RewardType ?? ""));
                break;
        }
        amountLabel.Text = reward.RewardAmount.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>The picture of a kind of reward; a product shows its own where it has one.</summary>
    public string setImageURL(string type)
    {
        if (type == EndOfGameWire.ArchetypeType)
            return reward?.RewardProductID is { } product && QuibDeckExtensions.ImageNameOf(product) is { Length: > 0 } image
                ? image.ToLowerInvariant()
                : RewardPictures.Default;
        return imagesByType.GetValueOrDefault(type, RewardPictures.Default);
    }

    public void Evt_PlayMysteryBoxSound() => Sounds.Play(boxSound);

    public void Evt_ExitFinished() => EndAnimation();

    private void fitProductPicture(AssetBundlePicture source, Texture? picture)
    {
        if (picture is not { Width: > 0, Height: > 0 })
            return;
        var fit = MathF.Min(productRoom.X / picture.Width, productRoom.Y / picture.Height);
        productImage.SceneObject.Transform.LocalScale = new Vector3(picture.Width * fit, picture.Height * fit, productRoom.Z);
    }

    private void showPicture(string image)
    {
        var loaded = Resources.Load<Texture>(image) is not null;
        defaultImage.LoadTexture(image);
        defaultImage.SceneObject.SetActive(loaded);
        defaultSign.SetActive(!loaded);
    }
}
