namespace fhw.core.settings.cloudPrefs.collections;

/// <summary>A collection kept on the server, which notices its own changes.</summary>
public abstract class CloudCollection<T>(string cloudDataName, ICollection<T> items) : ICloudPrefData, IEnumerable<T>
{
    private bool isDataDirty;

    /// <summary>Set by the collection's own changes, cleared by an upload of what it still holds.</summary>
    public bool CloudDataIsDirty
    {
        get => isDataDirty;
        set => isDataDirty = value;
    }

    public string CloudDataName => cloudDataName;

    public bool Contains(T item) => items.Contains(item);

    public bool Add(T item) => change(() => items.Add(item));

    public bool Remove(T item) => change(() => items.Remove(item));

    public void Clear() => change(items.Clear);

    public string SerializeCloudData() => JSON.ToJSON(items.ToArray());

    public void DeserializeCloudData(string data)
    {
        if (!JSON.TryDeserialize<T[]>(data, out var received) || received is null)
            throw new FormatException($"The stored {cloudDataName} is not a list");
        items.Clear();
        Array.ForEach(received, items.Add);
    }

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected void addAll(IEnumerable<T> additions)
    {
        ArgumentNullException.ThrowIfNull(additions);
        change(() => Array.ForEach([.. additions], items.Add));
    }

    private bool change(Action edit)
    {
        var before = items.Count;
        edit();
        isDataDirty |= items.Count != before;
        return items.Count != before;
    }
}

/// <summary>An ordered list kept on the server.</summary>
public class ListCloudData<T>(string cloudDataName) : CloudCollection<T>(cloudDataName, new List<T>())
{
    public void AddRange(IEnumerable<T> additions) => addAll(additions);
}

/// <summary>A set kept on the server.</summary>
public class SetCloudData<T>(string cloudDataName) : CloudCollection<T>(cloudDataName, new HashSet<T>())
{
    public void UnionWith(IEnumerable<T> additions) => addAll(additions);
}
