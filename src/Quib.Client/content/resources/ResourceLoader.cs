namespace jux.content;

/// <summary>Remembers the built-in resources that a view has already loaded.</summary>
public sealed class ResourceLoader : Behaviour
{
    private readonly Dictionary<string, EngineObject> resources = [];

    public EngineObject this[string resourcekey] => resources[resourcekey];

    public void Add(string resourcekey, EngineObject resourceObject) => resources.Add(resourcekey, resourceObject);

    public bool Contains(string resourcekey) => resources.ContainsKey(resourcekey);

    public void ClearLookup() => resources.Clear();
}
