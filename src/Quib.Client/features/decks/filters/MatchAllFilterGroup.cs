namespace jux.decks;

/// <summary>Lets an item through only when every checked member does, and everything through when no member is checked.</summary>
public class MatchAllFilterGroup(GenericIFilterModel[]? filters) : FilterListModel(filters)
{
    public override bool Filter(object? item) => !FilterState || !hasCheckedMember || checkedMembers().All(member => member.Filter(item));

    /// <summary>Gives every checked member the state; clearing the group so unchecks exactly those that were on.</summary>
    public void FilterEnabledAll(bool enabled)
    {
        foreach (var member in checkedMembers().ToArray())
            member.SetFilterState(enabled);
    }
}
