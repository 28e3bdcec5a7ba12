/*
 * Builds the reward animation as one object with two children, a box and a panel, and a single
 * clip that drives both by name. Every kind of reward has its view built up front in the panel's
 * content, and the controller receives references to these views along with the amount label. The
 * clip ends by raising the controller's exit event, so clip and controller sit together on the
 * root. Pictures and amount are built empty, with nothing here to fill them.
 */
namespace jux.playmat;

/// <summary>
/// An opened mystery box: the box pops and shakes open, then what was inside rises on a panel with its amount, holds and fades.
/// </summary>
public static class MysteryBoxTemplate
{
    private const float PanelWidth = 380f;
    private const float PanelHeight = 420f;
    private const float BoxSize = 180f;
    private const float ContentSize = 170f;
    private const float CardScale = 0.55f;
    /// <summary>
    /// Both the moment the box has shrunk to nothing and the moment the panel starts to appear. The
    /// early keys of the box's pop and shake are fixed times, so they do not move when this
    /// changes.
    /// </summary>
    private const float OpenSeconds = 0.9f;
    private const float InSeconds = 0.35f;
    private const float HoldSeconds = 2.2f;
    private const float OutSeconds = 0.35f;

    private static readonly TextLook amountLook = new(TypeSize.Title, Palette.Brass, IsDisplay: true, IsBold: true);

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.MysteryBoxRewardAnimation_Template))]
    private static SceneObject mysteryBox()
    {
        // A template rather than a child: the instantiator under CardAnchor holds it, so no card
        // stands in the panel from the start.
        var card = new SceneObject("Card", CardTemplates.Front().Scaled(CardScale)).OnLayer(Ui.Layer).AsTemplate();
        var cardCreator = new TriggeredInstantiator { Template = card };
        var pictureObject = Ui.Picture(null, ContentSize, ContentSize).Named("Picture").Get(out TextureWidget picture);
        var image = new FuiTexture { Texture = picture };
        var productPicture = Ui.Picture(null, ContentSize, ContentSize).Named("ProductPicture").Get(out TextureWidget productTexture);
        // Does not load on start, since the texture is still empty when the animation is built.
        var productLoader = new AssetBundleTexture { Texture = productTexture, RunOnStart = false };
        var productImage = productPicture
            .With(productLoader, new DisplayEoGAssetBundleReward())
            .With(out SubscriptionProvider productProvider);
        // The views share one centre, so they would overlap if shown together; the signs and the
        // coin therefore start inactive. Sign, Tokens and Ticket are looked up by name below, so a
        // rename must be made in both places.
        var content = new SceneObject(
            "Content",
            pictureObject.With(image),
            productImage,
            sign("Sign", Icons.Star),
            Ui.TokenCoin(ContentSize).Named("Tokens").Inactive(),
            sign("Ticket", Icons.Ticket),
            new SceneObject("CardView", new SceneObject("CardAnchor").With(cardCreator)).With(out SubscriptionProvider cardProvider)
        ).At(0f, Space.Large);
        var panel = new SceneObject(
            "Panel",
            Ui.Surface(Sprites.Dialog, PanelWidth, PanelHeight).Shadowed().At(0f, 0f, 2f),
            Ui.Sprite(Sprites.Halo, PanelWidth, PanelWidth, Palette.Brass.WithAlpha(0.3f)).At(0f, Space.Large, 1f),
            Ui.Heading(EndOfGameTexts.MysteryBoxTitle, PanelWidth - 2f * Space.Huge).At(0f, PanelHeight / 2f - Space.Huge),
            content,
            Ui.Text(null, amountLook, PanelWidth).Named("Amount").Get(out JuxFTPTextArea amount).At(0f, -PanelHeight / 2f + Space.Huge)
        );
        var box = Ui.Stack(
                Ui.Sprite(Sprites.Halo, BoxSize * 1.8f, BoxSize * 1.8f, Palette.Brass.WithAlpha(0.45f)),
                Ui.Sprite(Sprites.Disc, BoxSize, BoxSize, Palette.Panel),
                Ui.Sprite(Sprites.Ring, BoxSize, BoxSize, Palette.Brass),
                Ui.Icon(Icons.Gift, BoxSize * 0.55f, Palette.Brass)
            )
            .Named("Box");

        // With the present times the panel begins at 0.9 s, is opaque from 1.25 s to 3.45 s and is
        // gone at 0.9 + 0.35 + 2.2 + 0.35 = 3.8 s, which is also the clip's length.
        var shownAt = OpenSeconds;
        var goneAt = shownAt + InSeconds + HoldSeconds + OutSeconds;
        // Box and Panel are the names of the root's children and must match them. The sound starts
        // with the shake at 0.45 s, once the box has settled to full size.
        var clip = new AnimationClip(EOGAnimationController_MysteryBox.OpenClip, goneAt)
            .Scale("Box", (0f, 0.4f), (0.3f, 1.1f, Easing.OutBack), (0.45f, 1f), (OpenSeconds - 0.15f, 1.2f), (OpenSeconds, 0f))
            .Spin("Box", (0.45f, 0f), (0.55f, -8f), (0.65f, 8f), (0.75f, -6f), (OpenSeconds - 0.15f, 0f))
            .Fade("Panel", (0f, 0f), (shownAt, 0f), (shownAt + InSeconds, 1f), (goneAt - OutSeconds, 1f), (goneAt, 0f))
            .Scale("Panel", (shownAt, 0.7f), (shownAt + InSeconds, 1f, Easing.OutBack))
            .Event(0.45f, nameof(EOGAnimationController_MysteryBox.Evt_PlayMysteryBoxSound))
            .EventAtEnd(nameof(EOGAnimationController_MysteryBox.Evt_ExitFinished));
        var controller = new EOGAnimationController_MysteryBox
        {
            animationClip = new ClipPlayer(clip),
            defaultImage = image,
            productImage = productProvider,
            defaultSign = content.FindChild("Sign")!,
            tokenImage = content.FindChild("Tokens")!,
            ticketImage = content.FindChild("Ticket")!,
            amountLabel = amount,
            cardProvider = cardProvider,
            cardCreator = cardCreator,
        };
        return new SceneObject("MysteryBox", box, panel).With(controller.animationClip, controller).OnLayer(Ui.Layer);
    }

    /// <summary>
    /// Starts inactive like the coin, so that a sign stays hidden until it is switched on.
    /// </summary>
    private static SceneObject sign(string name, string icon) =>
        Ui.Stack(
                Ui.Sprite(Sprites.Disc, ContentSize, ContentSize, Palette.Panel),
                Ui.Sprite(Sprites.Ring, ContentSize, ContentSize, Palette.Brass),
                Ui.Icon(icon, ContentSize * 0.5f, Palette.Brass)
            )
            .Named(name)
            .Inactive();
}
