/*
 * Serves both modes from Resources, and gives null for a null name, which a formatter may produce.
 * The instantiating calls load first and then copy what was found.
 */
using fhw.core.await;

namespace jux.content;

/// <summary>Loads from the built-in resources.</summary>
public sealed class ResourcesLoadSource : ISyncLoadAssetSource, IAsyncLoadAssetSource
{
    public T? LoadSync<T>(string? asset, object? context)
        where T : class => asset is null ? null : Resources.Load<T>(asset);

    public T? LoadAndInstantiateSync<T>(string? asset, Transform? parent, bool worldPositionStays, object? context)
        where T : class => instantiate(LoadSync<T>(asset, context), parent, worldPositionStays);

    public Sprite? LoadSprite(string? asset, string? crop, object? context)
    {
        // An atlas of that name wins over a single sprite. Without a crop its first sprite is
        // taken, and a crop is looked up in the atlas alone.
        if (LoadSync<SpriteAtlas>(asset, context) is { } atlas)
            return atlas.Find(string.IsNullOrEmpty(crop) ? atlas.Names.FirstOrDefault() : crop);

        var sprite = LoadSync<Sprite>(asset, context);
        // A single sprite must bear the name of the crop: with crop "star", a sprite named "moon"
        // gives null.
        return string.IsNullOrEmpty(crop) || sprite?.Name == crop ? sprite : null;
    }

    public async Task<T?> LoadAsync<T>(string? asset, object? context)
        where T : class => asset is null ? null : await Resources.LoadAsync<T>(asset);

    public async Task<T?> LoadAndInstantiateAsync<T>(string? asset, Transform? parent, bool worldPositionStays, object? context)
        where T : class => instantiate(await LoadAsync<T>(asset, context), parent, worldPositionStays);

    /// <summary>
    /// Loads at once, so the task is already finished when it is returned.
    /// </summary>
    public Task<Sprite?> LoadSpriteAsync(string? asset, string? crop, object? context) => Task.FromResult(LoadSprite(asset, crop, context));

    private static T? instantiate<T>(T? loadedAsset, Transform? parent, bool worldPositionStays)
        where T : class => loadedAsset.Exists() ? InstantiateUtil.Copy(loadedAsset, parent, worldPositionStays) : null;
}
