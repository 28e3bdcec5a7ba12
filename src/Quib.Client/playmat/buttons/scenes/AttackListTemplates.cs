namespace jux.playmat;

/// <summary>
/// The attack list: a card's name over a column of rows, one for each attack, ability and the retreat entry, each on a band of the
/// card's colour; and the buttons of the action panel, an icon that shows its label while expanded.
/// </summary>
public static class AttackListTemplates
{
    public const float ListWidth = 440f;
    public const float ComplexHeight = 88f;
    public const float SimpleHeight = 56f;
    public const float RetreatHeight = 48f;
    public const float PanelButtonSize = 48f;
    public const float PanelLabelWidth = 168f;

    private const float ListHeight = 264f;
    private const float BandWidth = 16f;
    private const float CostWidth = 88f;
    private const float DamageWidth = 64f;
    private const float ListX = 20f;
    private const float ListY = 40f;
    private const float ArrowSize = 24f;
    private const float RowPadding = 2f * Space.Small;
    private const float FaceWarmth = 0.12f;
    private const float IconDiscAlpha = 0.35f;

    /// <summary>The list as the match scene holds it, hidden until it is given a card's actions.</summary>
    public static SceneObject Build()
    {
        // The table grows down and to the right from its origin, so it sits at the top left corner of what scrolls.
        var table = new SceneObject("Rows")
            .At(-ListWidth / 2f, ListHeight / 2f)
            .With(new WidgetTable { Columns = 1, Spacing = new Vector2(0f, Space.Small) });
        var rows = Ui.ScrollView("AttackRows", ListHeight, Ui.Box("Content", ListWidth, ListHeight, table)).Get(out ScrollPanel drag);
        var header = Ui.Row(
            Space.Small,
            Ui.Icon(Icons.Right, ArrowSize, Palette.Chosen).Named("SelectionArrow").As(out var arrow),
            Ui.Text(null, TextLook.Heading, ListWidth - ArrowSize - Space.Small, align: Pivot.Left).Get(out JuxFTPTextArea name)
        );
        var body = Ui.Column(Space.Small, header, rows);
        var list = Ui.Panel(body, Space.Medium);
        // The panel is built as tall as the rows that show without scrolling; with fewer, its bottom edge rises to the last row.
        // The shadow lies first, behind the panel's face.
        Widget[] frame = [list.Transform.GetChild(0).GetComponent<Widget>()!, list.Transform.Find("Background")!.GetComponent<Widget>()!];
        return list.Named("AttackList")
            .At(ListX, ListY)
            .OnLayer(Ui.Layer)
            .With(
                new AttackListFit { View = drag, Frame = frame },
                new AttackSelect
                {
                    SelectorTemplate = Selector(),
                    Table = table.GetComponent<WidgetTable>()!,
                    VexlingNameLabel = name,
                    SelectionArrow = arrow,
                    DragPanel = drag,
                }
            );
    }

    private static ActionSelector Selector() =>
        new SceneObject("Action")
            .With(
                new ActionSelector
                {
                    ComplexTemplate = Row("ComplexAction", ComplexHeight, withText: true, withCost: true),
                    SimpleTemplate = Row("SimpleAction", SimpleHeight, withText: false, withCost: true),
                    RetreatTemplate = Row("RetreatAction", RetreatHeight, withText: false, withCost: false),
                }
            )
            .OnLayer(Ui.Layer)
            .AsTemplate()
            .GetComponent<ActionSelector>()!;

