using fhw.core.keshServer;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// What is drawn over the board: each player's corner with portrait, name and clock (the player's at the lower left, the
/// opponent's at the upper right), the place of the prompt strip, and the lights that warn of a slow connection.
/// </summary>
public sealed class PlaymatHud
{
    public const float CornerWidth = 272f;
    public const float CornerHeight = 80f;

    /// <summary>Between a player's corner and the edges of the screen that it keeps to.</summary>
    private const float CornerMargin = Space.Medium;

    /// <summary>How far a player's corner reaches in from the top or the bottom of the screen.</summary>
    public const float CornerReach = CornerMargin + CornerHeight;

    /// <summary>How far the player's corner reaches in from the left of the screen, with the gap that the hand keeps from it.</summary>
    public const float CornerOuterEdge = 2f * CornerMargin + CornerWidth;

    /// <summary>
    /// The options and the way out stand in the lower right corner above the End turn button, which has the corner's foot to itself:
    /// there it stands below the mat's near edge, where above it the mat's gold rim and corner ran behind it.
    /// </summary>
    private const float CornerButtonsBottom = NextButtonTemplates.Top + Space.Small;

    private const float CornerButtonsMargin = Space.Medium;
    private const float PortraitSize = 56f;
    private const float SetUpWidth = 480f;

    // In front of the corners, the prompt and the buttons of the board, and of the board's own windows.
    private const float SetUpCoverDepth = -200f;

    // The way out of the match, the options and Concede, stands in front of the set-up cover too, so that a game's state that never
    // comes does not shut the player in behind it.
    private const float WayOutDepth = SetUpCoverDepth - 10f;

    /// <summary>Keeps a player's status window in front of the other pieces of the overlay.</summary>
    private const float StatusLift = -20f;

    /// <summary>Keeps the effect counts in front of the corner that they overlap.</summary>
    private const float CountsLift = -2f;
    private const float NameWidth = 168f;

    /// <summary>
    /// A name too long for its line goes on to a second at its own size; two lines and the clock fill the corner's height.
    /// </summary>
    private const int NameLines = 2;

    // The opponent's corner is wider, so that a computer player's name with its "(computer)" is drawn at its own size; the player's
    // own stays narrow, clear of a full hand in a 4:3 window.
    private const float OpponentCornerExtra = 16f;
    private const float ClockWidth = 92f;
    private const float PromptWidth = PromptStripTemplates.StripWidth;
    private const float PromptHeight = 48f;
    private const float PromptMargin = Space.Medium;

    /// <summary>
    /// How far below the top of the screen the prompt strip begins and ends at a placement, in a window that shows
    /// <paramref name="spareHeight"/> beyond the design's height, over a board drawn larger by <paramref name="growth"/>, for notes that
    /// must leave it clear.
    /// </summary>
    public static (float Top, float Bottom) PromptStripSpan(string placement, float spareHeight, float growth)
    {
        var middle = PromptMargin + PromptHeight / 2f + PromptStripTemplates.DropOf(placement, spareHeight, growth);
        return (middle - PromptStripTemplates.StripHeight / 2f, middle + PromptStripTemplates.StripHeight / 2f);
    }

    private const float HudDepth = 1f;

    /// <summary>A portrait picture fills most of the ring around it.</summary>
    private const float AvatarFill = 0.8f;
    private const float CountdownSize = 64f;
    private const float CountdownCaptionWidth = 128f;
    private const float CaptionPlateAlpha = 0.85f;
    private const float PulseSeconds = 1f;
    private const float PulseDim = 0.35f;
    private const string HoverRim = "HoverRim";

    private PlaymatHud() { }

    public SceneObject Root { get; private set; } = null!;
    public PlayerHudRenderer Player1 { get; private set; } = null!;
    public PlayerHudRenderer Player2 { get; private set; } = null!;
    public FreeTypePluginTextArea Player1Clock { get; private set; } = null!;
    public FreeTypePluginTextArea Player2Clock { get; private set; } = null!;
    public SceneObject Player1ClockFrame { get; private set; } = null!;
    public SceneObject Player2ClockFrame { get; private set; } = null!;
    public SceneObject Prompt { get; private set; } = null!;
    public IdleTimer IdleTimer { get; private set; } = null!;
    public QuibGameLog GameLog { get; private set; } = null!;

