using Quib.Engine.Audio;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Video;

namespace Quib.Engine.Assets;

/// <summary>Turns a file, built in or from a bundle, into the kind of asset that its extension stands for.</summary>
public static class AssetLoaders
{
    private static readonly Loader Raw = new(typeof(TextAsset), (_, bytes) => new TextAsset(bytes));
    private static readonly Dictionary<string, Loader> ByExtension = new(StringComparer.OrdinalIgnoreCase);

    static AssetLoaders()
    {
        Add([".png", ".jpg", ".jpeg", ".webp"], (file, bytes) => ImageCodec.Decode(bytes, file, mipmaps: true));
        Add([".wav", ".ogg"], (file, bytes) => AudioClip.Decode(bytes, file));
        Add([".qvid"], (_, bytes) => new VideoClip(bytes));
        Add([".template"], (_, bytes) => Templates.Load(new TextAsset(bytes).Text.Trim()));
    }

    /// <summary>Adds a kind of asset. The loader is given the file's name and bytes, perhaps on another thread.</summary>
    public static void Add<T>(string[] extensions, Func<string, byte[], T?> load)
        where T : class
    {
        lock (ByExtension)
            foreach (var extension in extensions)
                ByExtension[extension] = new Loader(typeof(T), load);
    }

    public static Type KindOf(string file) => LoaderFor(file).Kind;

    /// <summary>Whether the file's asset may be of the wanted type, or be a template with such a component.</summary>
    public static bool CanLoad(string file, Type wanted) => MayGive(KindOf(file), wanted);

    /// <summary>Decodes the asset and names it after its file. A template may be asked for on the main thread only.</summary>
    public static object? Load(string file, byte[] bytes)
    {
        var asset = LoaderFor(file).Load(file, bytes);
        if (asset is EngineObject named and not SceneObject)
            named.Name = Path.GetFileNameWithoutExtension(file);
        return asset;
    }

    /// <summary>The asset if it is of the wanted type, a template's matching component, or null.</summary>
    public static object? As(object? asset, Type wanted) =>
        wanted.IsInstanceOfType(asset) ? asset : (asset as SceneObject)?.GetComponent(wanted);

    internal static bool MayGive(Type kind, Type wanted) =>
        kind.IsAssignableTo(wanted) || (kind == typeof(SceneObject) && (wanted.IsInterface || wanted.IsAssignableTo(typeof(Component))));

    private static Loader LoaderFor(string file)
    {
        lock (ByExtension)
            return ByExtension.GetValueOrDefault(Path.GetExtension(file), Raw);
    }

    private sealed record Loader(Type Kind, Func<string, byte[], object?> Load);
}
