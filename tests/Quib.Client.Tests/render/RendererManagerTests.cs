/*
 * Checks how renderers follow the wishes of requesters on two layers for one shared card. The
 * requesters call placeLow and placeHigh to fill in visibility configurations, and those callbacks
 * read the fields low and high. A test therefore changes a field, steps so that the wishes are
 * collected again, and then asks the provider which renderer stands for the card.
 */
namespace Quib.Client.Tests.render;

/// <summary>Requesters on layers, and the renderers that the provider makes, moves, swaps and destroys for them.</summary>
public sealed class RendererManagerTests : RendererFixture
{
    private readonly DataComposition card = new();
    private (Vector3 At, bool Show, bool AsPip) low = (new(10f, 0f, 0f), true, false);
    /// <summary>
    /// Null makes placeHigh return without adding a configuration, which leaves the card to the
    /// lower layer.
    /// </summary>
    private (Vector3 At, bool Show)? high;

    [Fact]
    public void A_higher_layer_takes_a_card_over_and_gives_it_back()
    {
        using var layout = new ObjectlessRenderRequester(placeLow, 0);
        using var zoom = new ObjectlessRenderRequester(placeHigh, 3);
        Step();
        var shown = Provider.RendererOf(card);
        Assert.Equal(new Vector3(10f, 0f, 0f), shown.Transform.Position);
        Assert.Same(card, shown.Data);

        high = (new(0f, 50f, 0f), true);
        Step();
        // The takeover moves the renderer that is already there instead of making a second one.
        Assert.Same(shown, Provider.RendererOf(card));
        Assert.Equal(new Vector3(0f, 50f, 0f), shown.Transform.Position);

        high = null;
        Step();
        Assert.Equal(new Vector3(10f, 0f, 0f), shown.Transform.Position);
    }

    [Fact]
    public void Hiding_destroys_the_renderer_and_another_template_replaces_it_within_a_frame()
    {
        using var layout = new ObjectlessRenderRequester(placeLow, 0);
        Step();
        var card1 = Provider.RendererOf(card);

        low.AsPip = true;
        Step();
        var pip = Provider.RendererOf(card);
        Assert.Equal("Pip", pip.SceneObject.Name);
        Assert.False(card1.Exists);

        low.Show = false;
        Step();
        Assert.False(Provider.Shows(card));
        Assert.False(pip.Exists);
    }

    [Fact]
    public void A_requester_that_leaves_during_a_collection_does_not_disturb_the_others()
    {
        using var layout = new ObjectlessRenderRequester(placeLow, 0);
        ObjectlessRenderRequester? leaving = null;
        // The callback disposes of its own requester while wishes are being collected. It is
        // created between the two that must go on working, and the variable is declared first
        // because the lambda has to name it.
        leaving = new ObjectlessRenderRequester((_, _) => leaving!.Dispose(), 0);
        using var zoom = new ObjectlessRenderRequester(placeHigh, 3);
        high = (new(0f, 50f, 0f), true);
        Step(2);
        Assert.Equal(new Vector3(0f, 50f, 0f), Provider.RendererOf(card).Transform.Position);
    }

    private void placeLow(Dictionary<DataComposition, VisibilityConfiguration> cards, ObjectlessRenderRequester requester)
    {
        var config = requester.GetConfig(cards, card);
        (config.Transform, config.Show) = (new GlobalTransform(low.At, Vector3.One, Quaternion.Identity), low.Show);
        // The provider compares this mode to choose between its Pip and Plain templates, so
        // changing it swaps the renderer.
        config.Composition!.GetOne<RenderModeConfig>()!.RenderMode = low.AsPip
            ? RenderModeConfig.RenderModes.EnergyPip
            : RenderModeConfig.RenderModes.Card;
    }

    private void placeHigh(Dictionary<DataComposition, VisibilityConfiguration> cards, ObjectlessRenderRequester requester)
    {
        if (high is not var (at, show))
            return;

        var config = requester.GetConfig(cards, card);
        (config.Transform, config.Show) = (new GlobalTransform(at, Vector3.One, Quaternion.Identity), show);
    }
}