    /// <summary>
    /// The controls of the board (<paramref name="board"/>: its banners, menus, prompts and the End turn button) stand under the
    /// game log and the corner buttons, so that the log opened over them covers them.
    /// </summary>
    public static PlaymatHud Build(PlaymatSide player1, PlaymatSide player2, params SceneObject[] board)
    {
        var hud = new PlaymatHud();
        var log = GameLogView.Build();
        hud.GameLog = log.Log;
        hud.Root = WidgetRoot.Build(
            "Hud",
            Ui.Layer,
            HudDepth,
            background: null,
            [
                hud.Corner(player1, Pivot.BottomLeft),
                hud.Corner(player2, Pivot.TopRight),
                Ui.Box("Prompt", PromptWidth, PromptHeight).Pinned(Pivot.Top, marginY: PromptMargin).As(out var prompt),
                NetworkStatusTemplates
                    .Lights()
                    .Pinned(Pivot.TopLeft, NetworkStatusTemplates.LightsMargin, NetworkStatusTemplates.LightsMargin),
                hud.IdleCountdown(),
                .. board,
                log.Toggle,
                log.Panel,
                Concede(),
                Options().As(out var options),
                SetUpCover(),
            ]
        );
        hud.Root.With(new PlaymatSettingsButtonVisibilityController { SettingsButton = options });
        hud.Prompt = prompt;
        return hud;
    }

    /// <summary>
    /// In front of the board and everything over it but the options and Concede, while the board waits for the game's state: the
    /// ground of the loading screen, with a word and a turning sign in its middle.
    /// </summary>
    private static SceneObject SetUpCover()
    {
        var cover = new SceneObject(
            "Cover",
            new SceneObject("Ground").With(
                new TextureWidget { Texture = Texture.White, Color = Palette.Night },
                new BoxCollider(),
                new WidgetStretch()
            ),
            Ui.Column(Space.Medium, Ui.Spinner(), Ui.Text(PlaymatTexts.SettingUp, TextLook.Heading, SetUpWidth)).At(0f, 0f, -1f)
        )
            .At(0f, 0f, SetUpCoverDepth)
            .Inactive();
        return new SceneObject("BoardSetUp", cover).With(new BoardSetUpCover { Cover = cover });
    }

    /// <summary>
    /// The seconds the player has left to act, beside the player's corner; the badge pops in near the end of the time, and its
    /// ring pulses once a second.
    /// </summary>
    private SceneObject IdleCountdown()
    {
        var badge = Ui.Column(
                Space.Tiny,
                Ui.Stack(
                        Ui.Sprite(Sprites.Disc, CountdownSize, CountdownSize, Palette.Danger),
                        Ui.Sprite(Sprites.Ring, CountdownSize, CountdownSize, Palette.Brass).Named("Ring"),
                        Ui.Text(null, TextLook.Title with { Color = Palette.Text }, CountdownSize)
                            .Named("Seconds")
                            .Get(out JuxFTPTextArea seconds)
                    )
                    .Named("Disc"),
                CountdownCaption(out var caption)
            )
            .Named("Badge");
        var countdown = Ui.Box("IdleCountdown", CountdownCaptionWidth, Ui.SizeOf(badge).Y, badge)
            .Pinned(Pivot.BottomLeft, CornerWidth + 2f * Space.Medium, Space.Medium)
            .With(new Animator(IdleCountdownController()), new AnimationEventAudioUtility());
        IdleTimer = new IdleTimer
        {
            animator = countdown.GetComponent<Animator>()!,
            label = seconds,
            caption = caption,
            captionKey = PlaymatTexts.IdleCountdown,
        };
        return countdown.With(IdleTimer);
    }

    /// <summary>
    /// What the count is of, on a dark plate fitted to its words: the badge stands beside the player's corner, where a long hand
    /// fans out under it, and light card faces behind the bare words left them unreadable. The words agree with the count, so the
    /// plate fits the longest of their forms.
    /// </summary>
    private static SceneObject CountdownCaption(out LocalizedTextArea localized)
    {
        var caption = Ui.Text(PlaymatTexts.IdleCountdown, TextLook.Caption with { Color = Palette.Text }, CountdownCaptionWidth)
            .Named("Caption")
            .Get(out JuxFTPTextArea words)
            .Get(out localized);
        var widest = CountForms.Keys(PlaymatTexts.IdleCountdown).Max(key => words.GetTextSizeWithin(L.LT(key), 0f).X);
        var width = MathF.Min(CountdownCaptionWidth, MathF.Ceiling(widest) + 2f * Space.Small);
        var height = MathF.Ceiling(TextLook.Caption.LineHeight) + Space.Tiny;
        return Ui.Stack(Ui.Sprite(Sprites.Pill, width, height, Palette.Night.WithAlpha(CaptionPlateAlpha)).Named("CaptionPlate"), caption)
            .Taking(CountdownCaptionWidth, height);
    }

