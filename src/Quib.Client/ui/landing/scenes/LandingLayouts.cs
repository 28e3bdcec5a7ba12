namespace jux.ui;

/// <summary>The layouts that the server's pages can name. Their parts bear the names under which a page lists its contents.</summary>
public static class LandingLayouts
{
    public const string RotatorTemplate = "landing/Rotator";
    public const float Width = 920f;
    public const float Height = 460f;
    public const float WordsLeft = 44f - Width / 2f;

    /// <summary>The share of the height that a window taller than the design adds, by which the pages grow.</summary>
    public const float HeroShare = 0.75f;

    private const float WordsWidth = 350f;

    /// <summary>
    /// The title runs on past the words below it, over the sky of the page's picture, so that it keeps to one line: the longest,
    /// the Russian build page's, needs 472 at its own size.
    /// </summary>
    private const float TitleWidth = 480f;
    private const float RimWidth = 2f;
    private const float ButtonWidth = 180f;
    private const float ButtonHeight = 48f;
    private const float FadeSeconds = 0.5f;
    private const float NoticeWordsWidth = 260f;

    // The offer's words: kicker, title and the top of the text, and the lines that the text is laid out for and may take.
    private const float OfferKickerY = 130f;
    private const float OfferTitleY = 82f;
    private const float OfferTextTop = 44f;
    private const int OfferLines = 2;
    private const int MostOfferLines = 4;
    private const float OfferShadeTop = 154f;

    /// <summary>The shade reaches past the longest title of an offer, the Russian one, which runs on past the text.</summary>
    private const float OfferShadeWidth = WordsWidth + 3f * Space.Huge;
    private const float NoticePadding = 12f;

    private static readonly TextLook KickerLook = TextLook.Caption with { Color = Palette.Brass, IsBold = true };
    private static readonly TextLook TitleLook = TextLook.Title with { Size = 40f };

    [Template(LandingWire.BannerLayout)]
    public static SceneObject Banner() =>
        Fading(
            "Banner",
            Picture(),
            Ui.Column(
                    Space.Medium,
                    Pivot.Left,
                    Ui.Row(
                            Space.Small,
                            Ui.Icon(Icons.Sparkle, 16f, Palette.Brass),
                            Ui.Text(null, KickerLook, WordsWidth - Space.Large, align: Pivot.Left).Reading(LandingWire.Kicker)
                        )
                        .With(new DynamicLinkedItems { LinkedItemName = LandingWire.Kicker }),
                    Ui.Text(null, TitleLook, TitleWidth, align: Pivot.Left).Reading(LandingWire.Title),
                    Ui.Body(null, WordsWidth - Space.Huge, lines: 3, Pivot.TopLeft).Reading(LandingWire.Body),
                    Ui.Row(
                        Space.Small,
                        Ui.Stack(MainButton(LandingWire.Button), MainButton(LandingWire.FeatureButton).Disabled()),
                        Ui.QuietButton(null, 136f, height: ButtonHeight).Reading(LandingWire.LinkLabel).Acting(LandingWire.Link)
                    )
                )
                .At(WordsLeft + TitleWidth / 2f, Space.Large)
        );

    /// <summary>
    /// An offer: its words stand on a shade over the left of the picture, above a button to the shop and one to redeem a code. The text
    /// is laid out for two lines; each line more brings the shade's foot and the buttons down by a line (<see cref="LandingPageText"/>).
    /// </summary>
    [Template(LandingWire.OfferLayout)]
    public static SceneObject Offer()
    {
        var line = TextLook.Body.LineHeight;
        float buttonsY(int lines) => OfferTextTop - lines * line - Space.Large - ButtonHeight / 2f;
        // The shade reaches from above the kicker to below the buttons, as far down as the text's lines bring them.
        float shadeBottom(int lines) => buttonsY(lines) - ButtonHeight / 2f - Space.Medium;
        var codeWidth = ButtonWidth - Space.Medium;
        var shade = Ui.Sprite(Sprites.Rounded, OfferShadeWidth, OfferShadeTop - shadeBottom(OfferLines), Palette.Night.WithAlpha(0.6f))
            .Named("Shade")
            .At(WordsLeft + OfferShadeWidth / 2f - Space.Huge, (OfferShadeTop + shadeBottom(OfferLines)) / 2f);
        var body = Ui.TextArea(null, TextLook.Body, WordsWidth - Space.Huge, MostOfferLines, Pivot.TopLeft)
            .Reading(LandingWire.Body)
            .At(WordsLeft, OfferTextTop);
        var upsell = MainButton(LandingWire.FeatureButton).Disabled().At(WordsLeft + ButtonWidth / 2f, buttonsY(OfferLines));
        var code = Ui.QuietButton(null, codeWidth, height: ButtonHeight)
            .Reading(LandingWire.CodeLabel)
            .Acting(LandingWire.CodeButton)
            .Disabled()
            .At(WordsLeft + ButtonWidth + Space.Small + codeWidth / 2f, buttonsY(OfferLines));
        var placer = new LandingPageText
        {
            NumberOfRowsNeededBeforeChange = OfferLines,
            Text = body.RequireComponent<JuxFTPTextArea>(),
            ShadowBackdrop = shade.Transform,
            CodeRedemptionButton = code.Transform,
            UpsellButton = upsell.Transform,
            TextPlacements =
            [
                .. Enumerable
                    .Range(OfferLines + 1, MostOfferLines - OfferLines)
                    .Select(lines => new TextPlacement(
                        lines,
                        OfferTextTop,
                        (OfferShadeTop + shadeBottom(lines)) / 2f,
                        OfferShadeTop - shadeBottom(lines),
                        buttonsY(lines),
                        buttonsY(lines)
                    )),
            ],
        };
        return Fading(
            "Offer",
            Picture(),
            shade,
            Ui.Row(
                    Space.Small,
                    Ui.Icon(Icons.Sparkle, 16f, Palette.Brass),
                    Ui.Text(null, KickerLook, WordsWidth - Space.Large, align: Pivot.Left).Reading(LandingWire.Kicker)
                )
                .With(new DynamicLinkedItems { LinkedItemName = LandingWire.Kicker })
                .At(WordsLeft + WordsWidth / 2f, OfferKickerY),
            Ui.Text(null, TitleLook, TitleWidth, align: Pivot.Left).Reading(LandingWire.Title).At(WordsLeft + TitleWidth / 2f, OfferTitleY),
            body,
            upsell,
            code,
            // Last, so that it starts after the text has been given its page.
            new SceneObject("Placement").With(placer)
        );
    }

