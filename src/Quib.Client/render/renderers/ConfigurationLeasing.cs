using System.Runtime.InteropServices;

namespace jux.render.renderers;

/// <summary>How every kind of requester comes by a composition's configuration.</summary>
internal static class ConfigurationLeasing
{
    public static VisibilityConfiguration ConfigurationOf(
        this IConfigurationFactory factory,
        Dictionary<DataComposition, VisibilityConfiguration> cards,
        DataComposition card
    ) => CollectionsMarshal.GetValueRefOrAddDefault(cards, card, out _) ??= factory.GetConfiguration();
}
