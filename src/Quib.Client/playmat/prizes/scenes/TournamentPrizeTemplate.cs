using jux.cards.items;

namespace jux.playmat;

/// <summary>
/// The view of one tournament prize: its text on a plate at the top, and below it the picture of its kind, each in its own place,
/// with the card and the large item view made when a prize first needs them.
/// </summary>
public static class TournamentPrizeTemplate
{
    public const string Path = "tournaments/Prize";

    private const float CoinSize = 176f;
    private const float TicketWidth = 240f;
    private const float TicketHeight = 150f;
    private const float BoosterWidth = 176f;
    private const float BoosterHeight = 300f;
    private const float LabelHeight = 52f;

    /// <summary>How small the title may become, as a share of its size: a booster's count and kind take more room than a coin's.</summary>
    private const float LabelShrinkLimit = 0.6f;

    public static Vector2 Size => LargeItemTemplates.Size + new Vector2(0f, LabelHeight + Space.Small);

    [Template(Path)]
    private static SceneObject template() => Build();

    public static SceneObject Build()
    {
        var picture = LargeItemTemplates.Size;
        // The view is mostly shown scaled down beside a list of places, so its text is set large.
        var label = Ui.Text(null, TextLook.Title, picture.X - 2f * Space.Medium)
            .Get(out JuxFTPTextArea area)
            .AsFuiLabel()
            .Get(out FuiLabel top);
        area.MinimumCharacterSize = area.CharacterSize * LabelShrinkLimit;
        var plate = Ui.Stack(Ui.Sprite(Sprites.Pill, picture.X, LabelHeight, Palette.Panel), label)
            .Named("TopLabel")
            .At(0f, (picture.Y + LabelHeight) / 2f + Space.Small / 2f);

        var card = CardTemplates.Front().Scaled(picture.Y * CardScale / CardTemplates.Height);
        var cell = new SceneObject("Card", card)
            .With(new SubscriptionProvider(), new BaseCardRenderer { Front = card })
            .OnLayer(Ui.Layer)
            .AsTemplate();
        var holder = new SceneObject("CardHolder").With(new TriggeredInstantiator { Template = cell }).Inactive();

        var anchor = new SceneObject("ItemAnchor");
        var empty = Ui.Sprite(Sprites.Well, picture.X, picture.Y, Palette.Edge).Named("Empty").Get(out SpriteWidget well);
        var renderer = new PrizeRenderer
        {
            TopLabel = top,
            ItemSubRenderAnchor = anchor.Transform,
            SpriteImage = well,
            coinTexture = Picture("Coin", ArtNames.VirtualCurrency, CoinSize, CoinSize, out var coin),
            ticketTexture = Picture(
                "Ticket",
                RewardImageUtil.PrizePicture(ArtNames.PrizeTicket),
                TicketWidth,
                TicketHeight,
                out var ticket
            ),
            randomBooster = Picture(
                "Booster",
                RewardImageUtil.PrizePicture(ArtNames.PrizeRandomBooster),
                BoosterWidth,
                BoosterHeight,
                out var booster
            ),
            randomStandardBooster = Picture(
                "StandardBooster",
                RewardImageUtil.PrizePicture(ArtNames.PrizeStandardBooster),
                BoosterWidth,
                BoosterHeight,
                out var standard
            ),
            randomExpandedBooster = Picture(
                "ExpandedBooster",
                RewardImageUtil.PrizePicture(ArtNames.PrizeExpandedBooster),
                BoosterWidth,
                BoosterHeight,
                out var expanded
            ),
            randomLegacyBooster = Picture(
                "LegacyBooster",
                RewardImageUtil.PrizePicture(ArtNames.PrizeLegacyBooster),
                BoosterWidth,
                BoosterHeight,
                out var legacy
            ),
            cardRendererInstantiator = holder.GetComponent<TriggeredInstantiator>()!,
        };
        return new SceneObject("TournamentPrize", plate, empty, coin, ticket, booster, standard, expanded, legacy, holder, anchor)
            .Taking(Size.X, Size.Y)
            .With(renderer)
            .OnLayer(Ui.Layer);
    }

    /// <summary>The card stands a little smaller than the large item view, which has plates around its picture.</summary>
    private const float CardScale = 0.86f;

    private static TextureWidget Picture(string name, string path, float width, float height, out SceneObject piece)
    {
        piece = Ui.Picture(path, width, height).Named(name).Inactive();
        return piece.GetComponent<TextureWidget>()!;
    }
}
