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

    private const float ButtonWidth = 150f;
    private const float ButtonGap = 95f;
    private const float BackdropWidth = 420f;
    private const float BackdropHeight = 84f;
    private const float ButtonsY = -150f;
    private const float PixelsPerUnit = BoardPrint.PixelsPerUnit / BoardPrint.LabelScale;

    /// <summary>Adds the buttons and the state machine to the object of the opening flip.</summary>
    public static SceneObject WithCoinDialog(this SceneObject flipper)
    {
        var buttons = new SceneObject("Buttons", button("Left", -ButtonGap, out var left), button("Right", ButtonGap, out var right))
            .Rotated(90f)
            .Scaled(1f / PixelsPerUnit)
            .With(new RenderGroup { SortsAsOne = true })
            .Inactive();
        flipper.Holding(buttons);
        return flipper.With(new InitialCoinFlipDialogProvider { leftButton = left, rightButton = right }, new Animator(controller()));
    }

    private static SceneObject button(string name, float x, out CommandListenableButton listenable)
    {
        var face = Ui.PrimaryButton(null, ButtonWidth).Named(name).At(x, ButtonsY).AsListenable();
        listenable = face.GetComponent<CommandListenableButton>()!;
        return face;
    }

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
            // The go-first choice lowers the coin's made flag again; the toss is never asked twice.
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
            .State(DismissedState, new AnimationClip(DismissedState).Activate("Buttons", (0f, false)));
    }
}
