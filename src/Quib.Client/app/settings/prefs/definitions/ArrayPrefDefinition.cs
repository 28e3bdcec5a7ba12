/*
 * Builds its elements once, at construction, through the caller's factory and then only hands them
 * out by index or enumeration.
 */
namespace fhw.core.settings.playerPrefs.definitions;

/// <summary>A fixed number of preferences whose keys differ by an index.</summary>
public sealed class ArrayPrefDefinition<T, S>(int size, string key, Func<string, T> factory) : IEnumerable<T>
    where T : PrefDefinition<S>
{
    /// <summary>
    /// Size 3 with key "Slot" gives "Slot[0]" to "Slot[2]", so changing this format loses touch
    /// with values already stored.
    /// </summary>
    private readonly IReadOnlyList<T> data = [.. Enumerable.Range(0, size).Select(index => factory($"{key}[{index}]"))];

    public int Length => data.Count;

    public T this[int index] => data[index];

    public ISaveSettingRequest Delete()
    {
        // Requests returned by the elements are dropped; the caller gets one new request for the
        // whole array.
        foreach (var element in data)
            element.Delete();
        return new SaveRequest();
    }

    public IEnumerator<T> GetEnumerator() => data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
