/*
 * Makes an asset on first demand, from a file or a builder, and hands the same one out while it
 * lives. Load makes it under the lock, so a second thread waits for the first one's result; Loosen
 * and ForgetBuiltTree decide when it may be made anew.
 */
using Quib.Engine.Logging;
using Quib.Engine.Scenes;

namespace Quib.Engine.Assets;

/// <summary>One built-in resource: how it is made, and the asset once it has been.</summary>
internal sealed class ResourceSource(string path, Type? madeType, Func<object?>? make)
{
    private readonly Lock gate = new();
    private readonly WeakReference loose = new(null);
    private object? held;
    private bool making;

    public ResourceSource(string path, string file)
        : this(path, null, null) => File = file;

    public string? File { get; }

    /// <summary>
    /// A builder may declare a base type of what it returns, so a narrower wanted type is accepted
    /// here and settled by As in Load.
    /// </summary>
    public bool Offers(Type wanted) =>
        madeType is null ? AssetLoaders.CanLoad(File!, wanted) : AssetLoaders.MayGive(madeType, wanted) || wanted.IsAssignableTo(madeType);

    public object? Load(Type wanted)
    {
        lock (gate)
        {
            // After Loosen, an asset still in use is found through the weak reference and held
            // again. A null result is not remembered, so the next Load tries again.
            loose.Target = held = loose.Target.OrNull() ?? Make();
            return AssetLoaders.As(held, wanted);
        }
    }

    public void Loosen()
    {
        if (File is not null)
            held = null;
    }

    public void ForgetBuiltTree()
    {
        // Both references go, or Load would find the old tree through the weak one.
        lock (gate)
            if (File is null && held is SceneObject)
                (held, loose.Target) = (null, null);
    }

    private object? Make()
    {
        // The lock lets its own thread in again, so this flag is what stops a builder from
        // recursing endlessly.
        if (making)
            throw new InvalidOperationException($"The builder of '{path}' asks for '{path}' itself.");

        making = true;
        try
        {
            var asset = make is null ? AssetLoaders.Load(File!, System.IO.File.ReadAllBytes(File!)) : make();
            if (asset is SceneObject tree)
                tree.AsTemplate();
            else if (asset is EngineObject { Name: "" } unnamed)
                unnamed.Name = Path.GetFileName(path);
            return asset;
        }
        catch (Exception exception) when (make is null && exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The resource {File} cannot be read: {exception.Message}");
            return null;
        }
        finally
        {
            making = false;
        }
    }
}
