namespace jux.playmat;

/// <summary>
/// The prompt strip of the match: a panel with the question of the current choice and, for a timed choice, a countdown beside it. It
/// moves to one of five placements so that it covers no card to be chosen, and fades while there is nothing to ask. Below it, in the
/// middle of the screen, the frame and the anchor of a custom choice's buttons.
/// </summary>
public static class PromptStripTemplates
{
    /// <summary>
    /// Narrow enough to pass between the opponent's deck and prizes, which stand at either side of their bench, where a window of the
    /// design's shape lifts it into the gap between their hand and that row.
    /// </summary>
    public const float StripWidth = 560f;
    public const float StripHeight = 56f;

    /// <summary>Wide enough, over two lines, for a button that names an effect in the words of its card.</summary>
    public const float ChoiceButtonWidth = 260f;
    public const float ChoiceButtonHeight = 48f;
    public const float PipButtonSize = 64f;

    private const string Strip = "Strip";
    private const float TimerSize = 40f;
    private const float CountdownSeconds = 10f;
    private const float FrameUnitWidth = ChoiceButtonWidth + Space.Medium;
    private const float FrameBorder = 2f * Space.Large;
    private const float FrameRow = ChoiceButtonHeight + Space.Medium;

    // Offsets of the strip from its place at the top of the screen, in pixels of the design, where the window shows room above the
    // board. Even the highest placement stands below the opponent's hand, whose cards reach about an eighth of the way down the screen,
    // and a little further in a window taller than the design's, which the board's camera sees from further away. Beside a card lifted
    // to have its abilities or attached cards chosen the strip keeps its usual place, well above the card's top edge and the board's.
    private const float DefaultDrop = 88f;
    private const float PrizesDrop = 96f;
    private const float BonusDrop = 88f;
    private const float BottomDrop = 560f;

    /// <summary>
    /// The lowest that a placement at the top stands in a window of the design's shape: in the middle of the gap between the
    /// opponent's hand and their bench and deck, which the board's far row leaves there. A taller window shows that row lower by half
    /// its spare height, and the placements follow it down as far as their own drops.
    /// </summary>
    private const float FittedDrop = 80f;

    /// <summary>
    /// The share of a taller window's spare height by which the placement at the bottom drops: halfway between the benches, which keep
    /// their place about the middle of the screen and so move down by half of it, and the player's hand, which keeps to the bottom
    /// edge and so moves down by all of it.
    /// </summary>
    private const float BottomShareOfSpare = 0.75f;

    /// <summary>
    /// How far below its place at the top of the screen the strip slides to at a placement, before the window's shape counts.
    /// </summary>
    public static float DropOf(string placement) =>
        placement switch
        {
            JuxPromptListener.positionTriggerPrizes => PrizesDrop,
            JuxPromptListener.positionTriggerBonus => BonusDrop,
            JuxPromptListener.positionTriggerBottomScreen => BottomDrop,
            _ => DefaultDrop,
        };

    /// <summary>
    /// How far below its place at the top of the screen the strip stands at a placement, in a window that shows
    /// <paramref name="spareHeight"/> beyond the design's height: a placement at the top keeps above the opponent's bench and deck,
    /// and the one at the bottom drops with the benches and the player's hand.
    /// <para>
    /// A board drawn larger by <paramref name="growth"/> (see <see cref="BoardGrowth"/>) reaches further from the middle: the placement
    /// at the bottom follows the half of the player's bench's reach that it gains, and the top ones rise with half of what the far row
    /// gains.
    /// </para>
    /// </summary>
    public static float DropOf(string placement, float spareHeight, float growth = 1f) =>
        placement == JuxPromptListener.positionTriggerBottomScreen
            ? BottomDrop + BottomShareOfSpare * spareHeight + BenchReach / 2f * (growth - 1f)
            : MathF.Min(DropOf(placement), FittedDrop + spareHeight / 2f - FarRowReach / 2f * (growth - 1f));

    /// <summary>How far below the screen's middle the player's bench reaches at the design's shape, and above it the far row.</summary>
    private const float BenchReach = 220f;

    public const float FarRowReach = 222f;

    public sealed record Pieces(SceneObject Strip, SceneObject Choices, JuxPromptListener Listener);