    private static AnimatorController IdleCountdownController() =>
        new AnimatorController()
            .Parameter(IdleTimer.ShowParameter, ParameterKind.Bool)
            .State("Hidden", new AnimationClip("Hidden").Activate("Badge", (0f, false)))
            .To("Showing", When.True(IdleTimer.ShowParameter))
            .State("Showing", new AnimationClip("Showing").Activate("Badge", (0f, true)).Fade("Badge", (0f, 0f), (Motion.Transition, 1f)))
            .Then("Shown")
            .State(
                "Shown",
                new AnimationClip("Shown").Fade("Badge/Disc/Ring", (0f, 1f), (PulseSeconds / 2f, PulseDim), (PulseSeconds, 1f)).Looping()
            )
            .To("Hidden", When.False(IdleTimer.ShowParameter));

    private static AnimatorController CornerRaiseController(string raised) =>
        new AnimatorController()
            .Parameter(raised, ParameterKind.Bool)
            .State("Resting", new AnimationClip("Resting").Fade(HoverRim, (0f, 0f)))
            .To("Raised", When.True(raised))
            .State("Raised", new AnimationClip("Raised").Fade(HoverRim, (0f, 0f), (Motion.Feedback, 1f)))
            .To("Lowering", When.False(raised))
            .State("Lowering", new AnimationClip("Lowering").Fade(HoverRim, (0f, 1f), (Motion.Transition, 0f)))
            .To("Raised", When.True(raised))
            .Then("Resting");

    private const string GreetClip = "Greet";
    private const string StepBackClip = "StepBack";
    private const float GreetSeconds = 0.4f;
    private const float StepBackSeconds = 0.3f;
    private const float GreetScale = 1.12f;
    private const float ListenerScale = 0.88f;

    /// <summary>
    /// The portrait's part in the match's chat: it greets the first time its player speaks, and steps back while the other player
    /// is speaking. Y and U try the step out.
    /// </summary>
    private static Component[] ConversationMotion(bool isPlayer)
    {
        var clips = new ClipPlayer(
            new AnimationClip(GreetClip).Scale("", (0f, 1f), (GreetSeconds / 3f, GreetScale, Easing.OutBack), (GreetSeconds, 1f)),
            new AnimationClip(StepBackClip).Scale("", (0f, 1f), (StepBackSeconds, ListenerScale, Easing.InOutSine))
        );
        return
        [
            clips,
            new AvatarAnimatorView
            {
                animator = clips,
                initializeAnimation = GreetClip,
                focusAnimation = StepBackClip,
                isPlayer = isPlayer,
            },
            new AvatarTrigger { animationName = StepBackClip },
        ];
    }

