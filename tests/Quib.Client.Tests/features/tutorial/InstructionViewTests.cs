namespace Quib.Client.Tests.features.tutorial;

/// <summary>An instruction's bubble whose control is away waits for it without searching the screen in every frame.</summary>
public sealed class InstructionViewTests : ThemedFixture
{
    private const string ControlName = "Target";

    private const int QuietFrames = 30;

    private readonly NuxSceneControlView view;
    private readonly SceneObject screen;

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
        Assert.True(searches > 0);

        Step(QuietFrames);
        Assert.Equal(searches, view.ControlSearches);
        Assert.False(shown);

        var control = Ui.Sprite(Sprites.Panel, 100f, 40f).Named(ControlName).OnLayer(Ui.Layer).Inactive();
        control.Transform.SetParent(screen.Transform, keepWorldPose: false);
        Step(2);
        Assert.False(shown);
        var afterAdding = view.ControlSearches;
        Assert.True(afterAdding > searches, "An object added to the screen brings another look.");

        control.SetActive(true);
        Step(2);
        Assert.True(shown);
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
}
