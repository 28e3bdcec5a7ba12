namespace Quib.Client.Tests.ui.popups;

public sealed class JuxTransitionTests : ClientFixture
{
    private const int Layer = 5;
    private const int Taking = int.MaxValue;

    /// <summary>
    /// A screen's root that was there first shares the panel's layer, and the panel stands on a second root of that layer, or under a root
    /// that takes in the layer that popups are built on, as the match's end of the game does: only the camera that draws the panel holds
    /// back its input, and only while the panel grows in.
    /// </summary>
    [Theory]
    [InlineData(Layer, null)]
    [InlineData(Layer + 11, Layer)]
    public void A_panel_growing_in_holds_back_the_input_of_the_camera_that_draws_it_and_only_while_it_grows(int layer, int? adopts)
    {
        Root("First", Layer, 0f, adopts: null, out var first);
        var root = Root("Own", layer, 1f, adopts, out var own);
        var panel = new SceneObject("Panel").OnLayer(Layer).With(new JuxTransitionBehaviour()).Spawn(root.Transform);

        panel.RequireComponent<JuxTransitionBehaviour>().TransitionIn();
        Assert.Equal((Taking, 0), Masks());

        // Covered by another popup and shown again within its grow-in: its camera takes input while it is hidden, and is held again.
        StepSeconds(0.1f);
        panel.SetActive(false);
        Assert.Equal((Taking, Taking), Masks());
        panel.SetActive(true);
        Assert.Equal((Taking, 0), Masks());

        StepSeconds(0.5f);
        Assert.Equal((Taking, Taking), Masks());
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal((Taking, Taking), Masks());

        (int, int) Masks() => (first.EventMask, own.EventMask);
    }

    private static SceneObject Root(string name, int layer, float depth, int? adopts, out WidgetCamera input)
    {
        var root = WidgetRoot.Build(name, layer, depth, null, adopts, []).Spawn();
        input = root.GetComponentInChildren<WidgetCamera>()!;
        input.EventMask = Taking;
        return root;
    }
}
