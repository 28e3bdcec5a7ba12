namespace jux.tutorial;

/// <summary>
/// The tutorial's guidance over a scripted match: a parchment note near the top of the screen, clear of the match's prompt, one above
/// the hand, the arrow that bobs over a card and the one beside an ability button. Each shows while its visibility parameter is true
/// and fades when it is not.
/// </summary>
public sealed class NuxOverlay
{
    /// <summary>Two lines hold every note above the hand at this width.</summary>
    private const float BottomNoteWidth = 640f;

    private const int BottomNoteLines = 2;

    /// <summary>
    /// The top note is narrow enough to stand in the top left corner beside the opponent's hand, above the board, where a window of
    /// the design's shape leaves no room between that hand and the board; three lines hold every note at this width.
    /// </summary>
    private const float TopNoteWidth = 448f;

    private const int TopNoteLines = 3;

    /// <summary>Below the opponent's hand, whose cards reach this far down from the top edge at every window shape.</summary>
    private const float NoteTopMargin = 88f;
    private const float NoteAboveHand = 220f;

    /// <summary>
    /// How far below the top edge the opponent's bench and deck begin in a window of the design's shape; a taller window shows the
    /// board lower by half its spare height.
    /// </summary>
    private const float FoeRowTop = 148f;

    /// <summary>
    /// The engine layer of the notes: their camera alone draws them, once a frame, so that they stand over the heads-up display, whose
    /// camera draws the interface's own layer.
    /// </summary>
    public const int Layer = 15;

    /// <summary>Over the heads-up display, under the end of the game.</summary>
    private const float OverlayDepth = 2f;
    private const float ArrivalScale = 0.92f;
    private const float BobSeconds = 0.9f;
    private const float ArrowPixels = 72f;
    private const float ArrowBob = 16f;
    private const float RingWidth = 8f;
    private const float ChevronShare = 0.6f;

    /// <summary>
    /// The ability arrow: a disc smaller than the card arrow's, so that beside the right edge of the menu it stays clear of the player's
    /// discard pile and the pile's name, and a tip whose point reaches a little past the disc.
    /// </summary>
    private static readonly PointingShape AttackMarkerShape = new(Disc: 48f, Rim: 6f, Tip: 34f, TipRing: 10f, TipBeyond: 8f);

    /// <summary>The ability arrow bobs less than the card arrow, in the little room between the menu and the discard pile.</summary>
    private const float AbilityArrowBob = 8f;

    /// <summary>From the middle of the attack's button to the arrow's: at its nearest the tip touches the button's right edge.</summary>
    private static readonly float AbilityArrowReach = AbilityMenuTemplates.ButtonWidth / 2f + AbilityArrowBob + AttackMarkerShape.Reach;

    /// <summary>
    /// The card arrow stands beyond the far edge of the card, pointing at it, and above the cards on the board: its ring stays clear
    /// of that edge, along which the card's name runs, also where its bob brings it nearest.
    /// </summary>
    private const float ArrowBeyondCard =
        BoardPrint.CardHeight * BoardPrint.PixelsPerUnit * 0.5f + (ArrowPixels + RingWidth) * 0.5f + ArrowBob + Space.Tiny;

    /// <summary>
    /// As far from the side of an active card, which is narrower than it is long, as the arrow stands from another's far edge.
    /// </summary>
    private const float ArrowBesideCard =
        BoardPrint.CardWidth * BoardPrint.PixelsPerUnit * 0.5f + (ArrowPixels + RingWidth) * 0.5f + ArrowBob + Space.Tiny;

    private const float ArrowLift = 0.6f;

    private NuxOverlay() { }

    public SceneObject Root { get; private set; } = null!;

    public NuxProvider Provider { get; private set; } = null!;

