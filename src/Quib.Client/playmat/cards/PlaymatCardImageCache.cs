namespace jux.playmat;

/// <summary>
/// The pictures of the cards that a match is known to hold, loaded while the match is being set up, so that the cards dealt at its
/// start fly with their faces already drawn. A new match replaces the pictures of the last one.
/// </summary>
public static class PlaymatCardImageCache
{
    private static readonly Dictionary<string, Texture> loaded = [];
    private static readonly List<AssetRequest<Texture>> pending = [];

    static PlaymatCardImageCache() => StaticState.OnReset(Clear);

    /// <summary>The picture under its request, when it has been loaded.</summary>
    public static bool TryGet(string request, out Texture texture) => loaded.TryGetValue(request, out texture!);

    /// <summary>Whether a picture is still on its way.</summary>
    public static bool IsLoading => pending.Any(request => !request.Completed);

    public static void Clear()
    {
        foreach (var request in pending)
            request.Cancel();
        pending.Clear();
        loaded.Clear();
    }

    /// <summary>Starts loading the face of every card named, each once; the playmat's cards take them from here.</summary>
    public static void Preload(IEnumerable<ArchetypeComponent> cards)
    {
        Clear();
        if (Finder.TryFind<AssetManager>() is not { } assets)
            return;
        var bundles = assets.BundleManager;
        var requests = cards
            .Select(card => (set: card.TryGetOne<CollectorNumberLookup>(), kind: card.TryGetOne<CardKindLookup>()))
            .Where(card => card.set is { Set: not null } && card.kind is not null)
            .Select(card => CardPicture.RequestOf(card.set!, card.kind!, bundles).Request)
            .Distinct();
        foreach (var name in requests)
        {
            if (assets.Get<Texture>(name, RequestPriority.Normal) is { } request)
                pending.Add(request);
        }
        CommandUtil.Execute(collect([.. pending]));
    }

    private static IEnumerator collect(List<AssetRequest<Texture>> requests)
    {
        while (requests.Any(request => !request.Completed))
            yield return null;
        // A later match has begun loading its own pictures meanwhile.
        if (!ReferenceEquals(requests.FirstOrDefault(), pending.FirstOrDefault()))
            yield break;
        foreach (var request in requests)
        {
            if (request is { State: AssetRequestStates.Loaded, Asset: { } texture })
                loaded.TryAdd(request.AssetName, texture);
        }
    }
}
