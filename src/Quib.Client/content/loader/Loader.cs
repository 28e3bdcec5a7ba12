/*
 * Offers static calls for the default strategy and for a named one. Asset calls end in walk, which
 * tries the loaders of the strategy in order until one gives an asset that exists; synchronous and
 * asynchronous calls differ there in the LoaderMode they pass. Scene calls go straight to the
 * SceneLoadSource of the strategy. The strategies live in a single Loader component, whose
 * OnCreate fills the lookup from the authored list, and a call that finds no loader makes one.
 */
namespace jux.content;

/// <summary>Loads assets and scenes by name, through named strategies that say where to look.</summary>
public sealed class Loader : Behaviour
{
    /// <summary>
    /// Reserved: OnCreate refuses an authored strategy of this name, and files the one marked as
    /// default under it.
    /// </summary>
    public const string DefaultLoadStrategyName = "Default";

    [Authored(Optional = true)]
    public SerializedLoaderStrategy[] LoaderStrategies = [];

    private static Loader? instance;

    /// <summary>
    /// An authored default is held twice, under its own name and under the reserved one. Names are
    /// case-sensitive.
    /// </summary>
    private readonly Dictionary<string, LoaderStrategy> strategyLookup = [];

    static Loader() => StaticState.OnReset(() => instance = null);

    public static Loader? Instance => instance.OrNull();

    public static T? Load<T>(string asset, object? context = null)
        where T : class => LoadWith<T>(asset, DefaultLoadStrategyName, context);

    /// <summary>
    /// Only loaders in synchronous mode are asked, so a strategy without any gives null.
    /// </summary>
    public static T? LoadWith<T>(string asset, string strategyName, object? context = null)
        where T : class => atOnce(getAsync<T>(asset, strategyName, LoaderMode.Synchronous, context));

    public static Task<T?> LoadAsync<T>(string asset, object? context = null, bool forceAsync = false)
        where T : class => LoadAsyncWith<T>(asset, DefaultLoadStrategyName, context, forceAsync);

    public static Task<T?> LoadAsyncWith<T>(string asset, string strategyName, object? context = null, bool forceAsync = false)
        where T : class => getAsync<T>(asset, strategyName, asyncModes(forceAsync), context);

    public static T? LoadAndInstantiate<T>(string asset, Transform? parent = null, bool worldPositionStays = false, object? context = null)
        where T : class => LoadAndInstantiateWith<T>(asset, DefaultLoadStrategyName, parent, worldPositionStays, context);

    public static T? LoadAndInstantiateWith<T>(
        string asset,
        string strategyName,
        Transform? parent = null,
        bool worldPositionStays = false,
        object? context = null
    )
        where T : class =>
        atOnce(getAndInstantiateAsync<T>(asset, strategyName, LoaderMode.Synchronous, parent, worldPositionStays, context));

    public static Task<T?> LoadAndInstantiateAsync<T>(
        string asset,
        Transform? parent = null,
        bool worldPositionStays = false,
        bool forceAsync = false,
        object? context = null
    )
        where T : class => LoadAndInstantiateAsyncWith<T>(asset, DefaultLoadStrategyName, parent, worldPositionStays, forceAsync, context);

    public static Task<T?> LoadAndInstantiateAsyncWith<T>(
        string asset,
        string strategyName,
        Transform? parent = null,
        bool worldPositionStays = false,
        bool forceAsync = false,
        object? context = null
    )
        where T : class => getAndInstantiateAsync<T>(asset, strategyName, asyncModes(forceAsync), parent, worldPositionStays, context);

    public static Sprite? LoadSprite(string asset, string? crop = null, object? context = null) =>
        LoadSpriteWith(asset, DefaultLoadStrategyName, crop, context);

    public static Sprite? LoadSpriteWith(string asset, string strategyName, string? crop = null, object? context = null) =>
        atOnce(getSpriteAsync(asset, strategyName, LoaderMode.Synchronous, crop, context));

    public static Task<Sprite?> LoadSpriteAsync(string asset, string? crop = null, object? context = null, bool forceAsync = false) =>
        LoadSpriteAsyncWith(asset, DefaultLoadStrategyName, crop, context, forceAsync);

    public static Task<Sprite?> LoadSpriteAsyncWith(
        string asset,
        string strategyName,
        string? crop = null,
        object? context = null,
        bool forceAsync = false
    ) => getSpriteAsync(asset, strategyName, asyncModes(forceAsync), crop, context);

    public static Task LoadScene(string scene, SceneLoadMode mode) => LoadSceneWith(scene, DefaultLoadStrategyName, mode);

    /// <summary>
    /// An unknown strategy is logged and gives a finished task, so awaiting it does not tell the
    /// caller whether a scene was loaded.
    /// </summary>
    public static Task LoadSceneWith(string scene, string strategyName, SceneLoadMode mode) =>
        findStrategy(strategyName, scene)?.SceneLoadSource.LoadSceneSync(scene, mode) ?? Task.CompletedTask;

    public static Task<AsyncOperation?> LoadSceneAsync(string scene, SceneLoadMode mode) =>
        LoadSceneAsyncWith(scene, DefaultLoadStrategyName, mode);

    /// <summary>
    /// Null means that the strategy is unknown.
    /// </summary>
    public static async Task<AsyncOperation?> LoadSceneAsyncWith(string scene, string strategyName, SceneLoadMode mode) =>
        findStrategy(strategyName, scene) is { } strategy ? await strategy.SceneLoadSource.LoadSceneAsync(scene, mode) : null;

