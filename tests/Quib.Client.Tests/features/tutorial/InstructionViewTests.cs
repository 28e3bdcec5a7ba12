/*
 * Drives NuxSceneControlView frame by frame and reads the result from the scale of its dialog
 * object: one when the bubble shows, zero when it has folded. The first tests use the view built
 * in the constructor, whose control is absent at the start, and count its searches through
 * ControlSearches. The folding tests build a second view with FoldingView, whose control is there
 * from the start, and send it mouse input with Press. A view is shown, activated and initialized
 * with a step, in that order, and then needs frames before its state is read.
 */
namespace Quib.Client.Tests.features.tutorial;

/// <summary>An instruction's bubble whose control is away waits for it without searching the screen in every frame.</summary>
public sealed class InstructionViewTests : ThemedFixture
{
    /// <summary>
    /// The constructor's view looks for its control by this name, and no object carries it until a
    /// test adds or renames one.
    /// </summary>
    private const string ControlName = "Target";

    private const int QuietFrames = 30;

    private readonly NuxSceneControlView view;
    private readonly SceneObject screen;

    /// <summary>
    /// Runs before each test and leaves the view waiting: its dialog exists, but the screen holds
    /// no object named Target.
    /// </summary>
    public InstructionViewTests()
    {
        var dialog = new SceneObject(NuxSceneControlView.AvatarDialogName, Ui.Sprite(Sprites.Parchment, 200f, 80f)).Inactive();
        view = new NuxSceneControlView
        {
            children = [dialog],
            control = ControlName,
            side = InstructionSide.Below,
        };
        screen = Show(new SceneObject("Instruction", dialog).With(view));
        view.SetActive(true);
        view.Initialize(new("line", false, NUXSceneControlStep.ControlActions.EntityClick, 0, "", -1));
        Step();
    }

    private bool shown => view.avatarDialogRenderer!.Transform.LocalScale == Vector3.One;

    [Fact]
    public void A_bubble_looks_for_its_absent_control_only_when_the_tree_changes_and_comes_back_beside_it()
    {
        Assert.False(shown);
        var searches = view.ControlSearches;
        // At least one search must have happened, or the unchanged count below would also hold for
        // a view that never looks.
        Assert.True(searches > 0);

        Step(QuietFrames);
        Assert.Equal(searches, view.ControlSearches);
        Assert.False(shown);

        // The control joins inactive, so that being found in the tree and being fit to show beside
        // are tested apart: the new object causes a search, yet the bubble stays away until the
        // control is activated.
        var control = Ui.Sprite(Sprites.Panel, 100f, 40f).Named(ControlName).OnLayer(Ui.Layer).Inactive();
        control.Transform.SetParent(screen.Transform, keepWorldPose: false);
        Step(2);
        Assert.False(shown);
        var afterAdding = view.ControlSearches;
        Assert.True(afterAdding > searches, "An object added to the screen brings another look.");

        control.SetActive(true);
        Step(2);
        Assert.True(shown);
        // The count is taken only after the bubble has settled, because activating the control may
        // itself cost searches.
        var placed = view.ControlSearches;

        // Found, the control is followed where it stands, with no search.
        Step(QuietFrames);
        Assert.Equal(placed, view.ControlSearches);

        // Gone again, it takes the bubble with it, and its return brings the bubble back.
        control.SetActive(false);
        Step(2);
        Assert.False(shown);
        var away = view.ControlSearches;
        Step(QuietFrames);
        Assert.Equal(away, view.ControlSearches);
        control.SetActive(true);
        Step(2);
        Assert.True(shown);
    }

    /// <summary>
    /// A rename adds, removes and activates nothing, so a view that watched only for those changes
    /// would miss it. The quiet frames first let the search caused by adding the object pass, which
    /// leaves the new name as the only trigger.
    /// </summary>
    [Fact]
    public void A_bubble_finds_a_control_that_takes_its_name_with_nothing_else_changing()
    {
        var control = Ui.Sprite(Sprites.Panel, 100f, 40f).Named("Elsewhere").OnLayer(Ui.Layer);
        control.Transform.SetParent(screen.Transform, keepWorldPose: false);
        Step(QuietFrames);
        Assert.False(shown);

        control.Name = ControlName;
        Step(2);
        Assert.True(shown);
    }

