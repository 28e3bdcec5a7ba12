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

    /// <summary>
    /// Two dialogs grow in at once on one root, the second a little after the first: the one that finishes first leaves the camera
    /// held back for the other, and the camera takes input again only when the last grow-in ends, whichever of them that is.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.05f)]
    public void Two_panels_growing_in_on_one_root_give_its_camera_its_input_back_only_when_the_last_of_them_has_grown(float second)
    {
        var root = Root("Own", Layer, 0f, adopts: null, out var own);
        var panels = new[] { Panel("First", root, 0.25f), Panel("Second", root, second) };
        var grown = new List<TransitionBehaviour>();
        foreach (var panel in panels)
            panel.TransitionInComplete += grown.Add;

        panels[0].TransitionIn();
        StepSeconds(0.1f);
        panels[1].TransitionIn();
        Assert.Equal(0, own.EventMask);

        StepUntil(() => grown.Count == 1);
        Assert.Equal(0, own.EventMask);
        StepUntil(() => grown.Count == 2);
        Assert.Equal(Taking, own.EventMask);
    }

    private static JuxTransitionBehaviour Panel(string name, SceneObject root, float duration) =>
        new SceneObject(name)
            .OnLayer(Layer)
            .With(new JuxTransitionBehaviour { Duration = duration })
            .Spawn(root.Transform)
            .RequireComponent<JuxTransitionBehaviour>();

    private static SceneObject Root(string name, int layer, float depth, int? adopts, out WidgetCamera input)
    {
        var root = WidgetRoot.Build(name, layer, depth, null, adopts, []).Spawn();
        input = root.GetComponentInChildren<WidgetCamera>()!;
        input.EventMask = Taking;
        return root;
    }
}
