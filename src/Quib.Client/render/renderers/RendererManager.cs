/*
 * Collects in every late frame what the registered requesters want and hands the result to the
 * provider. Requesters are grouped by layer, and the sorted list of layers sets the order in which
 * they fill one shared map, so a higher layer can overwrite a lower one. GetCards can also stop at
 * a chosen layer. requesterMap and layers must hold the same layers, so Register and Unregister
 * change both together.
 */
namespace jux.render.renderers;

/// <summary>Asks a scene's requesters, lowest layer first, what they want shown, and has the provider on the same object show it.</summary>
public class RendererManager : Behaviour
{
    private readonly Dictionary<DataComposition, VisibilityConfiguration> dataToConfig = [];
    private readonly Dictionary<int, List<IRenderRequester>> requesterMap = [];
    private readonly List<int> layers = [];
    private readonly List<IRenderRequester> asking = [];
    private bool gettingCards;

    [NotCopied]
    public IRenderProvider TemplateProvider { get; set; } = null!;

    [NotCopied]
    public IConfigurationFactory ConfigFactory { get; set; } = null!;

    public bool Initialized { get; private set; }

    public static RendererManager Get() => Finder.FindOrThrow<RendererManager>();

    public void Register(IRenderRequester requester)
    {
        ArgumentNullException.ThrowIfNull(requester);
        var layer = requester.Layer;
        if (!requesterMap.TryGetValue(layer, out var requesters))
        {
            requesterMap[layer] = requesters = [];
            // BinarySearch gives the complement of the insertion index for an absent value: for 5
            // in [0, 10] it returns -2, and ~(-2) is 1, which keeps the list sorted.
            layers.Insert(~layers.BinarySearch(layer), layer);
        }

        if (requesters.Contains(requester))
            Log.Warning($"{requester} is already registered on layer {layer}.", this);
        else
            requesters.Add(requester);
    }

    public void Unregister(IRenderRequester requester)
    {
        ArgumentNullException.ThrowIfNull(requester);
        var layer = requester.Layer;
        if (requesterMap.TryGetValue(layer, out var requesters) && requesters.Remove(requester) && requesters.Count == 0)
        {
            requesterMap.Remove(layer);
            layers.Remove(layer);
        }
    }

    /// <summary>
    /// What the layers up to this one want. The next collection reuses the map and its configurations: copy what must last.
    /// </summary>
    public Dictionary<DataComposition, VisibilityConfiguration> GetCards(int maxLayer)
    {
        if (gettingCards)
            throw new InvalidOperationException("A render requester cannot ask for the cards while they are being collected.");

        gettingCards = true;
        try
        {
            dataToConfig.Clear();
            ConfigFactory.PrimeConfigurations();
            // Requesters come and go during the walk, so the next layer is searched for and not counted to.
            for (var index = 0; index < layers.Count && layers[index] <= maxLayer; )
            {
                var layer = layers[index];
                ask(requesterMap[layer]);
                // If layer 5 of [0, 5, 10] has lost its last requester, the search in [0, 10]
                // gives ~1, so index 1 leads on to 10; if it is still there, found + 1 does.
                var found = layers.BinarySearch(layer);
                index = found >= 0 ? found + 1 : ~found;
            }
        }
        finally
        {
            // Runs even when a requester throws; otherwise the flag would stay set and later calls
            // would be refused.
            asking.Clear();
            gettingCards = false;
        }

        return dataToConfig;
    }

    protected override void OnCreate()
    {
        ConfigFactory = GetComponent<IConfigurationFactory>()!;
        TemplateProvider = GetComponent<IRenderProvider>()!;
        Initialized = true;
    }

    protected override void OnLateFrame() => TemplateProvider.ApplyDataToRenderers(GetCards(int.MaxValue));

    private void ask(List<IRenderRequester> requesters)
    {
        asking.Clear();
        asking.AddRange(requesters);
        // Walks a snapshot, as requesters may register or unregister while they are asked. One
        // that has left meanwhile is skipped, and one that joined this layer waits for the next
        // collection. Comparing by index first spares the search while nothing has shifted.
        for (var i = 0; i < asking.Count; i++)
            if ((i < requesters.Count && requesters[i] == asking[i]) || requesters.Contains(asking[i]))
                asking[i].UpdateCards(dataToConfig);
    }
}
