namespace jux.versus;

/// <summary>
/// A threshold's reward as a sign: the tokens' coin for tokens, a gift for a mystery box, a card, a pack or a sleeve for the archetype it
/// grants, and its name below. Large signs use the large drawing of the icon. Given a picture, a pack or a sleeve shows its own picture
/// there instead, as the shop and the collection show it; given places for cards, a threshold of cards shows the cards themselves.
/// </summary>
public sealed class VersusSeasonRewardIcon : VersionedSubscriber<VersusSeasonRewardData>
{
    [Authored]
    public SpriteWidget icon = null!;

    [Authored(Optional = true)]
    public JuxFTPTextArea? caption;

    [Authored(Optional = true)]
    public bool large;

    /// <summary>Where the picture of an item that the reward grants takes the sign's place.</summary>
    [Authored(Optional = true)]
    public AssetBundleTexture? picture;

    /// <summary>Where the cards of a threshold of cards stand in the sign's place, the shown ones centred a step apart.</summary>
    [Authored(Optional = true)]
    public VersusRewardCardDisplayOrderController? cards;

    [Authored(Optional = true)]
    public float cardStep;

    private string? pictured;

    /// <summary>The colour the builder gave the sign, for the icons; the tokens' coin shows in its own.</summary>
    private Color? tint;

    protected override void dirtyUpdate()
    {
        if (Model.Reward?.rewards is not [var first, ..])
            return;
        var (name, text) = Kind(first);
        tint ??= icon.Color;
        Ui.ShowSign(icon, name, tint.Value, large);
        var request = picture is null ? null : ItemPicture(first);
        var showsCards = cards is not null && RewardArchetypes.IsCard(first);
        if (picture is not null || cards is not null)
            icon.SceneObject.SetActive(request is null && !showsCards);
        if (picture is not null)
            showPicture(picture, request);
        if (cards is not null)
            showCards(cards, showsCards ? Model.Reward.rewards.Length : 0);
        var cardCount = Model.Reward.rewards.Count(RewardArchetypes.IsCard);
        var several = VersusSeasonRewardAmountLabel.Amount(first, Model.Reward.rewards.Length) >= 2;
        caption?.Text = cardCount > 1 ? L.LT(SeasonTexts.SeveralCards, cardCount) : L.LT(several ? Several(text) : text);
    }

    /// <summary>The name of several of a kind, for the kinds that are counted under their picture; the others keep their name.</summary>
    public static string Several(string text) =>
        text switch
        {
            SeasonTexts.Pack => SeasonTexts.Packs,
            SeasonTexts.Sleeve => SeasonTexts.Sleeves,
            SeasonTexts.Box => SeasonTexts.Boxes,
            _ => text,
        };

    /// <summary>
    /// What the picture of the item that a reward grants is asked for by: a pack's or a sleeve's, not a card's, which has its sign, nor a
    /// mystery box's, which is no item of the collection.
    /// </summary>
    public static string? ItemPicture(GameRewardDefinition reward) =>
        reward.RewardType == EndOfGameWire.ArchetypeType
        && !VersusSeasonRewardUITextureRenderer.IsSpinnerBox(reward)
        && !RewardArchetypes.IsCard(reward)
        && RewardArchetypes.Of(reward.RewardProductID) is { } item
            ? ForceLoadAssetBundleCommand.PictureRequestOf(item)
            : null;

    private void showCards(VersusRewardCardDisplayOrderController places, int count)
    {
        places.SceneObject.SetActive(count > 0);
        // The places stand centred for all of them; fewer cards move over by half a step for each place they leave empty.
        var position = places.Transform.LocalPosition;
        var empty = Math.Max(0, places.rewardCardRenderers.Length - count);
        places.Transform.LocalPosition = position with { X = empty * cardStep / 2f };
    }

    private void showPicture(AssetBundleTexture shown, string? request)
    {
        shown.SceneObject.SetActive(request is not null);
        if (request is null || request == pictured)
            return;
        pictured = request;
        shown.LoadAsset(request);
    }

    /// <summary>The sign and the text key that name what a reward grants.</summary>
    public static (string Icon, string Text) Kind(GameRewardDefinition reward)
    {
        if (reward.RewardType == EndOfGameWire.TokensType)
            return (Sprites.TokenCoin, SeasonTexts.Tokens);
        if (reward.RewardType == EndOfGameWire.PromoTicketType)
            return (Icons.Ticket, DailyTrackWire.Texts.Ticket);
        if (reward.RewardType is DailyTrackWire.BasicMysteryBox or EndOfGameWire.MysteryBoxType)
            return (Icons.Gift, SeasonTexts.Box);
        if (RewardArchetypes.IsCard(reward))
            return (Icons.Card, SeasonTexts.Card);
        return RewardArchetypes.Of(reward.RewardProductID)?.TryGetOne<ProductComponent>() is { IsPack: true }
            ? (Icons.Pack, SeasonTexts.Pack)
            : (Icons.Sleeve, SeasonTexts.Sleeve);
    }
}
