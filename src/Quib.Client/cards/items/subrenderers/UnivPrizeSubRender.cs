/*
 * Init stores the reward type and then sets RenderData, whose change runs handleDataChanged. The
 * handler picks the picture by searching the reward type for known words and reads nothing from
 * the data but whether it is null. Coin and ticket share one sprite control, while the mystery box
 * is a separate object, so each run first undoes what an earlier one switched.
 */
namespace jux.cards.items;

/// <summary>
/// The picture of a prize: the tokens' coin, the tickets' icon or a closed mystery box, told by the reward's type.
/// </summary>
public sealed class UnivPrizeSubRender : UnivSubRender<UnivSubRenderData>, ISizedUnivSubRender<UnivPrizeSubRender>
{
    public const string Kind = "Prize";
    public const string TokenSprite = Sprites.TokenCoin;

    [Authored]
    public FuiSprite Image = null!;

    [Authored(Optional = true)]
    public FuiTexture? Optional_TextureImage;

    [Authored]
    public SceneObject mysteryboxTexture = null!;

    [Authored]
    public Vector2 tokenScale = new(74f, 74f);

    [Authored]
    public Vector2 ticketScale = new(61f, 74f);

    /// <summary>
    /// Must be set before RenderData changes, since the handler reads it from here and not from the
    /// data.
    /// </summary>
    public string RewardType { get; private set; } = "";

    /// <summary>The colour the template gave the icon, for the tickets; the tokens' coin shows in its own.</summary>
    private Color? tint;

    public static UnivPrizeSubRender CreateSmall(Transform? parent, Vector3? localPosition = null) =>
        create<UnivPrizeSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Small), parent, localPosition);

    public static UnivPrizeSubRender CreateMedium(Transform? parent, Vector3? localPosition = null) =>
        create<UnivPrizeSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Medium), parent, localPosition);

    public static UnivPrizeSubRender CreateLarge(Transform? parent, Vector3? localPosition = null) =>
        create<UnivPrizeSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Large), parent, localPosition);

    public void Init(string rewardType, UnivSubRenderStyle style)
    {
        // Set first: changing RenderData can run the handler, which would otherwise choose by the
        // previous reward type.
        RewardType = rewardType;
        RenderData.SetValue(new UnivSubRenderData(Guid.Empty, style));
    }

    protected override void handleDataChanged(UnivSubRenderData? data)
    {
        if (data is null)
            return;

        Image.Visible.SetValue(true);
        mysteryboxTexture.SetActive(false);
        (string Sprite, Vector2 Scale) icon;
        // The first match wins, so a type holding both the tokens and the tickets word shows the
        // coin.
        if (RewardType.Contains(FixedArchetypes.TokensWord, StringComparison.Ordinal))
            icon = (TokenSprite, tokenScale);
        else if (RewardType.Contains(FixedArchetypes.TicketsWord, StringComparison.Ordinal))
            icon = (UnivCurrencySubRender.TicketSprite, ticketScale);
        else
        {
            if (RewardType.Contains(FixedArchetypes.MysteryBoxWord, StringComparison.Ordinal))
            {
                Image.Visible.SetValue(false);
                mysteryboxTexture.SetActive(true);
            }
            // Sprite, colour and scale stay untouched here; a type matching none of the words
            // leaves the image visible as it was.
            return;
        }
        // Read once, before the first write to the colour below. Reading it later could pick up
        // the coin's white and lose the template's colour for tickets.
        tint ??= Image.Sprite.Color;
        Image.BackgroundColor.SetValue(icon.Sprite == TokenSprite ? Color.White : tint.Value);
        Image.SpriteName.SetValue(icon.Sprite);
        Image.Transform.LocalScale = new Vector3(icon.Scale.X, icon.Scale.Y, 1f);
    }
}