    public static Pieces Build()
    {
        var timer = Ui.Stack(
                Ui.Sprite(Sprites.Disc, TimerSize, TimerSize, Palette.Panel),
                Ui.Sprite(Sprites.Ring, TimerSize, TimerSize, Palette.Brass),
                Ui.Icon(Icons.Clock, TimerSize / 2f, Palette.Text).Named("Hand")
            )
            .Named("Countdown")
            // Ringed in brass as a button is, it says under the pointer what it counts down.
            .Solid()
            .WithTooltip(ChoiceTexts.Countdown)
            .At(StripWidth / 2f - TimerSize / 2f - Space.Small, 0f);
        var countdown = new Animator(
            new AnimatorController().State(new AnimationClip("Countdown").Spin("Hand", (0f, 0f), (CountdownSeconds, -360f)))
        );
        timer.With(countdown);
        var timerView = new HandlePromptTimerData { animator = countdown, timer = timer };
        var strip = Ui.Stack(
                Ui.Sprite(Sprites.Panel, StripWidth, StripHeight).Named("Background"),
                Ui.Text(null, TextLook.Strong, StripWidth - 2f * (TimerSize + Space.Medium), lines: 2)
                    .Named("Prompt")
                    .Get(out JuxFTPTextArea label),
                timer
            )
            .Shadowed()
            .Named(Strip)
            .With(new Panel { Alpha = 0f });
        var data = new SubscriptionProvider();
        var root = new SceneObject("PromptStrip", strip).With(data, timerView, new CentredPromptText { Label = label });

        // The frame hangs from its top edge over the first row, so that it grows downward with the rows under it.
        var frame = Ui.Sprite(Sprites.Panel, FrameUnitWidth, 1f)
            .Named("ChoiceFrame")
            .At(0f, FrameRow + FrameBorder / 2f)
            .Get(out SpriteWidget frameWidget)
            .Inactive();
        frameWidget.Pivot = Pivot.Top;
        var anchor = new SceneObject("ChoiceButtons").At(0f, FrameRow / 2f, -1f);
        var choices = new SceneObject("CustomChoice", frame, anchor);

        var visible = new HandlePromptTimerVisible { handleTimerData = timerView };
        var controller = new AnimatorController()
            .Parameter(JuxPromptListener.HiddenParameter, ParameterKind.Bool, 1f)
            .State("Hidden", new AnimationClip("Hidden").Fade(Strip, (0f, 1f), (Motion.Feedback, 0f)))
            .State(Placement(JuxPromptListener.positionTriggerDefault))
            .State(Placement(JuxPromptListener.positionTriggerPrizes))
            .State(Placement(JuxPromptListener.positionTriggerBonus))
            .State(Placement(JuxPromptListener.positionTriggerEntity))
            .State(Placement(JuxPromptListener.positionTriggerBottomScreen))
            .AnyState()
            .To("Hidden", When.True(JuxPromptListener.HiddenParameter))
            .To(JuxPromptListener.positionTriggerDefault, When.Trigger(JuxPromptListener.positionTriggerDefault))
            .To(JuxPromptListener.positionTriggerPrizes, When.Trigger(JuxPromptListener.positionTriggerPrizes))
            .To(JuxPromptListener.positionTriggerBonus, When.Trigger(JuxPromptListener.positionTriggerBonus))
            .To(JuxPromptListener.positionTriggerEntity, When.Trigger(JuxPromptListener.positionTriggerEntity))
            .To(JuxPromptListener.positionTriggerBottomScreen, When.Trigger(JuxPromptListener.positionTriggerBottomScreen));
        var animator = new Animator(controller);
        root.With(animator, visible);

        var listener = new JuxPromptListener
        {
            promptController = animator,
            label = label,
            buttonTemplate = ChoiceButton(),
            pipButtonTemplate = PipButton(),
            buttonSpacing = new Vector3(ChoiceButtonWidth + Space.Medium, FrameRow, 0f),
            pipButtonSpacing = new Vector3(PipButtonSize + Space.Medium, PipButtonSize + Space.Medium, 0f),
            buttonAnchor = anchor.Transform,
            customChoiceButtonFrame = frameWidget,
            promptDataProvider = data,
            customChoiceFrameYBorder = FrameBorder,
            customChoiceFrameYPerRow = FrameRow,
            customChoiceRoot = choices.Transform,
            // Beside a lifted card the frame's top edge stands where the top of the card's menu would, in the menu's column.
            besideLiftedCardOffset = new Vector3(
                AbilityMenuTemplates.MenuX,
                AbilityMenuTemplates.MenuTop - (FrameRow + FrameBorder / 2f),
                0f
            ),
        };
        root.With(new PromptStripReach { Listener = listener });
        return new Pieces(root.OnLayer(Ui.Layer), choices.OnLayer(Ui.Layer), listener);
    }

    /// <summary>The strip slides to its place below the top and shows; its end tells the countdown that the strip can be read.</summary>
    private static AnimationClip Placement(string name) =>
        new AnimationClip(name)
            .Fade(Strip, (0f, 0f), (Motion.Feedback * 2f, 1f))
            .MoveY(Strip, (0f, -DropOf(name) + Space.Medium), (Motion.Feedback * 2f, -DropOf(name)))
            .EventAtEnd(nameof(HandlePromptTimerVisible.Event_PromptFullyVisible));

    private static CommandListenableButton ChoiceButton() =>
        Ui.Pressable(
                "ChoiceButton",
                Sprites.Button,
                ChoiceButtonWidth,
                ChoiceButtonHeight,
                Ui.Text(null, TextLook.Strong with { Color = Palette.Text }, ChoiceButtonWidth - 2f * Space.Small, lines: 2)
                    .Named("Caption")
                    .At(0f, 1f)
            )
            .AsListenable()
            .OnLayer(Ui.Layer)
            .AsTemplate()
            .GetComponent<CommandListenableButton>()!;

    private static CommandListenableButton PipButton() =>
        Ui.Button(null, PipButtonSize, height: PipButtonSize)
            .Named("PipButton")
            .AsListenable()
            .OnLayer(Ui.Layer)
            .AsTemplate()
            .GetComponent<CommandListenableButton>()!;
}
