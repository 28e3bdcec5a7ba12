/*
 * Drives the plain and the pooled render provider through frames as a match would, and checks
 * which template each card gets and what becomes of its renderer. Show enters a card's
 * configuration in the shared map, ApplyDataToRenderers turns the map into child objects of the
 * provider, and NextFrame empties the map and resets the configurations. A card must therefore be
 * shown again in each frame in which it is to keep its renderer.
 */
using jux.playmat;
using static jux.playmat.RenderModeConfig;

namespace Quib.Client.Tests.playmat.render;

public class RenderProviderTests : ClientFixture
{
    private readonly MatchTemplateSet templates = new();
    private readonly MatchConfiguration configurations;
    private readonly Dictionary<DataComposition, VisibilityConfiguration> map = [];

    public RenderProviderTests()
    {
        // Each public field gets a template named after the field, so that a test can tell by
        // nameof which one a provider picked.
        foreach (var field in typeof(MatchTemplateSet).GetFields())
            field.SetValue(
                templates,
                new SceneObject(field.Name).With<SubscriptionProvider>().AsTemplate().GetComponent<SubscriptionProvider>()
            );
        configurations = new SceneObject("Configurations").With<MatchConfiguration>().Spawn().GetComponent<MatchConfiguration>()!;
    }

    private static EntityComponent Card(bool introduced = true)
    {
        var card = new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes());
        // The composition is not kept here, but Show and the tests read it back from the card as
        // the key of the map.
        _ = new DataComposition(card);
        if (introduced)
            card.Introduce("Vexling", []);
        return card;
    }

    /// <summary>
    /// Returns the configuration so that a test can still place the card before the map is applied.
    /// </summary>
    private VisibilityConfiguration Show(EntityComponent card, RenderModes mode, bool show = true)
    {
        var config = map[card.Composition!] = configurations.GetConfiguration();
        config.Show = show;
        config.GetOne<RenderModeConfig>().RenderMode = mode;
        return config;
    }

    /// <summary>
    /// The map is cleared along with the reset because primed configurations are handed out again,
    /// and an old entry would share its configuration with a new card.
    /// </summary>
    private void NextFrame()
    {
        map.Clear();
        configurations.PrimeConfigurations();
    }

    [Theory]
    [InlineData(RenderModes.ZoomTessil, nameof(MatchTemplateSet.ZoomTessilCardTemplate), nameof(MatchTemplateSet.CardTemplate))]
    [InlineData(RenderModes.EnergyPip, nameof(MatchTemplateSet.EnergyPipTemplate), nameof(MatchTemplateSet.EnergyPipTemplate))]
    [InlineData(RenderModes.Unintroduced, nameof(MatchTemplateSet.UnintroducedCardTemplate), nameof(MatchTemplateSet.CardTemplate))]
    [InlineData(
        RenderModes.RevealAssociatedEntityDrask,
        nameof(MatchTemplateSet.RevealAssociatedEntitySelectionDraskTemplate),
        nameof(MatchTemplateSet.CardTemplate)
    )]
    [InlineData(RenderModes.Drask, nameof(MatchTemplateSet.DraskCardTemplate), nameof(MatchTemplateSet.DraskCardTemplate))]
    public void Each_provider_picks_its_template_by_render_mode(RenderModes mode, string plain, string pooled)
    {
        var match = new SceneObject("Match")
            .With(new MatchRenderProvider { Templates = templates })
            .Spawn()
            .GetComponent<MatchRenderProvider>()!;
        var pool = new SceneObject("Pool")
            .With(new PooledMatchRenderProvider { Templates = templates })
            .Spawn()
            .GetComponent<PooledMatchRenderProvider>()!;
        // This card is introduced, so the Unintroduced case shows that the mode alone can choose
        // the unintroduced template.
        var card = Card();
        var config = Show(card, mode);

        Assert.Equal(plain, match.GetTemplateForData(card.Composition!, config).SceneObject.Name);
        Assert.Equal(pooled, pool.GetTemplateForData(card.Composition!, config).SceneObject.Name);
    }

    [Fact]
    public void A_card_that_becomes_introduced_gets_a_new_renderer_and_a_hidden_one_loses_it()
    {
        var provider = new SceneObject("Provider")
            .With(new MatchRenderProvider { Templates = templates })
            .Spawn()
            .GetComponent<MatchRenderProvider>()!;
        var card = Card(introduced: false);

        Show(card, RenderModes.Card);
        provider.ApplyDataToRenderers(map);
        // Held on to, so that the test can see this very object gone after the card has changed
        // its template.
        var hidden = provider.Transform.GetChild(0).SceneObject;
        Assert.Equal(nameof(MatchTemplateSet.UnintroducedCardTemplate), hidden.Name);

        NextFrame();
        card.Introduce("Vexling", []);
        Show(card, RenderModes.Card);
        provider.ApplyDataToRenderers(map);
        Step();
        Assert.False(hidden.Exists);
        Assert.Equal(nameof(MatchTemplateSet.CardTemplate), provider.Transform.GetChild(0).SceneObject.Name);

        NextFrame();
        // The card stays in the map with Show off, unlike the pip in the next test, which is
        // missing from the map.
        Show(card, RenderModes.Card, show: false);
        provider.ApplyDataToRenderers(map);
        Step();
        Assert.Equal(0, provider.Transform.ChildCount);
    }

    [Fact]
    public void A_released_pip_waits_in_its_pool_and_serves_the_next_pip_at_the_providers_place()
    {
        var provider = new SceneObject("Provider")
            .At(2f, 0f, 3f)
            .With(new PooledMatchRenderProvider { Templates = templates })
            .Spawn()
            .GetComponent<PooledMatchRenderProvider>()!;
        var first = Card();
        Show(first, RenderModes.EnergyPip).Transform = new(new(5f, 0f, 5f), Vector3.One, Quaternion.Identity);
        provider.ApplyDataToRenderers(map);
        var pip = provider.Transform.GetChild(0);

        NextFrame();
        // The map is empty now, so the pip is released: it moves to the parked position but stays
        // active and a child of the provider.
        provider.ApplyDataToRenderers(map);
        Assert.Equal(PooledRenderProvider.ParkedPosition, pip.Position);
        Assert.True(pip.SceneObject.ActiveSelf);

        var second = Card();
        var config = Show(second, RenderModes.EnergyPip);
        // The configuration holds a world position. Were it taken relative to the provider at (2,
        // 0, 3), the pip would end at (4, 0, 6).
        config.Transform = new(provider.Transform.Position, Vector3.One, Quaternion.Identity);
        provider.ApplyDataToRenderers(map);
        Assert.Equal(1, provider.Transform.ChildCount);
        // The pip variable still holds the first card's object, so finding the second card's data
        // on it proves that it was used again.
        Assert.Same(second.Composition, pip.GetComponent<SubscriptionProvider>()!.Data);
        Assert.Equal(new Vector3(2f, 0f, 3f), pip.Position);
    }

    [Fact]
    public void A_reset_keeps_the_pop_out_number_and_clears_everything_else()
    {
        var config = configurations.GetConfiguration();
        (config.Show, config.Transform) = (true, new(Vector3.One, Vector3.One, Quaternion.Identity));
        // Number must outlast the reset while Type falls back to Copy, so both start from values
        // that differ from the reset ones.
        var moz = config.GetOne<MozConfig>();
        (moz.Type, moz.Number) = (MOZType.None, 4f);
        config.GetOne<HierarchyData>().DisableCollider = true;
        config.GetOne<AnimatorConfig>().Burned = true;
        config.GetOne<StackConfig>().Count = 3;

        configurations.PrimeConfigurations();

        // The same object comes back after priming, reset in place, so the references taken before
        // it still show the current values.
        Assert.Same(config, configurations.GetConfiguration());
        Assert.False(config.Show);
        Assert.Equal(GlobalTransform.IdentityTransform, config.Transform);
        Assert.Equal((MOZType.Copy, 4f), (moz.Type, moz.Number));
        Assert.False(config.GetOne<HierarchyData>().DisableCollider);
        Assert.False(config.GetOne<AnimatorConfig>().Burned);
        // A stack counts one card after a reset, not zero.
        Assert.Equal(1, config.GetOne<StackConfig>().Count);
    }
}