    /// <summary>One row: the icon and badge at the left, name and game text in the middle, cost and damage at the right.</summary>
    private static AttackActionDisplay Row(string name, float height, bool withText, bool withCost)
    {
        var textWidth = ListWidth - BandWidth - ControlSize.Icon - CostWidth - DamageWidth - 5f * Space.Small;
        var ink = Palette.Ink;
        var contentX = BandWidth / 2f;
        var iconX = contentX - (ListWidth - BandWidth) / 2f + Space.Small + ControlSize.Icon / 2f;
        // Each colour has a band, a parchment face warmed by it and a disc behind the icon; the band and the face grow with the row.
        var backgrounds = new SceneObject(
            "Backgrounds",
            [
                .. Enum.GetValues<VexlingTypes>()
                    .Where(type => type > VexlingTypes.NoColor)
                    .SelectMany(type =>
                    {
                        var word = type.ToString().ToLowerInvariant();
                        var colour = Palette.TypeColor(type);
                        return new[]
                        {
                            Ui.Sprite(Sprites.Rounded, ListWidth, height, colour.WithAlpha(0.92f)).Named(word),
                            // The parchment leaves a band of the card's colour at the left.
                            Ui.Sprite(
                                    Sprites.Rounded,
                                    ListWidth - BandWidth,
                                    height - Space.Tiny,
                                    Color.Lerp(Palette.Parchment, colour, FaceWarmth)
                                )
                                .At((BandWidth - Space.Tiny) / 2f, 0f)
                                .Named($"{word} face"),
                            Ui.Sprite(
                                    Sprites.Disc,
                                    ControlSize.Icon + Space.Small,
                                    ControlSize.Icon + Space.Small,
                                    colour.WithAlpha(IconDiscAlpha)
                                )
                                .At(iconX, 0f)
                                .Named($"{word} {AttackActionDisplay.FixedBackgroundMark}"),
                        };
                    }),
            ]
        );
        var icon = Ui.Stack(
            Ui.Icon(AttackActionDisplay.AttackIcon, ControlSize.Icon, ink).Get(out SpriteWidget kind),
            Ui.Icon(AttackActionDisplay.AbilityBadge, ControlSize.Icon / 2f, Palette.Brass)
                .At(ControlSize.Icon / 2f, ControlSize.Icon / 2f)
                .Get(out SpriteWidget badge)
        );
        JuxFTPTextArea? text = null;
        SceneObject? gameText = null;
        if (withText)
        {
            gameText = Ui.Text(null, TextLook.Caption with { Color = ink }, textWidth, lines: 2, align: Pivot.Left)
                .Get(out JuxFTPTextArea area);
            text = area;
        }
        var words = Ui.Column(
            Space.Tiny,
            Pivot.Left,
            Ui.Text(null, TextLook.Strong with { Color = ink }, textWidth, align: Pivot.Left).Get(out JuxFTPTextArea title),
            gameText
        );
        JuxFTPTextArea? costLabel = null;
        var cost = Ui.Box("NoCost", CostWidth, Space.Small);
        if (withCost)
        {
            cost = Ui.Text(null, TextLook.Strong with { Color = ink }, CostWidth, align: Pivot.Right).Get(out JuxFTPTextArea label);
            costLabel = label;
        }

        var content = Ui.Row(
            Space.Small,
            icon,
            words,
            cost,
            Ui.Text(null, TextLook.Heading with { Color = ink }, DamageWidth, align: Pivot.Right).Get(out JuxFTPTextArea damage)
        );
        content.At(contentX, 0f);
        var fit = new EncapsulateWidget
        {
            _Target = content.Transform,
            EncapsulateWidth = false,
            Padding = new Vector2(0f, RowPadding),
        };
        var display = new AttackActionDisplay
        {
            Name = title,
            Damage = damage,
            Description = text,
            Cost = costLabel,
            Icon = kind,
            ability = badge,
            BackgroundRoot = backgrounds.Transform,
            encapsulater = fit,
        };
        return Ui.Box(name, ListWidth, height, backgrounds, content)
            .Solid()
            .With(new UIInputRelay(), new ButtonSound { Sound = SoundIds.Press })
            .With(fit, display)
            .OnLayer(Ui.Layer)
            .AsTemplate()
            .GetComponent<AttackActionDisplay>()!;
    }

    /// <summary>A button of the action panel: the action's icon on a brass disc, its label on a strip beside it while expanded.</summary>
    public static SceneObject PanelButtonPiece()
    {
        var full = PanelButtonSize + Space.Small + PanelLabelWidth;
        var labelStrip = Ui.Sprite(Sprites.Pill, PanelLabelWidth, PanelButtonSize - Space.Small, Palette.Edge)
            .At(PanelButtonSize / 2f + Space.Small + PanelLabelWidth / 2f, 0f)
            .Get(out SpriteWidget labelBackground);
        var label = Ui.Text(null, TextLook.Strong, PanelLabelWidth - Space.Medium)
            .At(PanelButtonSize / 2f + Space.Small + PanelLabelWidth / 2f, 0f)
            .Get(out JuxFTPTextArea text);
        var disc = Ui.Sprite(Sprites.PrimaryButton, PanelButtonSize, PanelButtonSize).Named("Background");
        var icon = Ui.Icon(Icons.Card, ControlSize.Icon, Palette.Ink).Get(out SpriteWidget glyph);
        var expanded = new SceneObject("Expanded").With(
            new BoxCollider { Center = new Vector3((full - PanelButtonSize) / 2f, 0f, 0f), Size = new Vector3(full, PanelButtonSize, 0f) }
        );
        var contracted = new SceneObject("Contracted").With(new BoxCollider { Size = new Vector3(PanelButtonSize, PanelButtonSize, 0f) });
        expanded.GetComponent<BoxCollider>()!.Enabled = false;
        contracted.GetComponent<BoxCollider>()!.Enabled = false;
        return new SceneObject("ActionPanelButton", labelStrip, label, disc, icon, expanded, contracted)
            .With(new BoxCollider(), new ButtonSound { Sound = SoundIds.Press })
            .With(
                new ActionPanelButton
                {
                    Background = disc,
                    Icon = glyph,
                    LabelBackground = labelBackground,
                    Label = text,
                    ExpandedColliderTemplate = expanded.GetComponent<BoxCollider>()!,
                    ContractedColliderTemplate = contracted.GetComponent<BoxCollider>()!,
                }
            )
            .OnLayer(Ui.Layer);
    }
}
