/*
 * Adds three numbers into its version: the base set's own, the current versions of the elements,
 * and localVersion for what left. Adding elements needs no correction, but each operation that can
 * remove some must move their share into localVersion.
 */
namespace fhw.core.data.versionedSet;

/// <summary>A set of models whose version also rises when one of them changes.</summary>
public class DeepVersionedSet<T> : VersionedSet<T>
    where T : IVersionedModel
{
    // Elements that go leave their versions here, so that the total never falls.
    private ulong localVersion;

    public override ulong Version => base.Version + localVersion + collectionVersion;

    private ulong collectionVersion => ElementVersions.Sum<T, Enumerator>(GetEnumerator());

    public override bool Remove(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!base.Remove(item))
            return false;

        localVersion += item.Version;
        return true;
    }

    public override void Clear()
    {
        // Has to come before the base call, since an emptied set has no element versions left to
        // sum.
        localVersion += collectionVersion;
        base.Clear();
    }

    public override bool Set(IEnumerable<T> newSet) => compensate(() => base.Set(newSet));

    public override void ExceptWith(IEnumerable<T> otherSet) => compensate(() => base.ExceptWith(otherSet));

    public override void IntersectWith(IEnumerable<T> otherSet) => compensate(() => base.IntersectWith(otherSet));

    private bool compensate(Action operation)
    {
        // Reading base.Version here also settles changes still pending, so a difference afterwards
        // comes from this operation alone.
        var (sumBefore, versionBefore) = (collectionVersion, base.Version);
        operation();
        if (base.Version == versionBefore)
            return false;

        localVersion += ElementVersions.Distance(sumBefore, collectionVersion);
        return true;
    }
}
