namespace jux.playmat;

/// <summary>
/// The ability menu over the board: a column of buttons to the right of the lifted card and the retreat button below it. Each
/// button slides in when its command shows it and fades when it is finished. The column hangs from just under the opponent's Active
/// creature, over the place that the lifted card has left, so that the foe that an attack hits and both coins stay in sight; a long
/// menu reaches down over the player's bench, which an attack's choice does not need, as far as a gap above the hand, before it rises.
/// A large button is as tall as its text's lines, from two to six, so that every text reads at the menu's size: a text of four lines
/// beside one of three, or one of five beside a button of one line, and the retreat button fit between the opponent's Active and the hand.
/// </summary>
public static class AbilityMenuTemplates
{
    public const float ButtonWidth = 336f;
    public const float SmallButtonHeight = 64f;

    /// <summary>The height of a large button of <see cref="LargeLines"/> lines of text.</summary>
    public const float LargeButtonHeight = 92f;

    public const int LargeLines = 3;

    /// <summary>The fewest and the most lines of text that a large button holds at the menu's own size.</summary>
    public const int FewestLargeLines = 2;

    public const int MostLargeLines = 6;
    public const float RetreatWidth = 232f;
    public const float RetreatHeight = ControlSize.Height;

    private const string Body = "Body";
    private const float SlideDistance = 48f;

    /// <summary>The column's middle: it begins just right of the lifted card's row of five energy discs.</summary>
    public const float MenuX = 62f;

    /// <summary>The column's top edge, a little below the bottom edge of the opponent's Active creature at every window size.</summary>
    public const float MenuTop = 5f;

    /// <summary>
    /// The lowest place of the retreat button's middle: its bottom edge stays a small space above the top of the player's hand at rest,
    /// which lies 252 below the middle of a window as wide as 16 by 9 or wider, and lower in a narrower one.
    /// </summary>
    private const float RetreatLowestY = -252f + Space.Small + RetreatHeight / 2f;

    /// <summary>
    /// The lowest edge of a list of bonus abilities: as low as the retreat button's lower edge at its lowest, a small space above the hand.
    /// </summary>
    private const float BonusFloor = RetreatLowestY - RetreatHeight / 2f;

    /// <summary>
    /// The middle of the column of bonus abilities beside the menu: a medium space right of the menu's column, over the player's
    /// discard pile, lost zone and deck, which open nothing while the list shows; the arrows that turn its pages stand beside it,
    /// inside the window.
    /// </summary>
    private const float BonusX = MenuX + ButtonWidth + Space.Medium;

    /// <summary>The top edge of that column at home, a small space under the opponent's prize cards.</summary>
    private const float BonusTop = -13f;

    // The list centres its buttons on its place: at home in the room between the opponent's prizes and the hand. A list as tall as
    // five small buttons or taller rises from the floor over the lowest of the opponent's prizes, the one thing there that no choice
    // of an ability needs, rather than over either Active creature, the player's prizes or the hand.
    private const float BonusY = (BonusTop + BonusFloor) / 2f;
    private const float BonusOverflowY = BonusFloor + (5f * SmallButtonHeight + 4f * Space.Small) / 2f;

    /// <summary>
    /// The home of the list where it stands alone in the menu's place, as the attacks to copy do: the middle of the room between the
    /// opponent's Active and the hand, which holds three small buttons or two large ones. A taller list overflows to the column beside.
    /// </summary>
    private const float InPlaceOfMenuY = (MenuTop + BonusFloor) / 2f;

    private const float ArrowSize = 40f;
    private const float CostWidth = 96f;
    private const float DamageWidth = 56f;
    private const float KindWidth = 88f;
    private const float RetreatCostWidth = 72f;

    public sealed record Pieces(
        SceneObject Root,
        SimpleAxisArea List,
        SimpleAxisArea BonusList,
        Transform BonusOrigin,
        Transform BonusOverflow,
        Transform InPlaceOfMenuOrigin,
        Transform RetreatAnchor,
        AbilityButtonRenderer Large,
        AbilityButtonRenderer Small,
        AbilityButtonRenderer Once,
        AbilityButtonRenderer Power,
        RetreatButtonRenderer Retreat,
        IReadOnlyList<AbilityButtonRenderer> LargeByLines,
        IReadOnlyList<AbilityButtonRenderer> OnceByLines
    );

