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
    private const float NoticePadding = 12f;

    private static readonly TextLook KickerLook = TextLook.Caption with { Color = Palette.Brass, IsBold = true };
    private static readonly TextLook TitleLook = TextLook.Title with { Size = 40f };

    [Template(LandingWire.BannerLayout)]
    public static SceneObject Banner() =>
        Fading(
            "Banner",
            Ui.Picture(null, Width - 2f * RimWidth, Height - 2f * RimWidth)
                .Named(LandingWire.Picture)
                .With(new SpareHeight { Grow = HeroShare })
                .Set<TextureWidget>(picture => picture.Enabled = false)
                .With(out var loader, new AssetBundleTexture { RunOnStart = false })
                .With(new DynamicItemAssetBundleTexture { AssetBundleTexture = loader }),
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
