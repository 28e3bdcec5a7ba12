namespace jux.playmat;

/// <summary>
/// The buttons under the opening coin: heads or tails for the player who calls the toss, then first or second for its winner. The
/// dialog's state machine shows them while a choice is asked and puts them away on each choice made.
/// </summary>
public static class CoinDialog
{
    /// <summary>The state after the opening flip, in which a go-first choice is asked in the prompt instead.</summary>
    public const string DismissedState = "Dismissed";

    public const string CoinChoice = "CoinChoice";
    public const string GoFirstChoice = "GoFirstChoice";

    public const string CaptionName = "Caption";
    private const string PlateName = "Plate";
    private const string Silent = "Silent";

    private const float ButtonWidth = 150f;

    /// <summary>From the middle of the coin to the middle of each button: the two stand a medium space apart.</summary>
    private const float ButtonGap = (ButtonWidth + Space.Medium) / 2f;

    /// <summary>
    /// The plate reaches a small space past the buttons and no further, so that it ends short of the match chat's dialog of
    /// ready-made lines, which may stand open beside it during the toss.
    /// </summary>
    private const float BackdropPadding = Space.Small;

    private const float BackdropWidth = 2f * (ButtonGap + ButtonWidth / 2f + BackdropPadding);
    private const float BackdropHeight = ControlSize.Height + 2f * BackdropPadding;
    private const float ButtonsY = -150f;
    private const float PixelsPerUnit = BoardPrint.PixelsPerUnit / BoardPrint.LabelScale;

    /// <summary>The caption of who chooses lies beyond the coin, on the opponent's side of it.</summary>
    private const float CaptionZ = 1.75f;

    /// <summary>
    /// The widest that the caption's plate grows: no wider than the buttons' plate, which ends short of the match chat. A longer
    /// caption, such as the one saying that the opponent won the toss and chooses who goes first, wraps onto a second line.
    /// </summary>
    private const float CaptionWidth = BackdropWidth;

    private const int CaptionLines = 2;

    /// <summary>The height of the caption's plate for a caption of one line.</summary>
    private const float CaptionHeight = 44f;

    private static readonly TextLook captionLook = TextLook.Strong with { Color = Palette.Text };

    /// <summary>How far the caption's plate reaches past its words on each side, and above and below them.</summary>
    private const float CaptionMargin = Space.Medium;

    private static readonly float captionMarginAboveAndBelow = (CaptionHeight - captionLook.LineHeight) / 2f;
    private const float CaptionAlpha = 0.9f;
    private const float CaptionTextLift = 4f;

    /// <summary>Who calls the toss, the face it came up on and who chooses to go first, marked by the opening sequences.</summary>
    public static readonly string[] ChoiceMarkers =
    [
        PlayKeys.PickingLocalMarker,
        PlayKeys.PickingOtherMarker,
        PlayKeys.PickingNobodyMarker,
        PlayKeys.CameUpHeadsMarker,
        PlayKeys.CameUpTailsMarker,
        PlayKeys.FirstLocalMarker,
        PlayKeys.FirstOtherMarker,
        PlayKeys.FirstNobodyMarker,
    ];

    /// <summary>Adds the buttons and the state machine to the object of the opening flip.</summary>
    public static SceneObject WithCoinDialog(this SceneObject flipper)
    {
        // The buttons stand on a plate of their own, which covers the print of the board between and under them.
        var backdrop = Ui.Sprite(Sprites.Pill, BackdropWidth, BackdropHeight, Palette.Night)
            .Named("Backdrop")
            .At(0f, ButtonsY, CaptionTextLift);
        var buttons = new SceneObject(
            "Buttons",
            backdrop,
            button("Left", -ButtonGap, out var left),
            button("Right", ButtonGap, out var right)
        )
            .Rotated(90f)
            .Scaled(1f / PixelsPerUnit)
            .With(new RenderGroup { SortsAsOne = true })
            .Inactive();
        // The plate takes the width and the lines of the words on it, so that no caption reaches under the match chat beside the coin.
        var plate = Ui.Sprite(Sprites.Pill, CaptionWidth, CaptionHeight, Palette.Night.WithAlpha(CaptionAlpha));
        var platedWords = new SceneObject(
            PlateName,
            plate,
            Ui.TextArea(null, captionLook, CaptionWidth - 2f * CaptionMargin, CaptionLines)
                .Get(out JuxFTPTextArea words)
                .At(0f, 0f, -CaptionTextLift)
        )
            .With(
                new PlateFittedToWords
                {
                    Label = words,
                    Plate = plate.Transform,
                    Margin = CaptionMargin,
                    MarginAboveAndBelow = captionMarginAboveAndBelow,
                }
            )
            .Inactive();
        var caption = new SceneObject(CaptionName, platedWords)
            .At(0f, 0f, CaptionZ)
            .Rotated(90f)
            .Scaled(1f / PixelsPerUnit)
            .With(
                new RenderGroup { SortsAsOne = true },
                new Animator(captionController()),
                new UpdateLabelEventReceiver { topTextArea = words }
            );
        flipper.Holding(buttons, caption);
        return flipper.With(new InitialCoinFlipDialogProvider { leftButton = left, rightButton = right }, new Animator(controller()));
    }

    /// <summary>The caption's own animator, which says who chooses from the markers; the later choice speaks over the toss.</summary>
    public static Animator? Caption(SceneObject flipper) => flipper.FindChild(CaptionName)?.GetComponent<Animator>();

