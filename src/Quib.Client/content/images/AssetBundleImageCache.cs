using System.Diagnostics.CodeAnalysis;

namespace jux.content;

/// <summary>One component can show one texture of each of these kinds at a time.</summary>
public enum RequesterType
{
    Foil,
    SecondFoil,
    Card,
    None,
}

/// <summary>Keeps recently loaded bundle textures, and never lets one be unloaded while an active component shows it.</summary>
public sealed class AssetBundleImageCache : Behaviour
{
    [Authored]
    public int CacheSize = 60;

    [Authored]
    public int LowRAMCacheSize = 15;

    private readonly Dictionary<string, Texture> imageCache = [];
    private readonly Dictionary<Requester, Texture> requesters = [];

    public static AssetBundleImageCache Find() => Finder.FindOrThrow<AssetBundleImageCache>();

    public static bool TryFind([NotNullWhen(true)] out AssetBundleImageCache? cache) => Finder.TryFind(out cache);

    public void SetToLowRAMCache() => CacheSize = LowRAMCacheSize;

    public bool Contains([NotNullWhen(true)] string? assetRequest) =>
        !string.IsNullOrEmpty(assetRequest) && imageCache.ContainsKey(assetRequest);

    public void AddTexture(string assetRequest, Texture texture)
    {
        // Counted first, in case the same texture is about to be evicted under another spelling of its name.
        AssetRefCounter.AddReference(texture);
        while (
            imageCache.Count >= CacheSize && imageCache.FirstOrDefault(entry => !requesters.ContainsValue(entry.Value)).Key is { } unseen
        )
            RemoveAsset(unseen);
        imageCache.Add(assetRequest, texture);
    }

    /// <summary>Gives a cached texture and holds it for the component, in place of the one it had of that type.</summary>
    public Texture GetTexture(string assetRequest, Component source, RequesterType type)
    {
        var texture = imageCache[assetRequest];
        var requester = new Requester(source, type);
        AssetRefCounter.AddReference(texture);
        AssetRefCounter.RemoveReference(requesters.GetValueOrDefault(requester));
        return requesters[requester] = texture;
    }

    /// <summary>Caches what a request has loaded, unless it is cached already, and holds it for the component.</summary>
    public Texture Take(AssetRequest<Texture> loaded, Component source, RequesterType type)
    {
        if (!Contains(loaded.AssetName))
            AddTexture(loaded.AssetName, loaded.Asset!);
        return GetTexture(loaded.AssetName, source, type);
    }

    public void RemoveAsset(string assetName)
    {
        if (imageCache.Remove(assetName, out var texture))
            AssetRefCounter.RemoveReference(texture);
    }

    public void ClearImageCache() => releaseAll(imageCache);

    protected override void OnFrame()
    {
        foreach (var (requester, texture) in requesters)
        {
            if (requester.Source.Exists && requester.Source.SceneObject.ActiveSelf)
                continue;

            requesters.Remove(requester);
            AssetRefCounter.RemoveReference(texture);
        }
    }

    protected override void OnDisabled()
    {
        releaseAll(imageCache);
        releaseAll(requesters);
    }

    private static void releaseAll<TKey>(Dictionary<TKey, Texture> held)
        where TKey : notnull
    {
        foreach (var texture in held.Values)
            AssetRefCounter.RemoveReference(texture);
        held.Clear();
    }

    private readonly record struct Requester(Component Source, RequesterType Type);
}
