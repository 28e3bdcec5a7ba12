namespace jux.playmat;

/// <summary>
/// The info panel in the margin left of the board: a parchment-edged panel that hangs down from its top with the name of whoever caused
/// the news, the news itself, and a fold button in its corner that turns it into a small tab. Where the board grows into a tall
/// window's bands, it stands wider in the band above the board instead (see <see cref="InfoPanelPlace"/>).
/// </summary>
public static class InfoPanelView
{
    /// <summary>
    /// As wide as the margin between the window's edge and the mat where it is narrowest: beside the count of the opponent's lost zone,
    /// which stands in that margin just above the panel's top, at every window shape.
    /// </summary>
    private const float Width = 144f;
    private const float InnerWidth = Width - 2f * Space.Medium;
    private const int PromptLines = 7;

    /// <summary>
    /// The title runs up to the fold button in the top right corner rather than under it; a card's name that is longer takes a second
    /// line, and the text below moves down for it.
    /// </summary>
    private const float TitleWidth = Width / 2f - ControlSize.Smallest - 2f * Space.Tiny + InnerWidth / 2f;

    private const int TitleLines = 2;

    /// <summary>Room for the info mark and the fold button beside it, which sits in the tab's middle.</summary>
    private const float TabWidth = 76f;
    private const float TabHeight = ControlSize.Smallest + 2f * Space.Tiny;

    /// <summary>Room for the panel at its tallest: the title, seven lines and the OK button.</summary>
    private const float Height = 296f;

    private const float Top = Height / 2f;
    private const float TitleTop = Top - Space.Medium;
    private const float PromptTop = TitleTop - TypeSize.Body - Space.Medium;

    /// <summary>Above and below the text: the title, its gap and the margins.</summary>
    private const float Padding = Top - PromptTop + Space.Medium;

    /// <summary>
    /// As wide in the band above the board as the room between the connection lights in the window's corner and the prompt strip in
    /// the middle of the top, at the narrowest window in which the board grows, and short of the opponent's hand, which moves left with
    /// the board beside an open panel.
    /// </summary>
    private const float BandWidth = 288f;

    private const float BandLeft = NetworkStatusTemplates.LightsReach + Space.Small;
    private const float BandTop = Space.Small;

    /// <summary>How many lines the longest news takes at the panel's width in the band.</summary>
    private const int BandLines = 3;

    /// <summary>
    /// How far below the window's top the panel reaches in the band with the longest news under a title of two lines, which the board
    /// keeps clear of as it grows.
    /// </summary>
    public static float BandReach => BandTop + Padding + (TitleLines - 1 + BandLines) * MathF.Ceiling(TextLook.Body.LineHeight);

    /// <summary>Farther from the eye than the texts and buttons.</summary>
    private const float BehindText = 1f;

    public static SceneObject Build()
    {
        var panel = new InfoPanel { backgroundPadding = Padding, Top = Top };
        var ok = new InfoPanelOKButton { infoPanel = panel };
        var foldIcon = MathF.Round(ControlSize.Smallest * 0.55f);
        var fold = Ui.Pressable(
                "Fold",
                Sprites.QuietButton,
                ControlSize.Smallest,
                ControlSize.Smallest,
                Ui.Icon(Icons.Minus, foldIcon, Palette.Text).Named(InfoPanel.UnfoldedIcon),
                Ui.Icon(Icons.Plus, foldIcon, Palette.Text).Named(InfoPanel.FoldedIcon).Inactive()
            )
            // The press folds through the clickable; the face keeps the looks and sounds of every control.
            .With(new SimpleClickable())
            .OnLayer(Ui.Layer)
            .AsTemplate();

        var expanded = Ui.Sprite(Sprites.Panel, Width, Padding).Named("ExpandedBackground").At(0f, Top - Padding / 2f, BehindText);
        var collapsed = Ui.Box(
                "CollapsedBackground",
                TabWidth,
                TabHeight,
                Ui.Sprite(Sprites.Panel, TabWidth, TabHeight),
                Ui.Icon(Icons.Info, ControlSize.SmallIcon, Palette.Brass).At(-TabWidth / 2f + Space.Medium + ControlSize.SmallIcon / 2f, 0f)
            )
            // In the panel's right corner, so that the fold button lies on the tab and unfolds it where it folded.
            .At((Width - TabWidth) / 2f, Top - TabHeight / 2f, BehindText)
            .Inactive();
        var titleLook = TextLook.Strong with { Color = Palette.Brass };
        var title = Ui.Text(null, titleLook, TitleWidth, TitleLines, Pivot.TopLeft).Named("Title").Get(out JuxFTPTextArea titleLabel);
        // Its first line stands where a title of one line stands, and a second hangs below it.
        var firstLineTop = TitleTop - TypeSize.Body / 2f + MathF.Ceiling(titleLook.LineHeight) / 2f;
        title.Transform.LocalPosition = new Vector3((TitleWidth - InnerWidth) / 2f, firstLineTop - Ui.SizeOf(title).Y / 2f, 0f);
        var prompt = Ui.Text(null, TextLook.Body, InnerWidth, PromptLines, Pivot.TopLeft)
            .Named("Prompt")
            .Get(out JuxFTPTextArea promptLabel);
        prompt.Transform.LocalPosition = new Vector3(0f, PromptTop - Ui.SizeOf(prompt).Y / 2f, 0f);
        var okButton = Ui.PrimaryButton(InfoTexts.Ok, InnerWidth)
            .Named("OKButton")
            .Get(out JuxFTPTextArea buttonLabel)
            .With(ok)
            .At(0f, -Top + ControlSize.Height / 2f)
            .Inactive();

        var instantiator = new TriggeredInstantiator { Template = fold };
        var foldAnchor = new SceneObject("FoldAnchor")
            .At((Width - ControlSize.Smallest) / 2f - Space.Tiny, Top - ControlSize.Smallest / 2f - Space.Tiny)
            .With(instantiator);

        panel.Title = titleLabel;
        panel.Prompt = promptLabel;
        panel.buttonLabel = buttonLabel;
        panel.ExpandedBackground = expanded;
        panel.CollapsedBackground = collapsed;
        panel.OKButton = okButton;
        panel.OKButtonTarget = okButton.Transform.FindOrThrow("Face");
        panel.CollapseButtonInstantiator = instantiator;
        var box = Ui.Box("InfoPanel", Width, Height, expanded, collapsed, title, prompt, okButton, foldAnchor)
            .With(panel)
            .Pinned(Pivot.Left, Space.Small, 0f);
        return box.With(
                new InfoPanelPlace
                {
                    Panel = panel,
                    Anchor = box.GetComponent<WidgetAnchor>()!,
                    Texts = [titleLabel, promptLabel],
                    AtRight = [collapsed.Transform, foldAnchor.Transform],
                    Widening = BandWidth - Width,
                    InTheBand = new Vector2(BandLeft + BandWidth / 2f, BandTop + Height / 2f),
                }
            )
            .OnLayer(Ui.Layer);
    }
}
