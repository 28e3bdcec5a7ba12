namespace jux.collection;

/// <summary>Lets an item through when any checked member does, and everything through when no member is checked.</summary>
public class MatchAnyFilterGroup(GenericIFilterModel[]? filters) : FilterListModel(filters)
{
    public override bool Filter(object? item)
    {
        if (!FilterState || !hasCheckedMember)
            return true;

        var metChecked = false;
        foreach (var member in checkedMembers())
        {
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
