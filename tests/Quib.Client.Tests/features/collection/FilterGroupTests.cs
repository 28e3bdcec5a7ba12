/*
 * Checks how groups of filters combine their members, using a small number filter in place of real
 * card filters. A group works from the members found checked at its last UpdateFilter, so tests
 * that filter call it after setting the states. The other tests cover the version numbers that
 * tell of a change, and the applied states that Revert returns to.
 */
namespace Quib.Client.Tests.features.collection;

public sealed class FilterGroupTests
{
    private sealed class Above(int bound) : TypedFilterModel<int>
    {
        public override bool Filter(int item) => item > bound;
    }

    private static (Above Small, Above Large) members(bool smallChecked, bool largeChecked)
    {
        // The bounds 2 and 8 part the items 1, 5 and 9: 1 passes neither filter, 5 passes only the
        // small one and 9 passes both.
        var (small, large) = (new Above(2), new Above(8));
        small.SetFilterState(smallChecked);
        large.SetFilterState(largeChecked);
        return (small, large);
    }

    [Theory]
    [InlineData(false, false, new[] { 1, 5, 9 })]
    [InlineData(true, false, new[] { 5, 9 })]
    [InlineData(false, true, new[] { 9 })]
    [InlineData(true, true, new[] { 5, 9 })]
    public void Any_group_passes_what_a_checked_member_passes_and_everything_when_none_is(bool small, bool large, int[] passed)
    {
        var (a, b) = members(small, large);
        var group = new MatchAnyFilterGroup([a, b]);
        group.UpdateFilter();

        Assert.Equal(passed, new[] { 1, 5, 9 }.Where(item => group.Filter(item)));
    }

    [Theory]
    [InlineData(false, false, new[] { 1, 5, 9 })]
    [InlineData(true, false, new[] { 5, 9 })]
    [InlineData(true, true, new[] { 9 })]
    public void All_group_passes_what_every_checked_member_passes(bool small, bool large, int[] passed)
    {
        // With both checked an item has to be above 2 and above 8, so only 9 is left, where the
        // any group also lets 5 through.
        var (a, b) = members(small, large);
        var group = new MatchAllFilterGroup([a, b]);
        group.UpdateFilter();

        Assert.Equal(passed, new[] { 1, 5, 9 }.Where(item => group.Filter(item)));
    }

    [Fact]
    public void A_member_checked_later_counts_only_after_the_next_update()
    {
        var (small, large) = members(false, false);
        var group = new MatchAnyFilterGroup([small, large]);
        group.UpdateFilter();

        large.SetFilterState(true);
        // The group still works from its last update, when no member was checked, so 1 passes.
        // After the next update it has to be above 8 and fails.
        Assert.True(group.Filter(1));

        group.UpdateFilter();
        Assert.False(group.Filter(1));
    }

    [Fact]
    public void A_member_toggle_or_an_added_member_moves_the_group_version_and_untouched_members_keep_theirs()
    {
        var (small, large) = members(true, false);
        var group = new MatchAnyFilterGroup([small]);
        var version = group.Version;

        group.Add(large);
        // Arguments are evaluated from left to right, so the old version is compared with the new
        // one, which the variable then holds for the last check.
        Assert.NotEqual(version, version = group.Version);

        var untouched = small.Version;
        // The small filter is already checked and keeps its version, so the group's version moves
        // because of the large one alone.
        group.FilterEnabledAll(true);
        Assert.Equal(untouched, small.Version);
        Assert.NotEqual(version, group.Version);
    }

    [Fact]
    public void Clearing_an_all_group_unchecks_the_checked_members_and_revert_brings_back_the_applied_states()
    {
        var (small, large) = members(true, false);
        // Only the small filter has an applied state of true, so Revert checks it again and leaves
        // the large one unchecked.
        small.AppliedState = true;
        var group = new MatchAllFilterGroup([small, large]);

        group.FilterEnabledAll(false);
        Assert.Equal((false, false), (small.FilterState, large.FilterState));

        group.Revert();
        Assert.Equal((true, false), (small.FilterState, large.FilterState));
    }

    [Fact]
    public void An_unchecked_filter_passes_all_through_the_interface_but_its_own_test_and_counts_ignore_the_state()
    {
        var filter = new Above(4);
        filter.SetFilterState(false);

        // The interface call looks at the checked state first and lets everything through when
        // unchecked. The class's own Filter only tests 1 > 4, and GetCount uses that test, finding
        // 5 and 9.
        Assert.True(((GenericIFilterModel)filter).Filter(1));
        Assert.False(filter.Filter(1));
        Assert.Equal(2, filter.GetCount([1, 5, 9]));
    }
}