    [Template(LandingWire.MaintenanceLayout)]
    public static SceneObject Maintenance()
    {
        // One line along the top, begun where the page's words begin, that ends short of the day's gift in the top right corner.
        var notice = Ui.Framed(
            Sprites.Tooltip,
            Ui.Row(
                Space.Small,
                Ui.Icon(Icons.Warning, ControlSize.SmallIcon, Palette.Chosen),
                Ui.Body(null, NoticeWordsWidth, align: Pivot.Left).Reading(LandingWire.Body, DynamicType.Maintenance),
                Time(LandingWire.StartTime),
                Ui.Icon(Icons.Forward, 16f, Palette.MutedText),
                Time(LandingWire.EndTime)
            ),
            NoticePadding
        );
        var size = Ui.SizeOf(notice);
        return Fading(
            "Notice",
            notice
                .At(WordsLeft - NoticePadding + size.X / 2f, Height / 2f - Space.Medium - size.Y / 2f)
                .With(new SpareHeight { Move = -HeroShare / 2f })
        );
    }

    [Template(RotatorTemplate)]
    public static SceneObject Rotator() =>
        Ui.Box(
                "Dot",
                ControlSize.Smallest,
                ControlSize.Smallest,
                Ui.Sprite(Sprites.Disc, 10f, 10f, Palette.Text.WithAlpha(0.45f)),
                Ui.Sprite(Sprites.Disc, 16f, 16f, Palette.Brass).Get(out Widget mark)
            )
            .Solid()
            .With(out var box, new CheckBox { CheckMark = mark })
            .With(new LandingPageRotator { Checkbox = box }, new ButtonSound { Sound = SoundIds.Press })
            .OnLayer(Ui.Layer);

    private static SceneObject Fading(string name, params SceneObject[] parts) =>
        new SceneObject(name, parts)
            .With(
                new Panel { Alpha = 0f },
                new TweenAlpha
                {
                    From = 0f,
                    To = 1f,
                    Duration = FadeSeconds,
                    Easing = Easing.OutQuad,
                    Enabled = false,
                }
            )
            .OnLayer(Ui.Layer);

    /// <summary>The page's picture, which grows with a window taller than the design.</summary>
    private static SceneObject Picture() =>
        Ui.Picture(null, Width - 2f * RimWidth, Height - 2f * RimWidth)
            .Named(LandingWire.Picture)
            .With(new SpareHeight { Grow = HeroShare })
            .Set<TextureWidget>(picture => picture.Enabled = false)
            .With(out var loader, new AssetBundleTexture { RunOnStart = false })
            .With(new DynamicItemAssetBundleTexture { AssetBundleTexture = loader });

    private static SceneObject MainButton(string name) =>
        Ui.PrimaryButton(null, ButtonWidth, height: ButtonHeight).Reading(LandingWire.ButtonLabel).Acting(name);

    private static SceneObject Time(string name) =>
        Ui.Text(null, TextLook.Strong, 176f)
            .Set<JuxFTPTextArea>(text => text.SceneObject.Named(name).With(new DynamicItemTime { Type = DynamicType.Maintenance }));

    private static SceneObject Reading(this SceneObject piece, string label, DynamicType type = DynamicType.Page) =>
        piece.Set<JuxFTPTextArea>(text => text.SceneObject.Named(label).With(new DynamicItemUILabel { Type = type }));

    private static SceneObject Acting(this SceneObject button, string name) =>
        button.Named(name).With(out DynamicItemAction action).OnClick(action.Run);
}