    public static Pieces Build()
    {
        var list = new SceneObject("AbilityMenu")
            .At(MenuX, MenuTop)
            .With(
                new LayoutBounds(),
                new SimpleAxisArea
                {
                    Axis = Axis.Y,
                    Direction = Direction.Negative,
                    Align = Align.Negative,
                    Gap = Space.Small,
                }
            );
        var retreat = new SceneObject("RetreatAnchor").At(MenuX, RetreatLowestY);
        var bonusOrigin = new SceneObject("BonusOrigin").At(BonusX, BonusY);
        var bonusOverflow = new SceneObject("BonusOverflow").At(BonusX, BonusOverflowY);
        var inPlaceOrigin = new SceneObject("InPlaceOfMenuOrigin").At(MenuX, InPlaceOfMenuY);
        var bonus = BonusList();
        // The menu's edge toward the lifted card keeps beside it as the board grows or moves aside, and the menu keeps its size; the
        // list of bonus abilities keeps its place by the window's edge, over the board's right column.
        var besideTheCard = new SceneObject("BesideTheCard", list, retreat, inPlaceOrigin).With(
            new FollowTheBoard { Point = new Vector2(MenuX - ButtonWidth / 2f, MenuTop) }
        );
        var root = new SceneObject("Choices", besideTheCard, bonusOrigin, bonusOverflow, bonus).OnLayer(Ui.Layer);
        var large = ByLines("LargeAbilityButton");
        var once = ByLines("OnceAbilityButton");
        return new Pieces(
            root,
            list.GetComponent<SimpleAxisArea>()!,
            bonus.GetComponent<SimpleAxisArea>()!,
            bonusOrigin.Transform,
            bonusOverflow.Transform,
            inPlaceOrigin.Transform,
            retreat.Transform,
            large[LargeLines - FewestLargeLines],
            Button("AbilityButton", SmallButtonHeight, lines: 1),
            once[LargeLines - FewestLargeLines],
            Button("PowerAbilityButton", LargeButtonHeight, LargeLines),
            RetreatButton(),
            large,
            once
        );
    }

    /// <summary>The large button as tall as each count of lines of text asks, from the fewest to the most.</summary>
    private static List<AbilityButtonRenderer> ByLines(string name) =>
        [
            .. Enumerable
                .Range(FewestLargeLines, MostLargeLines - FewestLargeLines + 1)
                .Select(lines => Button(lines == LargeLines ? name : $"{name}{lines}", LargeHeight(lines), lines)),
        ];

    /// <summary>The height of a large button of this many lines of text: each line more or fewer than three adds or takes a line.</summary>
    public static float LargeHeight(int lines) => LargeButtonHeight + TextRoom(lines) - TextRoom(LargeLines);

    private static float TextRoom(int lines) => MathF.Ceiling(TextLook.Caption.LineHeight * lines);

    /// <summary>
    /// The column of bonus abilities, right of the menu (or in the menu's place when it is the choice alone), with an arrow beside its
    /// first button that turns back a page and one beside its last that turns forward: beside rather than above and below, since the
    /// room between the Actives and the hand holds no more than the buttons. The controller sets each arrow level with its button.
    /// </summary>
    private static SceneObject BonusList()
    {
        var back = Arrow("BonusBack", Icons.Up, forward: false);
        var forward = Arrow("BonusForward", Icons.Down, forward: true);
        return new SceneObject("BonusAbilities", back, forward)
            .At(BonusX, BonusY)
            .With(
                new LayoutBounds(),
                new SimpleAxisArea
                {
                    Axis = Axis.Y,
                    Direction = Direction.Negative,
                    Gap = Space.Small,
                },
                new BonusAbilityScrollDisplayController
                {
                    IncrementArrow = back,
                    DecrementArrow = forward,
                    decrementArrowOffset = 0f,
                }
            );
    }

