/*
 * Sums the base list's version, the elements' current versions and localVersion into one Version.
 * Removing or replacing an element moves its version into localVersion: with elements at 3 and 5,
 * removing the second lowers the sum from 8 to 3 and raises localVersion by 5.
 */
namespace fhw.core.data.versionedList;

/// <summary>A list of models whose version also rises when one of them changes.</summary>
public class DeepVersionedList<T> : VersionedList<T>
    where T : IVersionedModel
{
    // Elements that go leave their versions here, so that the total never falls.
    private ulong localVersion;

    public override ulong Version => base.Version + localVersion + collectionVersion;

    private ulong collectionVersion => ElementVersions.Sum<T, List<T>.Enumerator>(GetEnumerator());

    public override T this[int index]
    {
        get => base[index];
        set
        {
            localVersion += base[index].Version;
            base[index] = value;
        }
    }

    public override bool Remove(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!base.Remove(item))
            return false;

        localVersion += item.Version;
        return true;
    }

    public override void RemoveAt(int index)
    {
        // Read before the removal, after which the index means another element or none.
        localVersion += this[index].Version;
        base.RemoveAt(index);
    }

    public override void Clear()
    {
        localVersion += collectionVersion;
        base.Clear();
    }

    /// <summary>
    /// Sends both overloads through the one that settles localVersion.
    /// </summary>
    public override void Set(IList<T>? contents) => Set((IEnumerable<T>?)contents);

    public override void Set(IEnumerable<T>? contents)
    {
        // Taken before base.Set, which replaces the elements that the sum is made of.
        var (sumBefore, versionBefore) = (collectionVersion, base.Version);
        base.Set(contents);
        if (base.Version != versionBefore)
            localVersion += ElementVersions.Distance(sumBefore, collectionVersion);
    }
}
