namespace jux.decks;

/// <summary>Lets an item through only when every checked member does, and everything through when no member is checked.</summary>
public class MatchAllFilterGroup(GenericIFilterModel[]? filters) : FilterListModel(filters)
{
    public override bool Filter(object? item)
    {
        if (!FilterState || !hasCheckedMember)
            return true;

        // Run for every item of a list of thousands: a plain walk, which allocates nothing.
        for (var index = 0; index < members.Count; index++)
        {
            if (members[index] is FilterModel { FilterState: true } member && !member.Filter(item))
                return false;
        }
        return true;
    }

    /// <summary>Gives every checked member the state; clearing the group so unchecks exactly those that were on.</summary>
    public void FilterEnabledAll(bool enabled)
    {
        foreach (var member in checkedMembers().ToArray())
            member.SetFilterState(enabled);
    }
}
