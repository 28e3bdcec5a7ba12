namespace fhw.core.data;

/// <summary>Keeps models by name for the whole run, so that one screen can leave data for the next.</summary>
public class FHWDataManager : Behaviour, IGameManager
{
    private readonly Dictionary<string, INamedModel?> modelObjects = [];

    public INamedModel? Get(string key) => modelObjects.GetValueOrDefault(key);

    /// <summary>The model filed under the key. One of another class counts as missing.</summary>
    public T? Get<T>(string key)
        where T : class, INamedModel => Get(key) as T;

    public bool HasKey(string key) => modelObjects.ContainsKey(key);

    public void Add(INamedModel model) =>
        Add(model.ModelName ?? throw new ArgumentException($"The {model.GetType().Name} has no name.", nameof(model)), model);

    /// <summary>Replaces any model already filed under the key.</summary>
    public void Add(string key, INamedModel? model) => modelObjects[key] = model;

    public void Remove(string key) => modelObjects.Remove(key);
}
