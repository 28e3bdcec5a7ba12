namespace jux.render.renderers;

/// <summary>Says which compositions are to be shown, and where. It sees what lower layers asked for and may overwrite it.</summary>
public interface IRenderRequester
{
    /// <summary>Must not change while the requester is registered.</summary>
    int Layer { get; }

    void UpdateCards(Dictionary<DataComposition, VisibilityConfiguration> cards);
}

/// <summary>Makes the requests of a <see cref="LayerRenderRequester"/>.</summary>
public interface IRequesterRequester
{
    void UpdateCards(LayerRenderRequester requester, Dictionary<DataComposition, VisibilityConfiguration> cards);
}

/// <summary>Lends out configurations for the length of one collection.</summary>
public interface IConfigurationFactory
{
    /// <summary>Takes back all that were lent.</summary>
    void PrimeConfigurations();

    VisibilityConfiguration GetConfiguration();
}

/// <summary>Keeps the renderer objects in line with what was requested.</summary>
public interface IRenderProvider
{
    Bounds GetBoundsForData(DataComposition data, VisibilityConfiguration config);

    void ApplyDataToRenderers(Dictionary<DataComposition, VisibilityConfiguration> map);
}