    /// <summary>A player's corner: the portrait is put in its ring once the player is introduced.</summary>
    private SceneObject Corner(PlaymatSide side, Pivot pin)
    {
        var colour = side.IsPlayer1 ? Palette.OwnSide : Palette.OpponentSide;
        var extra = side.IsPlayer1 ? 0f : OpponentCornerExtra;
        var width = CornerWidth + extra;
        var corner = Ui.Box(
                side.IsPlayer1 ? "Player1Corner" : "Player2Corner",
                width,
                CornerHeight,
                Ui.Sprite(Sprites.Panel, width, CornerHeight),
                Ui.Sprite(Sprites.Outline, width, CornerHeight, Palette.Brass.WithAlpha(0f)).Named(HoverRim),
                Ui.Row(
                        Space.Medium,
                        Ui.Stack(
                                Ui.Sprite(Sprites.Disc, PortraitSize, PortraitSize, colour),
                                Ui.Box("Avatar", PortraitSize, PortraitSize).As(out var avatar),
                                Ui.Sprite(Sprites.Ring, PortraitSize, PortraitSize, Palette.Brass)
                            )
                            .Named("Portrait")
                            .With(ConversationMotion(side.IsPlayer1)),
                        Ui.Column(
                                Space.Tiny,
                                Pivot.Left,
                                Ui.Text(null, TextLook.Strong, NameWidth + extra, NameLines, Pivot.Left)
                                    .Named("Name")
                                    .Get(out JuxFTPTextArea name)
                                    .Taking(NameWidth + extra, MathF.Ceiling(TextLook.Strong.LineHeight))
                                    .As(out var nameRoom),
                                Ui.Row(
                                        Space.Small,
                                        Ui.Icon(Icons.Clock, ControlSize.SmallIcon, Palette.MutedText),
                                        Ui.Text(null, TextLook.Body, ClockWidth, align: Pivot.Left)
                                            .Named("Time")
                                            .Get(out JuxFTPTextArea clock)
                                    )
                                    .Named("ClockFrame")
                                    .As(out var frame)
                            )
                            .As(out var nameAndClock)
                    )
                    .As(out var content)
            )
            .Shadowed()
            .Pinned(pin, CornerMargin, CornerMargin)
            .With(
                new SubscriptionProvider(),
                new PlayerAvatarRenderer
                {
                    // Where no avatar may be shown: a stranger's silhouette, or for the other side a computer's face.
                    avatarUnknownTemplate = Portrait(
                        Ui.Icon(side.IsPlayer1 ? Icons.Player : Icons.Computer, PortraitSize / 2f, Palette.Text)
                    ),
                    avatarCustomTemplate = Portrait(Ui.Picture(null, PortraitSize * AvatarFill, PortraitSize * AvatarFill)),
                    avatarMeshTemplate = Portrait(Ui.Picture(null, PortraitSize * AvatarFill, PortraitSize * AvatarFill)),
                    avatarPortaitAnchor = avatar.Transform,
                }
            );
        nameAndClock.With(
            new CornerNameLines
            {
                Label = name,
                NameRoom = nameRoom.Transform,
                Clock = frame.Transform,
                LineHeight = TextLook.Strong.LineHeight,
                ClockHeight = Ui.SizeOf(frame).Y,
                Gap = Space.Tiny,
                MostLines = NameLines,
            }
        );
        var hud = new PlayerHudRenderer { playerName = name, PlayerHudAnchor = content };
        corner.With(hud);

        // The corner's rim lights while the pointer rests on it, before its status window comes.
        var raise = new Animator(
            CornerRaiseController(
                side.IsPlayer1 ? TogglePlayerAnimParamFromInput.Player1Parameter : TogglePlayerAnimParamFromInput.Player2Parameter
            )
        );
        corner.With(raise, new TogglePlayerAnimParamFromInput { animator = raise });

        // The counts of helpful and harmful lasting effects on the player hang on the corner's edge towards the board's middle.
        var counts = EffectCountBadges
            .Build("EffectCounts", out var countsDriver)
            .At((side.IsPlayer1 ? 1f : -1f) * width / 2f, 0f, CountsLift);
        corner.Holding(counts);

        // Resting the pointer on the corner shows the lasting effects on the player, in a window over the board beside it.
        var status = StatusWindow.Build(side.IsPlayer1 ? "Player1Status" : "Player2Status", Ui.Layer).Inactive();
        status.GetComponent<SpecialVisualizationsDetail>()!.animationHandler = countsDriver;
        var reach = (CornerHeight + StatusWindow.Height) / 2f + Space.Small;
        var place = new SceneObject("StatusPlace").At(
            (side.IsPlayer1 ? 1f : -1f) * (StatusWindow.Width - width) / 2f,
            side.IsPlayer1 ? reach : -reach,
            StatusLift
        );
        corner
            .Holding(status, place)
            .With(
                new BoxCollider { Size = new Vector2(width, CornerHeight) },
                new SpecialVisualizationsPlayerIndicatorController
                {
                    statusHangarPanel = status,
                    hangarAnchor = place.Transform,
                    targets = [corner.Transform],
                }
            );

        if (side.IsPlayer1)
            (Player1, Player1Clock, Player1ClockFrame) = (hud, clock, frame);
        else
            (Player2, Player2Clock, Player2ClockFrame) = (hud, clock, frame);
        return corner;
    }

    /// <summary>
    /// The one way out of a match, in the board's lower right corner above the End turn button; it asks before the player gives up.
    /// The widget toolkit calls the button's left-click handler. A player still in the tutorial funnel is offered no way out here, as
    /// the options offer none.
    /// </summary>
    private static SceneObject Concede()
    {
        var quit = new QuitMatchButton { HiddenInTheFunnel = true };
        return Ui.IconButton(Icons.Flag, ControlSize.Height)
            .Named("Concede")
            .With(quit)
            .At(0f, 0f, WayOutDepth)
            .Pinned(Pivot.BottomRight, CornerButtonsMargin, CornerButtonsBottom);
    }

    /// <summary>The options, beside the way out, also under Escape; in a match they offer conceding in place of leaving the game.</summary>
    private static SceneObject Options() =>
        Ui.IconButton(Icons.Settings, ControlSize.Height)
            .Named("Options")
            .With<OptionsButton>()
            .With(new KeyBinding { Key = Key.Escape })
            .WithTooltip(OptionsMenuView.TitleKey)
            .At(0f, 0f, WayOutDepth)
            .Pinned(Pivot.BottomRight, 2f * CornerButtonsMargin + ControlSize.Height, CornerButtonsBottom);

    private static SceneObject Portrait(SceneObject look) => new SceneObject("Portrait", look).OnLayer(Ui.Layer).AsTemplate();
}
