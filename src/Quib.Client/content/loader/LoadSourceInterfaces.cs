namespace jux.content;

/// <summary>A place that gives assets by name, at once or later.</summary>
public interface ILoadAssetSource;

/// <summary>A place that gives assets at once.</summary>
public interface ISyncLoadAssetSource : ILoadAssetSource
{
    T? LoadSync<T>(string? asset, object? context)
        where T : class;

    T? LoadAndInstantiateSync<T>(string? asset, Transform? parent, bool worldPositionStays, object? context)
        where T : class;

    Sprite? LoadSprite(string? asset, string? crop, object? context);
}

/// <summary>A place that may take frames to give an asset.</summary>
public interface IAsyncLoadAssetSource : ILoadAssetSource
{
    Task<T?> LoadAsync<T>(string? asset, object? context)
        where T : class;

    Task<T?> LoadAndInstantiateAsync<T>(string? asset, Transform? parent, bool worldPositionStays, object? context)
        where T : class;

    Task<Sprite?> LoadSpriteAsync(string? asset, string? crop, object? context);
}
