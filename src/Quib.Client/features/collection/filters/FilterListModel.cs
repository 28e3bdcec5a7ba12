namespace jux.collection;

/// <summary>A filter made of other filters; a change of any member moves its version.</summary>
public class FilterListModel : FilterModel
{
    protected readonly List<GenericIFilterModel> members;

    public FilterListModel(GenericIFilterModel[]? filters) => members = [.. filters ?? []];

    public IReadOnlyList<GenericIFilterModel> Members => members;

    // Weighted by position, so that two members moving in opposite ways cannot leave the sum where it was.
    public override ulong Version
    {
        get
        {
            var version = base.Version;
            ulong position = 0;
            foreach (var member in members)
            {
                position++;
                if (member is IVersionedModel versioned)
                    version = unchecked(version + versioned.Version * position);
            }
            return version;
        }
    }

    public void Add(GenericIFilterModel filter)
    {
        markDirty();
        members.Add(filter);
    }

    /// <summary>Notes whether any member is checked; until then a group lets everything through.</summary>
    public void UpdateFilter() => hasCheckedMember = members.Any(member => member is FilterModel { FilterState: true });

    /// <summary>Abandons the edits of every member; the group's own state stays.</summary>
    public override void Revert()
    {
        foreach (var member in members)
            member.Revert();
    }

    protected bool hasCheckedMember = true;

    /// <summary>Whether the last <see cref="UpdateFilter"/> found a checked member; until then true.</summary>
    public bool HasCheckedMember => hasCheckedMember;

    protected IEnumerable<FilterModel> checkedMembers() => members.OfType<FilterModel>().Where(member => member.FilterState);
}