    public static NuxOverlay Build()
    {
        var overlay = new NuxOverlay();
        var top = Note("TutorialNote", TopNoteWidth, TopNoteLines, Space.Small, out var topText, out var topAnimator)
            .Pinned(Pivot.Top, 0f, NoteTopMargin);
        // The top note gives way to the prompt strip, so that the question it explains is read whole; its parchment, not its shadow,
        // is what must stay clear of the strip and of the opponent's hand.
        var parchment = Ui.SizeOf(top.FindChild("Note")!);
        var shadow = (Ui.SizeOf(top) - parchment) / 2f;
        top.With(
            new NoteClearOfPrompt
            {
                Anchor = top.GetComponent<WidgetAnchor>()!,
                RestTop = NoteTopMargin + shadow.Y,
                Height = parchment.Y,
                HighestTop = NoteTopMargin,
                FoeRowTop = FoeRowTop,
                CornerOffset = new Vector2(
                    Space.Medium + Ui.SizeOf(top).X / 2f - shadow.X,
                    -(Space.Small + Ui.SizeOf(top).Y / 2f - shadow.Y)
                ),
            }
        );
        top.With(out RenderGroup yielding, new RenderGroup()).With(new NoteGivesWay { Group = yielding });
        var bottom = Note("TutorialModalNote", BottomNoteWidth, BottomNoteLines, Space.Medium, out var bottomText, out var bottomAnimator)
            .Pinned(Pivot.Bottom, 0f, NoteAboveHand);
        overlay.Root = WidgetRoot.Build("TutorialOverlay", Layer, OverlayDepth, background: null, adopts: Ui.Layer, top, bottom);
        overlay.Provider = new NuxProvider
        {
            dialogTextArea = topText,
            dialogAnimator = topAnimator,
            modalDialogTextArea = bottomText,
            modalDialogAnimator = bottomAnimator,
            doinkerTemplate = CardArrow(),
            abilityDoinkerTemplate = AbilityArrow(),
        };
        return overlay;
    }

    /// <summary>A note on parchment that arrives with a small overshoot, replays its arrival for a new text and fades away.</summary>
    private static SceneObject Note(string name, float width, int lines, float padding, out JuxFTPTextArea text, out Animator animator)
    {
        var ink = TextLook.Body with { Color = Palette.Ink };
        var textWidth = width - 2f * Space.Large;
        var content = Ui.Row(
            Space.Medium,
            Ui.Icon(Icons.Lantern, ControlSize.Icon, Palette.Brass),
            Ui.Text(null, ink, textWidth - ControlSize.Icon - Space.Medium, lines: lines, align: Pivot.Left)
                .Named("Text")
                .Get(out JuxFTPTextArea area)
        );
        text = area;
        var note = Ui.Surface(Sprites.Parchment, width, Ui.SizeOf(content).Y + 2f * padding, content).Shadowed().Named("Note");
        var shown = new AnimationClip("Shown", Motion.Transition)
            .Fade("Note", (0f, 0f), (Motion.Feedback, 1f))
            .Scale("Note", (0f, ArrivalScale), (Motion.Transition, 1f, Easing.OutBack));
        var refreshed = new AnimationClip("Refreshed", Motion.Transition)
            .Fade("Note", (0f, 0.6f), (Motion.Feedback, 1f))
            .Scale("Note", (0f, ArrivalScale), (Motion.Transition, 1f, Easing.OutBack));
        var hidden = new AnimationClip("Hidden", Motion.Feedback).Fade("Note", (0f, 1f), (Motion.Feedback, 0f));
        animator = new Animator(
            new AnimatorController()
                .Parameter(NuxProvider.VisibleParameter, ParameterKind.Bool)
                .State("Away", new AnimationClip("Away").Fade("Note", (0f, 0f)))
                .To(shown.Name, When.True(NuxProvider.VisibleParameter))
                .State(shown)
                .To(hidden.Name, When.False(NuxProvider.VisibleParameter))
                .To(refreshed.Name, When.Trigger(NuxProvider.RefreshTrigger))
                .State(refreshed)
                .To(hidden.Name, When.False(NuxProvider.VisibleParameter))
                .To(refreshed.Name, When.Trigger(NuxProvider.RefreshTrigger))
                .State(hidden)
                .To(shown.Name, When.True(NuxProvider.VisibleParameter))
        );
        return new SceneObject(name, note).With(animator);
    }

