namespace jux.collection;

/// <summary>Lets an item through when any checked member does, and everything through when no member is checked.</summary>
public class MatchAnyFilterGroup(GenericIFilterModel[]? filters) : FilterListModel(filters)
{
    public override bool Filter(object? item)
    {
        if (!FilterState || !hasCheckedMember)
            return true;

        // Run for every item of a list of thousands: a plain walk, which allocates nothing.
        var metChecked = false;
        for (var index = 0; index < members.Count; index++)
        {
            if (members[index] is not FilterModel { FilterState: true } member)
                continue;
            if (member.Filter(item))
                return true;
            metChecked = true;
        }
        return !metChecked;
    }

    public void FilterEnabledAll(bool isEnabled)
    {
        foreach (var member in members.OfType<FilterModel>())
            member.SetFilterState(isEnabled);
    }
}
