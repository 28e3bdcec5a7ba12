/*
 * Binds one source to one mode and passes each call on to it, after the formatter, if there is
 * one, has translated the asset name. Each operation reaches the source through syncSource or
 * asyncSource, which check the configuration at every call, so a wrongly set up loader can be
 * built and throws only when it is used.
 */
namespace jux.content;

/// <summary>One step of a loader strategy: a source, the way it is asked, and how names are put to it.</summary>
public sealed class AssetLoader(LoaderMode mode, ILoadAssetSource? loadSource, AssetNameFormatter? assetNameFormatter = null)
{
    public LoaderMode Mode => mode;

    private ISyncLoadAssetSource syncSource => assertConfiguration<ISyncLoadAssetSource>(LoaderMode.Synchronous);
    private IAsyncLoadAssetSource asyncSource => assertConfiguration<IAsyncLoadAssetSource>(LoaderMode.Asynchronous);

    public T? Load<T>(string asset, object? context)
        where T : class => syncSource.LoadSync<T>(getFormattedAssetName<T>(asset), context);

    public T? LoadAndInstantiate<T>(string asset, Transform? parent, bool worldPositionStays, object? context)
        where T : class => syncSource.LoadAndInstantiateSync<T>(getFormattedAssetName<T>(asset), parent, worldPositionStays, context);

    public Sprite? LoadSprite(string asset, string? crop, object? context) =>
        syncSource.LoadSprite(getFormattedAssetName<Sprite>(asset), crop, context);

    /// <summary>The one operation that hands the name on unformatted.</summary>
    public async Task<T?> LoadAsync<T>(string asset, object? context)
        where T : class => await asyncSource.LoadAsync<T>(asset, context);

    /// <summary>
    /// Being async, this puts a configuration error into the task instead of throwing it at the
    /// call.
    /// </summary>
    public async Task<T?> LoadAndInstantiateAsync<T>(string asset, Transform? parent, bool worldPositionStays, object? context)
        where T : class =>
        await asyncSource.LoadAndInstantiateAsync<T>(getFormattedAssetName<T>(asset), parent, worldPositionStays, context);

    public async Task<Sprite?> LoadSpriteAsync(string asset, string? crop, object? context) =>
        await asyncSource.LoadSpriteAsync(getFormattedAssetName<Sprite>(asset), crop, context);

    /// <summary>
    /// The mode is compared for equality, not as a flag: a loader set to both modes (1 | 2 = 3)
    /// equals neither 1 nor 2 and would refuse every operation.
    /// </summary>
    private TSource assertConfiguration<TSource>(LoaderMode validMode)
        where TSource : class =>
        mode != validMode ? throw new InvalidOperationException($"This asset loader is {mode}.")
        : loadSource is null ? throw new InvalidOperationException("This asset loader has no source.")
        : loadSource as TSource ?? throw new InvalidOperationException($"{loadSource.GetType().Name} is no {mode} source.");

    /// <summary>
    /// A formatter may answer null for a name it does not know, and the source then gets that null.
    /// </summary>
    private string? getFormattedAssetName<T>(string asset) =>
        assetNameFormatter is null ? asset : assetNameFormatter.Format(asset, typeof(T));
}