    /// <summary>A brass arrow that lies on the board beyond a card, or beside an active one, and bobs towards it.</summary>
    private static DoinkerRequester CardArrow()
    {
        var turn = new SceneObject("Turn", Pointer(Icons.Down).At(0f, ArrowBeyondCard, 0f));
        var arrow = BoardPrint.Flat("Arrow", turn).At(0f, ArrowLift, 0f);
        var animator = Bobbing("Arrow/Turn/Pointer", new Vector3(0f, ArrowBeyondCard, 0f), new Vector3(0f, ArrowBeyondCard - ArrowBob, 0f));
        var requester = new DoinkerRequester { animator = animator };
        return new SceneObject("CardArrow", arrow)
            .With(
                animator,
                requester,
                new ArrowBesideActive
                {
                    Arrow = requester,
                    Turn = turn.Transform,
                    Nearer = ArrowBeyondCard - ArrowBesideCard,
                }
            )
            .AsTemplate()
            .GetComponent<DoinkerRequester>()!;
    }

    /// <summary>
    /// A brass marker beside an ability button, pointing at it from the right: it bears the attack's own mark and a tip toward the
    /// button, so that it reads as "use this" rather than as a way back, and a click on it presses that button.
    /// </summary>
    private static Animator AbilityArrow()
    {
        // The marker reads as "use this", and a player clicks it: the click uses the attack that it points at, where it would otherwise
        // fall through to the board and close the menu.
        var disc = AttackMarkerShape.Disc + AttackMarkerShape.Rim;
        var pointer = AttackMarker()
            .At(AbilityArrowReach, 0f, -2f)
            .With(new BoxCollider { Size = new Vector3(disc, disc, 0f) }, new ClickToCommandSender());
        var animator = Bobbing(
            "Pointer",
            new Vector3(AbilityArrowReach, 0f, -2f),
            new Vector3(AbilityArrowReach - AbilityArrowBob, 0f, -2f)
        );
        return new SceneObject("AbilityArrow", pointer).With(animator).OnLayer(Ui.Layer).AsTemplate().GetComponent<Animator>()!;
    }

    /// <summary>A brass disc with a dark ring and an ink chevron, which reads against cards and the mat alike.</summary>
    private static SceneObject Pointer(string chevron) =>
        Ui.Stack(
                Ui.Sprite(Sprites.Disc, ArrowPixels + RingWidth, ArrowPixels + RingWidth, Palette.Ink),
                Ui.Sprite(Sprites.Disc, ArrowPixels, ArrowPixels, Palette.Chosen).At(0f, 0f, -1f),
                Ui.Icon(chevron, ArrowPixels * ChevronShare, Palette.Ink).At(0f, 0f, -2f)
            )
            .Named("Pointer");

    /// <summary>The card arrow's disc with a tip toward the button at its left and the attack's mark in the middle.</summary>
    private static SceneObject AttackMarker() => Ui.PointingDisc(AttackMarkerShape, AttackActionDisplay.AttackIcon, depthStep: 0.5f);

    private static Animator Bobbing(string path, Vector3 rest, Vector3 near)
    {
        var shown = new AnimationClip("Bobbing", BobSeconds)
            .Move(path, (0f, rest), (BobSeconds / 2f, near), (BobSeconds, rest))
            .Fade(path, (0f, 1f))
            .Looping();
        var arriving = new AnimationClip("Arriving", Motion.Transition).Fade(path, (0f, 0f), (Motion.Transition, 1f));
        var leaving = new AnimationClip("Leaving", Motion.Feedback).Fade(path, (0f, 1f), (Motion.Feedback, 0f));
        return new Animator(
            new AnimatorController()
                .Parameter(NuxProvider.VisibleParameter, ParameterKind.Bool)
                .State("Away", new AnimationClip("Away").Fade(path, (0f, 0f)))
                .To(arriving.Name, When.True(NuxProvider.VisibleParameter))
                .State(arriving)
                .Then(shown.Name)
                .To(leaving.Name, When.False(NuxProvider.VisibleParameter))
                .State(shown)
                .To(leaving.Name, When.False(NuxProvider.VisibleParameter))
                .State(leaving)
                .To(arriving.Name, When.True(NuxProvider.VisibleParameter))
        );
    }
}