    private static SceneObject Arrow(string name, string icon, bool forward) =>
        Ui.IconButton(icon, ArrowSize)
            .Named(name)
            .At(ButtonWidth / 2f + Space.Small + ArrowSize / 2f, 0f)
            .With(new AbilityListScrollButton { IsIncrementButton = forward })
            .Inactive();

    /// <summary>
    /// The face of the card's energy type, or of the description's own art, with the cost on its band at the left, and beside it the
    /// title with the damage at its right, as a card prints them, over the game text, which runs the width of both.
    /// </summary>
    private static AbilityButtonRenderer Button(string name, float height, int lines)
    {
        var textWidth = ButtonWidth - CostWidth - 2f * Space.Small;
        var ink = Palette.Ink;
        var heading = Ui.Row(
            Space.Tiny,
            Ui.Text(null, TextLook.Strong with { Color = ink }, textWidth - DamageWidth - Space.Tiny, align: Pivot.Left)
                .Named("Title")
                .Get(out JuxFTPTextArea title),
            Ui.Text(null, TextLook.Heading with { Color = ink }, DamageWidth, align: Pivot.Right)
                .Named("Damage")
                .Get(out JuxFTPTextArea damage)
        );
        var words = Ui.Column(
            Space.Tiny,
            Pivot.Left,
            heading,
            Ui.Text(null, TextLook.Caption with { Color = ink }, textWidth, lines: lines, align: Pivot.Left)
                .Named("GameText")
                .Get(out JuxFTPTextArea gameText)
        );
        var content = Ui.Row(
            Space.Small,
            Ui.Text(null, TextLook.Strong with { Color = ink }, CostWidth - Space.Small).Named("Cost").Get(out JuxFTPTextArea cost),
            words
        );
        var kind = Ui.Stack(
                Ui.Sprite(Sprites.Pill, KindWidth, Space.Large, Palette.Panel),
                Ui.Text(null, TextLook.Caption with { Color = Palette.Text, IsBold = true }, KindWidth - Space.Small)
                    .Named("Kind")
                    .Get(out JuxFTPTextArea kindLabel)
            )
            .Named("KindTab")
            .At(ButtonWidth / 2f - KindWidth / 2f - Space.Small, height / 2f);
        var look = Look(height);
        var button = Ui.Box(
                name,
                ButtonWidth,
                height,
                look,
                Ui.Sprite(Sprites.PrimaryButton, ButtonWidth, height).Named("Face").Get(out SpriteWidget up),
                Ui.Sprite(Sprites.PrimaryButton + Sprites.HoverSuffix, ButtonWidth, height).Named("LitFace").Get(out SpriteWidget over)
            )
            .Reacting(up, content, kind)
            .Set<ControlFeedback>(feedback => feedback.LitFace = over);
        var renderer = new AbilityButtonRenderer
        {
            animator = look.GetComponent<Animator>(),
            title = title,
            gameText = gameText,
            damage = damage,
            cost = cost,
            buttonUp = up,
            buttonOver = over,
            abilityFrame = kind,
            abilityTitle = kindLabel,
            defaultColor = ink,
            darknessColor = Palette.Text,
            zoTitleColor = ink,
            zoTextColor = ink,
            zoDamageColor = ink,
            enhancedZOTitleColor = ink,
            enhancedZOTextColor = ink,
            enhancedZODamageColor = ink,
            BROLMTitleColor = Palette.Chosen,
            BROLMTextColor = Palette.Text,
            BROLMDamageColor = Palette.Chosen,
        };
        return Appearing(button, height).With(renderer).OnLayer(Ui.Layer).AsTemplate().GetComponent<AbilityButtonRenderer>()!;
    }

