/*
 * Checks which of two marker animators shows a helpful or a harmful effect. The constructor builds
 * a card with both markers and binds it to the effects attribute, which the test then sets. After
 * a step, Shown turns the bools of each animator into a sign that can be compared with the
 * expected pair.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat;

/// <summary>The two status markers of a playmat card, which follow the lasting effects on it.</summary>
public sealed class StatusMarkerTests : ThemedFixture
{
    /// <summary>
    /// Handed to the card's data in the constructor, so setting it here is enough to reach the
    /// renderer; the data is not bound again.
    /// </summary>
    private readonly MutableAttribute<SpecialVisualization[]> effects = new(AttributeIds.Visualizations);
    private readonly SpecialVisualizationsRenderer markers;

    public StatusMarkerTests()
    {
        var provider = new SceneObject("Card").With<SubscriptionProvider>();
        markers = new SceneObject(
            "Markers",
            new SceneObject("One").With(new Animator(MarkerController())),
            new SceneObject("Two").With(new Animator(MarkerController()))
        )
            .With(out SpecialVisualizationsRenderer renderer, new SpecialVisualizationsRenderer())
            .As(out var root)
            .GetComponent<SpecialVisualizationsRenderer>()!;
        // Both markers are assigned before the root is spawned and given data, so the renderer has
        // them by the time it first sees the effects.
        renderer.StatusEffectMarker1 = root.FindChild("One")!.GetComponent<Animator>()!;
        renderer.StatusEffectMarker2 = root.FindChild("Two")!.GetComponent<Animator>()!;
        provider.Holding(root).Spawn().GetComponent<SubscriptionProvider>()!.SetData(new DataComposition(new VisualizationsData(effects)));
        Step();
    }

    /// <summary>
    /// Called once per marker, so the two animators do not share a controller. It declares the
    /// bools that Shown reads, with a single idle state.
    /// </summary>
    private static AnimatorController MarkerController() =>
        new AnimatorController()
            .Parameter(SpecialVisualizationsRenderer.PositiveParameter, ParameterKind.Bool)
            .Parameter(SpecialVisualizationsRenderer.NegativeParameter, ParameterKind.Bool)
            .Parameter(SpecialVisualizationsRenderer.InstantParameter, ParameterKind.Bool)
            .State("Idle", new AnimationClip("Idle"));

    /// <summary>
    /// Positive is asked first, so a marker with both bools set would read as "+". An empty string
    /// means that neither is set.
    /// </summary>
    private static string Shown(Animator marker) =>
        marker.GetBool(SpecialVisualizationsRenderer.PositiveParameter) ? "+"
        : marker.GetBool(SpecialVisualizationsRenderer.NegativeParameter) ? "-"
        : "";

    /// <summary>
    /// With both kinds present, appendNegative true gives "+" then "-", and false gives "-" then
    /// "+". A single kind takes the first marker and leaves the second blank, even when that kind
    /// is the harmful one.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "+", "-")]
    [InlineData(true, true, false, "-", "+")]
    [InlineData(true, false, true, "+", "")]
    [InlineData(false, true, true, "-", "")]
    [InlineData(false, false, true, "", "")]
    public void The_markers_show_the_kinds_of_effect_on_the_card(
        bool helpful,
        bool harmful,
        bool appendNegative,
        string first,
        string second
    )
    {
        markers.AppendNegativeIfBoth = appendNegative;
        List<SpecialVisualization> given = [];
        if (helpful)
            given.Add(new() { DisplayType = VisualizationTypes.HPMaxUp, Arrow = VisualizationArrows.Positive });
        if (harmful)
            given.Add(new() { DisplayType = VisualizationTypes.CannotRetreat, Arrow = VisualizationArrows.Negative });
        // With neither kind given this sets an empty array, not null, and both markers stay blank.
        effects.Set([.. given]);
        Step();

        Assert.Equal((first, second), (Shown(markers.StatusEffectMarker1), Shown(markers.StatusEffectMarker2)));
    }
}