    /// <summary>The caption's plate, shown while a choice is marked.</summary>
    public static SceneObject? CaptionPlate(SceneObject flipper) => flipper.FindChild(CaptionName)?.FindChild(PlateName);

    /// <summary>Each marker with its wording and the label call that writes it, the later choice first.</summary>
    private static readonly (string Marker, string Text, string Call)[] wordings =
    [
        (PlayKeys.FirstLocalMarker, PlaymatTexts.GoFirstChosenByPlayer, nameof(UpdateLabelEventReceiver.UpdateTopLabel)),
        (
            PlayKeys.FirstOtherMarker,
            PlaymatTexts.GoFirstChosenByOpponent,
            nameof(UpdateLabelEventReceiver.UpdateTopLabelForCallingCoinFlip)
        ),
        (PlayKeys.FirstNobodyMarker, PlaymatTexts.GoFirstChosenByNobody, nameof(UpdateLabelEventReceiver.UpdateTopLabel)),
        (PlayKeys.CameUpHeadsMarker, PlaymatTexts.TossCameUpHeads, nameof(UpdateLabelEventReceiver.UpdateTopLabel)),
        (PlayKeys.CameUpTailsMarker, PlaymatTexts.TossCameUpTails, nameof(UpdateLabelEventReceiver.UpdateTopLabel)),
        (PlayKeys.PickingLocalMarker, PlaymatTexts.TossCalledByPlayer, nameof(UpdateLabelEventReceiver.UpdateTopLabel)),
        (PlayKeys.PickingOtherMarker, PlaymatTexts.TossCalledByOpponent, nameof(UpdateLabelEventReceiver.UpdateTopLabelForCallingCoinFlip)),
        (PlayKeys.PickingNobodyMarker, PlaymatTexts.TossCalledByNobody, nameof(UpdateLabelEventReceiver.UpdateTopLabel)),
    ];

    private static AnimatorController captionController()
    {
        var machine = new AnimatorController();
        foreach (var marker in ChoiceMarkers)
            machine.Parameter(marker, ParameterKind.Bool);
        machine.State(Silent, new AnimationClip(Silent).Activate(PlateName, (0f, false)));
        foreach (var (marker, _, _) in wordings)
            machine.To(marker, When.True(marker));
        for (var i = 0; i < wordings.Length; i++)
        {
            var (marker, text, call) = wordings[i];
            machine.State(marker, new AnimationClip(marker).Activate(PlateName, (0f, true))).OnEnter(call, text);
            for (var later = 0; later < i; later++)
                machine.To(wordings[later].Marker, When.True(wordings[later].Marker));
            machine.To(Silent, When.False(marker));
        }
        return machine;
    }

    private static SceneObject button(string name, float x, out CommandListenableButton listenable) =>
        Ui.PrimaryButton(null, ButtonWidth).Named(name).At(x, ButtonsY).AsListenable(out listenable);

    private static AnimatorController controller()
    {
        var shown = new AnimationClip("Asking").Activate("Buttons", (0f, true)).Fade("Buttons", (0f, 0f), (Motion.Feedback, 1f));
        var put = new AnimationClip("Answered")
            .Fade("Buttons", (0f, 1f), (Motion.Feedback, 0f))
            .Activate("Buttons", (Motion.Feedback, false));
        var asking = When.True(CoinChoice);
        return new AnimatorController()
            .Parameter(CoinChoice, ParameterKind.Bool)
            .Parameter(GoFirstChoice, ParameterKind.Bool)
            .Parameter(CoinParameters.CoinChoiceMade, ParameterKind.Bool)
            .Parameter(CoinParameters.GoFirstChoiceMade, ParameterKind.Bool)
            .Parameter(ActivePlayerSetSequence.CoinFlipShownParameter, ParameterKind.Bool)
            .Parameter(ActivePlayerSetSequence.CoinFlipDoneParameter, ParameterKind.Bool)
            .State("Waiting", new AnimationClip("Waiting").Activate("Buttons", (0f, false)))
            .To("ChoosingTurn", When.True(GoFirstChoice), When.False(CoinParameters.GoFirstChoiceMade))
            // The go-first choice lowers the coin's made flag again; the toss is asked again only in a new game.
            .To("CallingToss", asking, When.False(CoinParameters.CoinChoiceMade), When.False(GoFirstChoice))
            .To(DismissedState, When.True(ActivePlayerSetSequence.CoinFlipDoneParameter))
            .State("CallingToss", shown)
            .To("Called", When.True(CoinParameters.CoinChoiceMade))
            .State("Called", put)
            .Then("Waiting")
            .State(
                "ChoosingTurn",
                new AnimationClip("ChoosingTurn").Activate("Buttons", (0f, true)).Fade("Buttons", (0f, 0f), (Motion.Feedback, 1f))
            )
            .To("Chosen", When.True(CoinParameters.GoFirstChoiceMade))
            .State(
                "Chosen",
                new AnimationClip("Chosen").Fade("Buttons", (0f, 1f), (Motion.Feedback, 0f)).Activate("Buttons", (Motion.Feedback, false))
            )
            .Then("Waiting")
            .State(DismissedState, new AnimationClip(DismissedState).Activate("Buttons", (0f, false)))
            // A sudden death deals a new game, whose toss takes the dialog up again.
            .To("Waiting", When.False(ActivePlayerSetSequence.CoinFlipDoneParameter));
    }
}