    /// <summary>A glow behind the button for each special look, which the renderer's three flags choose.</summary>
    private static SceneObject Look(float height)
    {
        SceneObject glow(string name, Color colour) =>
            Ui.Sprite(Sprites.Glow, ButtonWidth + 2f * Space.Large, height + 2f * Space.Large, colour).Named(name).Inactive();
        var states = new AnimatorController()
            .Parameter(AbilityButtonRenderer.ZOFlag, ParameterKind.Bool)
            .Parameter(AbilityButtonRenderer.EnhancedFlag, ParameterKind.Bool)
            .Parameter(AbilityButtonRenderer.BrolmFlag, ParameterKind.Bool)
            .State("Plain", Lit("Plain", null))
            .To("Enhanced", When.True(AbilityButtonRenderer.EnhancedFlag))
            .To("Brolm", When.True(AbilityButtonRenderer.BrolmFlag))
            .To("Once", When.True(AbilityButtonRenderer.ZOFlag))
            .State("Once", Lit("Once", "Once"))
            .To("Plain", When.False(AbilityButtonRenderer.ZOFlag))
            .State("Enhanced", Lit("Enhanced", "Enhanced"))
            .To("Plain", When.False(AbilityButtonRenderer.EnhancedFlag))
            .State("Brolm", Lit("Brolm", "Brolm"))
            .To("Plain", When.False(AbilityButtonRenderer.BrolmFlag));
        return new SceneObject(
            "Look",
            glow("Once", Palette.Chosen),
            glow("Enhanced", Palette.Selectable),
            glow("Brolm", Palette.Brass)
        ).With(new Animator(states));
    }

    private static readonly string[] Glows = ["Once", "Enhanced", "Brolm"];

    private static AnimationClip Lit(string name, string? shown) =>
        Glows.Aggregate(new AnimationClip(name), (clip, glow) => clip.Activate(glow, (0f, glow == shown)));

    private static RetreatButtonRenderer RetreatButton()
    {
        var band = Ui.Stack(
                Ui.Sprite(Sprites.Rounded, RetreatCostWidth, RetreatHeight - Space.Small, Palette.Parchment)
                    .Named("Band")
                    .Get(out SpriteWidget typeBand),
                Ui.Text(null, TextLook.Strong with { Color = Palette.Ink }, RetreatCostWidth - Space.Small)
                    .Named("Cost")
                    .Get(out JuxFTPTextArea cost)
            )
            .Named("CostBand");
        var button = Ui.Pressable(
            "RetreatButton",
            Sprites.Button,
            RetreatWidth,
            RetreatHeight,
            Ui.Row(
                Space.Small,
                band,
                Ui.Text(ChoiceTexts.Retreat, TextLook.Strong, RetreatWidth - RetreatCostWidth - 2f * Space.Small)
                    .Get(out JuxFTPTextArea label)
            )
        );
        var renderer = new RetreatButtonRenderer
        {
            retreatLabel = label,
            cost = cost,
            typeBand = typeBand,
            costBand = band,
            defaultColor = Palette.Ink,
        };
        return Appearing(button, RetreatHeight).With(renderer).OnLayer(Ui.Layer).AsTemplate().GetComponent<RetreatButtonRenderer>()!;
    }

    /// <summary>Wraps a button so that it slides in from the right while shown and fades away when it is no longer.</summary>
    private static SceneObject Appearing(SceneObject button, float height)
    {
        var width = Ui.SizeOf(button).X;
        var show = new AnimationClip("Show")
            .Fade(Body, (0f, 0f), (Motion.Feedback * 2f, 1f))
            .MoveX(Body, (0f, SlideDistance), (Motion.Feedback * 2f, 0f));
        var hide = new AnimationClip("Hide").Fade(Body, (0f, 1f), (Motion.Feedback * 2f, 0f));
        var animator = new Animator(
            new AnimatorController()
                .Parameter(AbilityButtonCommand.ShowParameter, ParameterKind.Bool)
                .State("Hidden", new AnimationClip("Hidden").Fade(Body, (0f, 0f)))
                .To(show.Name, When.True(AbilityButtonCommand.ShowParameter))
                .State(show)
                .To(hide.Name, When.False(AbilityButtonCommand.ShowParameter))
                .State(hide)
        );
        var sender = new ClickToCommandSender();
        return new SceneObject(button.Name, button.Named(Body).With(sender, new Panel { Alpha = 0f }))
            .Taking(width, height)
            .With(new SimpleBounds { LocalSize = new(width, height, 1f) }, animator)
            .With(new AbilityMenuButtonComponentData { ClickSender = sender, Animator = animator });
    }
}
