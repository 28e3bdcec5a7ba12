/*
 * Keeps the component's items in a versioned list and adds that list's version to the component's
 * own, so replacing the items through SetData also raises Version.
 */
namespace fhw.core.data.list;

/// <summary>A list of items that the component itself holds.</summary>
public class ListData<T>(IEnumerable<T>? items) : ListLookup<T>
{
    private readonly VersionedList<T> versionedList = new(items);

    public override ulong Version => base.Version + versionedList.Version;

    public void SetData(IEnumerable<T>? items) => versionedList.Set(items);

    public override ListData<T> Clone() => new(versionedList);

    protected override IList<T> list() => versionedList;
}
