namespace jux.content;

/// <summary>Remembers the built-in resources that a view has already loaded.</summary>
public sealed class ResourceLoader : Behaviour
{
    private readonly Dictionary<string, EngineObject?> resources = [];

    /// <summary>None for a key that was kept as missing.</summary>
    public EngineObject? this[string resourcekey] => resources[resourcekey];

    /// <summary>A key may be kept with none, so that a missing resource is not looked for again.</summary>
    public void Add(string resourcekey, EngineObject? resourceObject) => resources.Add(resourcekey, resourceObject);

    public bool Contains(string resourcekey) => resources.ContainsKey(resourcekey);

    public void ClearLookup() => resources.Clear();

    /// <summary>
    /// The built-in texture of a key, kept in the scene's cache once found. A key that is kept for something other than a texture gives
    /// none, and one that the built-in resources lack is asked for again next time. Without a cache it is loaded each time.
    /// </summary>
    public static Texture? GetTexture(ResourceLoader? cache, string resourceKey)
    {
        if (cache?.resources.TryGetValue(resourceKey, out var kept) == true)
            return kept as Texture;

        var texture = Resources.Load<Texture>(resourceKey);
        if (texture is not null)
            cache?.resources.Add(resourceKey, texture);
        return texture;
    }
}
