using System.IO.Compression;
using Quib.Engine.Hosting;
using Quib.Engine.Logging;
using Quib.Engine.Rendering;
using Quib.Engine.Routines;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Assets;

/// <summary>
/// An open archive of assets, found by full name or file name, with or without the extension and in any case. An asset is decoded once
/// and outlives the bundle unless that is unloaded with its assets.
/// </summary>
public sealed class Bundle : EngineObject
{
    private readonly AssetArchive archive;
    private readonly ILookup<string, ZipArchiveEntry> entries;
    private readonly Dictionary<ZipArchiveEntry, WeakReference> loaded = [];

    /// <exception cref="InvalidDataException">The stream holds no bundle.</exception>
    internal Bundle(Stream stream, string name)
    {
        Name = name;
        archive = new AssetArchive(stream);
        entries = archive
            .Entries.SelectMany(NamesOf, (entry, alias) => (entry, alias))
            .OrderBy(named => named.entry.FullName.Length)
            .ToLookup(named => named.alias, named => named.entry, StringComparer.OrdinalIgnoreCase);
    }

    public IEnumerable<string> AssetNames => archive.Entries.Select(entry => Path.ChangeExtension(entry.FullName, null));

    /// <summary>
    /// Reads only the directory of a file, given by path or <c>file:</c> address. A missing or damaged one logs an error.
    /// </summary>
    public static Bundle? Open(string path)
    {
        try
        {
            var file = path.StartsWith("file:", StringComparison.Ordinal) ? new Uri(path).LocalPath : path;
            return new Bundle(OpenFile(file), Path.GetFileNameWithoutExtension(file));
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException or UriFormatException)
        {
            Log.Error($"The bundle {path} cannot be opened. {failure.Message}");
            return null;
        }
    }

    public bool Contains(string name) => entries.Contains(name);

    /// <summary>The asset, or null. Ask for <see cref="EngineObject"/> to get whatever has that name.</summary>
    public T? Load<T>(string name)
        where T : class => Find<T>(name) is { } entry ? As<T>(entry, Loaded(entry) ?? Decode(entry)) : null;

    public List<T> LoadAll<T>()
        where T : class => [.. archive.Entries.Select(entry => Load<T>(entry.FullName)).OfType<T>()];

    /// <summary>
    /// Ends in a later frame. The asset is read and decoded on another thread unless the clock is stepped; a picture is then made
    /// ready for the graphics card and sent there from other threads (<see cref="Texture.PrepareAndSendAhead"/>), so that the frame
    /// that first draws it need not.
    /// </summary>
    public AsyncOperation<T> LoadAsync<T>(string name)
        where T : class
    {
        var operation = new AsyncOperation<T>();
        var frames = MainThread.Context;
        if (Find<T>(name) is not { } entry)
        {
            MainThread.Post(operation.Complete);
        }
        else if (Clock.IsStepped || Loaded(entry) is not null || AssetLoaders.KindOf(entry.Name) == typeof(SceneObject))
        {
            var decoded = Loaded(entry) is null;
            var asset = Load<T>(name);
            MainThread.Post(() => operation.Complete(asset));
            if (decoded)
                SendAhead(asset);
        }
        else
        {
            Task.Run(() =>
            {
                object? decoded = null;
                Log.Guard(() => decoded = Decode(entry));
                frames.Post(
                    _ =>
                    {
                        var asset = As<T>(entry, Loaded(entry) ?? decoded);
                        operation.Complete(asset);
                        if (ReferenceEquals(asset, decoded))
                            SendAhead(asset);
                    },
                    null
                );
            });
        }
        return operation;
    }

    /// <summary>Closes the file. Templates are never destroyed with it, as they belong to their builders.</summary>
    public void Unload(bool withAssets = false)
    {
        foreach (var entry in withAssets ? loaded.Keys.ToList() : [])
        {
            if (Loaded(entry) is EngineObject asset and not SceneObject)
                asset.DestroyNow();
        }
        DestroyNow();
    }

    // Once the asset is handed over, which need not wait for it: a picture that is drawn first is sent by the drawing thread.
    private static void SendAhead(object? asset)
    {
        if (asset is Texture picture && Windowing.GlUploader.IsOpen)
            Task.Run(() => Log.Guard(picture.PrepareAndSendAhead));
    }

    // Shared for deletion, so that the cache can be cleared while a bundle is open.
    internal static FileStream OpenFile(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

    protected override void Release() => archive.Dispose();

    private static IEnumerable<string> NamesOf(ZipArchiveEntry entry) =>
        new[] { entry.FullName, entry.Name }.SelectMany(name => new[] { name, Path.ChangeExtension(name, null) }).Distinct();

    private ZipArchiveEntry? Find<T>(string name) =>
        Exists ? entries[name].FirstOrDefault(entry => AssetLoaders.CanLoad(entry.Name, typeof(T))) : null;

    private object? Loaded(ZipArchiveEntry entry) => loaded.GetValueOrDefault(entry)?.Target.OrNull();

    private T? As<T>(ZipArchiveEntry entry, object? asset)
        where T : class
    {
        loaded[entry] = new WeakReference(asset);
        return (T?)AssetLoaders.As(asset, typeof(T));
    }

    private object? Decode(ZipArchiveEntry entry)
    {
        try
        {
            return archive.Read(entry) is { } bytes ? AssetLoaders.Load(entry.FullName, bytes) : null;
        }
        catch (InvalidDataException failure)
        {
            Log.Error($"The bundle {Name} is damaged. {failure.Message}");
            return null;
        }
    }
}