    public static void SetDefaultLoaderStrategy(string strategyName)
    {
        // An unknown name leaves the current default in place.
        if (findStrategy(strategyName, "the default") is not { } strategy)
            return;

        Log.Warning($"The default loader strategy is now {strategyName}.");
        // Overwrites the reserved entry alone. The chosen strategy stays under its own name too,
        // and so does an authored former default.
        guaranteeDefaultInstance().strategyLookup[DefaultLoadStrategyName] = strategy;
    }

    protected override void OnCreate()
    {
        // Checked before the field is set, so a second loader throws and leaves the first in
        // charge.
        if (Instance is not null)
            throw new InvalidOperationException("There already is a loader.");

        instance = this;
        foreach (var (name, strategy, isDefault) in LoaderStrategies)
        {
            if (string.IsNullOrEmpty(name))
                throw new InvalidOperationException("A loader strategy has no name.");
            if (name == DefaultLoadStrategyName)
                throw new InvalidOperationException($"The strategy name {name} is reserved.");
            if (!strategyLookup.TryAdd(name, strategy))
                throw new InvalidOperationException($"Two loader strategies are named {name}.");
            // The reserved name was refused above, so only an earlier entry marked as default can
            // have taken this key.
            if (isDefault && !strategyLookup.TryAdd(DefaultLoadStrategyName, strategy))
                throw new InvalidOperationException("Two loader strategies are marked as the default.");
        }

        // Succeeds only if no entry was marked as default, so an authored default is not replaced.
        if (strategyLookup.TryAdd(DefaultLoadStrategyName, LoaderStrategy.BuiltIn()))
            Log.Info("No default loader strategy is set; loading from the built-in resources.");
    }

    private static Loader guaranteeDefaultInstance()
    {
        if (Instance is { } existing)
            return existing;

        Log.Warning("There is no loader in the scene; making one.");
        // The new component has no authored strategies, so OnCreate gives it just the built-in
        // default, and a call for another name finds nothing in it.
        return SceneObject.Create(nameof(Loader)).AddComponent<Loader>();
    }

    private static LoaderStrategy? findStrategy(string strategyName, string wanted)
    {
        // On a miss the strategy comes out as null, which the callers take as nothing to load
        // from.
        if (!guaranteeDefaultInstance().strategyLookup.TryGetValue(strategyName, out var strategy))
            Log.Error($"There is no loader strategy {strategyName} for {wanted}.");
        return strategy;
    }

    /// <summary>
    /// Without force both kinds of loader are allowed and the order in the strategy decides. The
    /// built-in strategy lists its synchronous loader first, so an asset found there is returned
    /// without a wait.
    /// </summary>
    private static LoaderMode asyncModes(bool forceAsync) =>
        forceAsync ? LoaderMode.Asynchronous : LoaderMode.Synchronous | LoaderMode.Asynchronous;

    // A walk over synchronous loaders never waits. Unlike Result, this throws the loader's own exception.
    private static T atOnce<T>(Task<T> finished) => finished.GetAwaiter().GetResult();

    private static Task<T?> getAsync<T>(string asset, string strategyName, LoaderMode mode, object? context)
        where T : class =>
        walk(asset, strategyName, mode, loader => loader.Load<T>(asset, context), loader => loader.LoadAsync<T>(asset, context));

    private static Task<T?> getAndInstantiateAsync<T>(
        string asset,
        string strategyName,
        LoaderMode mode,
        Transform? parent,
        bool worldPositionStays,
        object? context
    )
        where T : class =>
        walk(
            asset,
            strategyName,
            mode,
            loader => loader.LoadAndInstantiate<T>(asset, parent, worldPositionStays, context),
            loader => loader.LoadAndInstantiateAsync<T>(asset, parent, worldPositionStays, context)
        );

    private static Task<Sprite?> getSpriteAsync(string asset, string strategyName, LoaderMode mode, string? crop, object? context) =>
        walk(
            asset,
            strategyName,
            mode,
            loader => loader.LoadSprite(asset, crop, context),
            loader => loader.LoadSpriteAsync(asset, crop, context)
        );

    /// <summary>
    /// The two delegates are the same operation in its two forms, and the mode of each loader picks
    /// one. Only a missing result passes the turn to the next loader: an exception ends the walk
    /// and is kept in the task.
    /// </summary>
    private static async Task<T?> walk<T>(
        string asset,
        string strategyName,
        LoaderMode mode,
        Func<AssetLoader, T?> now,
        Func<AssetLoader, Task<T?>> later
    )
        where T : class
    {
        foreach (var loader in findStrategy(strategyName, asset)?.OrderedAssetLoaders ?? [])
        {
            // The request must include the mode of the loader: a request for both (3) admits a
            // synchronous loader (1), while a forced asynchronous one (2) skips it.
            if (!mode.HasFlag(loader.Mode))
                continue;

            var result = loader.Mode == LoaderMode.Synchronous ? now(loader) : await later(loader);
            if (result.Exists())
                return result;
        }
        return null;
    }

    /// <summary>A strategy and the name under which callers ask for it.</summary>
    public readonly record struct SerializedLoaderStrategy(string LookupName, LoaderStrategy Strategy, bool IsDefault = false);
}