    /// <summary>
    /// With folding on, the dialog's scale goes to zero after a press; with it off, the same press
    /// changes nothing. The arrow keeps its scale in both cases, so the player still sees where to
    /// act.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_folding_bubble_goes_at_the_first_press_and_leaves_its_arrow(bool folds, bool staysShown)
    {
        var (folding, dialog, arrow) = FoldingView(folds);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);

        Press();
        // A second is given for the fold to finish, since the scale is compared with exactly zero.
        StepSeconds(1f);
        Assert.Equal(staysShown ? Vector3.One : Vector3.Zero, dialog.Transform.LocalScale);
        Assert.Equal(Vector3.One, arrow.Transform.LocalScale);

        // The next step that the view shows comes with its bubble whole again.
        folding.Initialize(new("next", false, NUXSceneControlStep.ControlActions.EntityClick, 0, "", -1));
        Step(2);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
    }

    /// <summary>
    /// A press during the text animation must not fold the bubble, or the player would lose a line
    /// not yet fully read. The 400 letters keep the label animating past the two frames before the
    /// press, and the assertion on IsAnimating guards that condition.
    /// </summary>
    [Fact]
    public void A_folding_bubble_stays_for_a_press_made_while_its_text_is_still_coming()
    {
        var text = Ui.AnimatedText(new TextLook(TypeSize.Body, Palette.Ink), 180f, 3);
        var (folding, dialog, _) = FoldingView(folds: true, text);
        folding.Initialize(new(new string('a', 400), false, NUXSceneControlStep.ControlActions.EntityClick, 0, "", -1));
        Step(2);
        Assert.True(folding.messageLabel!.IsAnimating);

        Press();
        StepSeconds(1f);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
    }

    /// <summary>
    /// The fifth argument of the step, "not there", is its failure text. The bubble is folded
    /// first, so the scale of one at the end can only come from displayFailFeedback unfolding it.
    /// </summary>
    [Fact]
    public void A_folded_bubble_comes_back_whole_to_say_what_went_wrong()
    {
        var (folding, dialog, _) = FoldingView(folds: true);
        folding.Initialize(new("line", false, NUXSceneControlStep.ControlActions.EntityClick, 0, "not there", -1));
        Step(2);
        Press();
        StepSeconds(1f);
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);

        folding.displayFailFeedback();
        Step(2);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
    }

    /// <summary>
    /// Builds and shows a view whose control, Save, is already on the screen, and steps until the
    /// bubble stands. Without a text the view has no messageLabel, so no running animation can hold
    /// back the fold.
    /// </summary>
    private (NuxSceneControlView View, SceneObject Dialog, SceneObject Arrow) FoldingView(bool folds, SceneObject? text = null)
    {
        var dialog = new SceneObject(NuxSceneControlView.AvatarDialogName, Ui.Sprite(Sprites.Parchment, 200f, 80f), text).Inactive();
        var arrow = new SceneObject("Arrow", Ui.Sprite(Sprites.Disc, 40f, 40f)).Inactive();
        var folding = new NuxSceneControlView
        {
            children = [dialog, arrow],
            control = "Save",
            side = InstructionSide.Above,
            arrow = arrow,
            messageLabel = text?.GetComponentInChildren<FTPAnimatedText>(),
            foldsWhenWorkedOn = folds,
        };
        var control = Ui.Sprite(Sprites.Panel, 100f, 40f).Named("Save").At(0f, -200f);
        Show(new SceneObject("Folding", dialog, arrow).With(folding), control);
        folding.SetActive(true);
        folding.Initialize(new("line", false, NUXSceneControlStep.ControlActions.EntityClick, 0, "", -1));
        Step(2);
        return (folding, dialog, arrow);
    }

    /// <summary>
    /// Makes one left click at a fixed point. Move, press and release each get a frame of their
    /// own, so the view sees the button go down and up as separate changes.
    /// </summary>
    private void Press()
    {
        InputQueue.Post(new MouseMoved(new Vector2(40f, 40f)));
        Step();
        InputQueue.Post(new MouseButtonChanged(MouseButton.Left, true));
        Step();
        InputQueue.Post(new MouseButtonChanged(MouseButton.Left, false));
        Step();
    }
}
