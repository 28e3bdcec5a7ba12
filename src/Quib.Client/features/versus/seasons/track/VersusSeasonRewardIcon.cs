namespace jux.versus;

/// <summary>
/// A threshold's reward as a sign: coins for tokens, a gift for a mystery box, a card, a pack or a sleeve for the archetype it grants, and its name below.
/// Large signs use the large drawing of the icon. Given a picture, a pack or a sleeve shows its own picture there instead, as the shop
/// and the collection show it.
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

    private string? pictured;

    protected override void dirtyUpdate()
    {
        if (Model.Reward?.rewards is not [var first, ..])
            return;
        var (name, text) = Kind(first);
        icon.SpriteName = large ? name + Icons.LargeSuffix : name;
        if (picture is not null)
            showPicture(picture, ItemPicture(first));
        var cards = Model.Reward.rewards.Count(RewardArchetypes.IsCard);
        var several = VersusSeasonRewardAmountLabel.Amount(first, Model.Reward.rewards.Length) >= 2;
        caption?.Text = cards > 1 ? L.LT(SeasonTexts.SeveralCards, cards) : L.LT(several ? Several(text) : text);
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

    private void showPicture(AssetBundleTexture shown, string? request)
    {
        icon.SceneObject.SetActive(request is null);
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
            return (Icons.Coin, SeasonTexts.Tokens);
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
