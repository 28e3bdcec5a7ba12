/*
 * Picks a template for each card and passes its renderer to MatchRenderers.Configure; the mode
 * table is built on the first request and kept until SetupTemplateLookup runs again.
 */
using static jux.playmat.RenderModeConfig;

namespace jux.playmat;

/// <summary>Gives each shown card of the match the template of its render mode, and hangs it where its settings say.</summary>
public sealed class MatchRenderProvider : RenderProvider
{
    [Authored]
    public MatchTemplateSet Templates = new();

    private Dictionary<RenderModes, SubscriptionProvider>? templateLookup;

    public void SetupTemplateLookup() => templateLookup = Templates.ByMode();

    public static void SetLayerRecursively(Transform transform, int layer) => transform.SetLayerRecursively(layer);

    protected override SubscriptionProvider getTemplateForData(DataComposition data, VisibilityConfiguration config)
    {
        var mode = config.Composition?.TryGetOne<RenderModeConfig>()?.RenderMode ?? RenderModes.Card;
        if (templateLookup is null)
            SetupTemplateLookup();
        // Comes before the mode's template, so a card that is not introduced gets this one even
        // when its settings ask for Zoom.
        if (!MatchRenderers.IsIntroduced(data))
            return Templates.UnintroducedCardTemplate;
        // A mode that is missing from the table, or mapped to null, falls back to the plain card.
        return templateLookup!.GetValueOrDefault(mode) ?? Templates.CardTemplate;
    }

    protected override void configureRenderer(VisibilityConfiguration config, SubscriptionProvider instance) =>
        MatchRenderers.Configure(config, instance);
}
