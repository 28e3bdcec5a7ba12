namespace jux.playmat;

/// <summary>Reaches the render settings that lie beside a card's visibility configuration.</summary>
public static class RenderSettingsExtensions
{
    /// <summary>Nothing when the configuration comes from a pool without match settings.</summary>
    public static T? Setting<T>(this VisibilityConfiguration config)
        where T : class => config.Composition?.TryGetOne<T>();
}
