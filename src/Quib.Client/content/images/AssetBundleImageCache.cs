using System.Diagnostics.CodeAnalysis;
using System.Globalization;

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

    /// <summary>The name under which the cache keeps the picture of a request at a width; none keeps it whole.</summary>
    public static string AtWidth(string request, int width) =>
        width > 0 && request.Length > 0 ? string.Create(CultureInfo.InvariantCulture, $"{request}@{width}") : request;

    /// <summary>
    /// Takes what a request has loaded as <see cref="Take"/> does, but a picture wider than the width goes into the cache scaled down,
    /// under its name at that width. The whole one is left to the collector, as another request may hold it: a requester told that
    /// its picture was scaled forgets its request so as not to be what keeps it.
    /// </summary>
    public Texture TakeAtWidth(AssetRequest<Texture> loaded, Component source, RequesterType type, int width, out bool scaled)
    {
        var picture = loaded.Asset!;
        scaled = width > 0 && picture.Width > width;
        if (!scaled)
            return Take(loaded, source, type);

        var name = AtWidth(loaded.AssetName, width);
        if (!Contains(name))
        {
            var height = Math.Max(1, (int)Math.Round(picture.Height * (double)width / picture.Width));
            AddTexture(name, ImageCodec.Scaled(picture, width, height));
        }
        return GetTexture(name, source, type);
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
