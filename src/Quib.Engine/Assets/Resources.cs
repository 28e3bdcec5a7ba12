using Quib.Engine.Hosting;
using Quib.Engine.Logging;
using Quib.Engine.Platform;
using Quib.Engine.Rendering;
using Quib.Engine.Routines;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Assets;

/// <summary>
/// The built-in resources: what was registered, what a <see cref="BuiltInAttribute"/> or <see cref="TemplateAttribute"/> method makes, and
/// the files under <see cref="Folders.Resources"/>. A path has no extension, ignores case and keeps one asset of each kind.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, List<ResourceSource>> Sources = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<Builder> KnownBuilders = new(ReferenceEqualityComparer.Instance);
    private static string? indexedFolder;

    static Resources() =>
        StaticState.OnReset(() =>
        {
            Sources.Clear();
            KnownBuilders.Clear();
            indexedFolder = null;
            Variant = null;
        });

    /// <summary>
    /// A mark after a path whose asset, where there is one, stands in for the asset at the path itself, such as a picture drawn again
    /// for the language that the game speaks; none when null.
    /// </summary>
    public static string? Variant { get; set; }

    /// <summary>Puts an asset at a path for this run, in front of whatever is there. It is made when first asked for.</summary>
    public static void Register<T>(string path, Func<T> make)
        where T : class => SourcesAt(path).Insert(0, new ResourceSource(path, typeof(T), make));

    /// <summary>The asset, or null. A template can be asked for as a component of its root.</summary>
    public static T? Load<T>(string path)
        where T : class => (T?)Load(path, typeof(T));

    public static object? Load(string path, Type type)
    {
        foreach (var source in Candidates(path))
            if (source.Offers(type) && source.Load(type) is { } asset)
                return asset;
        return null;
    }

    /// <summary>Ends in a later frame. Files are read and decoded on another thread unless the clock is stepped.</summary>
    public static AsyncOperation<T> LoadAsync<T>(string path)
        where T : class
    {
        var operation = new AsyncOperation<T>();
        var frames = MainThread.Context;
        if (
            !Clock.IsStepped
            && Candidates(path).Find(source => source.Offers(typeof(T))) is { File: { } name } file
            && AssetLoaders.KindOf(name) != typeof(SceneObject)
        )
            Task.Run(() => file.Load(typeof(T))).ContinueWith(_ => frames.Post(Finish, null), TaskScheduler.Default);
        else
            frames.Post(Finish, null);
        return operation;

        void Finish(object? state)
        {
            T? asset = null;
            Log.Guard(() => asset = Load<T>(path));
            operation.Complete(asset);
        }
    }

    /// <summary>
    /// Begins to read and decode a file's asset on another thread, also on a stepped clock, so that the first <see cref="Load"/> finds
    /// it made, or waits for what is left of it rather than making it again; a picture's pixels are made ready for the graphics card
    /// there too, and sent to the graphics card from another thread once the window has opened (<see cref="Texture.PrepareAndSendAhead"/>).
    /// What builders make, and templates, which may be made on the main thread only, are left to be made when asked for.
    /// </summary>
    public static void Prefetch<T>(string path)
        where T : class
    {
        // The builders are not looked for: a file comes before them, and finding them scans every assembly, on this thread.
        if (Candidates(path, builders: false).Find(source => source.Offers(typeof(T))) is not { File: { } name } file)
            return;
        // A thread of its own, as the pool's first task waits for the pool to start its threads.
        if (AssetLoaders.KindOf(name) != typeof(SceneObject))
            new Thread(() => (file.Load(typeof(T)) as Texture)?.PrepareAndSendAhead())
            {
                IsBackground = true,
                Name = $"Prefetch {path}",
            }.Start();
    }

    /// <summary>All assets of a type in a folder and below it, ordered by path.</summary>
    public static List<T> LoadAll<T>(string folder)
        where T : class => [.. Paths<T>(folder).Select(Load<T>).OfType<T>()];

    /// <summary>The paths in a folder and below it that may hold an asset of a type, without loading any.</summary>
    public static List<string> Paths<T>(string folder)
    {
        IndexFiles();
        Index(BuilderIndex.All<BuiltInAttribute>());
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return
        [
            .. Sources
                .Where(entry => entry.Key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                .Where(entry => entry.Value.Exists(source => source.Offers(typeof(T))))
                .Select(entry => entry.Key)
                .Order(StringComparer.OrdinalIgnoreCase),
        ];
    }

    /// <summary>Lets the garbage collector take assets from files that nothing else holds. Those still held keep their identity.</summary>
    public static void UnloadUnused()
    {
        foreach (var source in Sources.Values.SelectMany(sources => sources))
            source.Loosen();
    }

    /// <summary>
    /// Lets the trees that builders made be made again when next asked for; see <see cref="Templates.BuildAgainWhenAsked"/>.
    /// </summary>
    internal static void ForgetBuiltTrees()
    {
        foreach (var source in Sources.Values.SelectMany(sources => sources))
            source.ForgetBuiltTree();
    }

    /// <summary>Unloads as <see cref="UnloadUnused"/> does; the operation ends at the start of the next frame.</summary>
    public static AsyncOperation UnloadUnusedAsync()
    {
        var operation = new AsyncOperation();
        UnloadUnused();
        MainThread.Post(operation.Complete);
        return operation;
    }

    private static List<ResourceSource> Candidates(string path, bool builders = true)
    {
        path = path.Replace('\\', '/').Trim('/');
        IndexFiles();
        if (builders)
            Index(BuilderIndex.Named<BuiltInAttribute>(path));
        var own = Sources.GetValueOrDefault(path) ?? [];
        if (Variant is not { Length: > 0 } variant)
            return own;
        if (builders)
            Index(BuilderIndex.Named<BuiltInAttribute>(path + variant));
        return Sources.GetValueOrDefault(path + variant) is { Count: > 0 } varied ? [.. varied, .. own] : own;
    }

    private static List<ResourceSource> SourcesAt(string path) => Sources.TryGetValue(path, out var sources) ? sources : Sources[path] = [];

    private static void Index(IEnumerable<Builder> builders)
    {
        foreach (var builder in builders.Where(KnownBuilders.Add))
            SourcesAt(builder.Attribute.Name).Add(new ResourceSource(builder.Attribute.Name, builder.Method.ReturnType, builder.Run));
    }

    /// <summary>Paths are looked up in a listing and never joined to the folder, so none can lead out of it.</summary>
    private static void IndexFiles()
    {
        var folder = Folders.Resources;
        if (folder == indexedFolder)
            return;

        indexedFolder = folder;
        foreach (var sources in Sources.Values)
            sources.RemoveAll(source => source.File is not null);
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            SourcesAt(path).Add(new ResourceSource(path, file));
        }
    }
}
