/*
 * Covers the versioned collections, whose version number tells a reader whether anything changed
 * since it last looked, and the helpers around them. A write that changes nothing must keep the
 * version, and one that does must raise it and fail a running walk. FilteredVersionedList builds
 * on this: it redoes its work when it is read, and the tests count filter passes, comparisons and
 * whole-list sorts to show which part was redone. The rest covers deep versions, which follow the
 * elements too, stepping an index, read-only wrappers and the two-way map.
 */
namespace Quib.Client.Tests.core.data;

public class VersionedCollectionTests
{
    /// <summary>
    /// Writes by the names used in the theory's data. They run on a map holding a = 1 and b = 2.
    /// </summary>
    private static readonly Dictionary<string, Action<VersionedMap<string, int>>> MapWrites = new()
    {
        ["overwrite"] = map => map["a"] = 9,
        ["overwrite with the same"] = map => map["a"] = 1,
        ["remove"] = map => map.Remove("b"),
        ["remove a missing key"] = map => map.Remove("z"),
        ["remove a pair with another value"] = map => ((IDictionary<string, int>)map).Remove(new KeyValuePair<string, int>("a", 5)),
        ["clear"] = map => map.Clear(),
        ["set to the same"] = map => map.Set(new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 }),
        ["set to its own view"] = map => map.Set(map.AsReadOnly),
        ["set to others"] = map => map.Set(new Dictionary<string, int> { ["c"] = 3, ["d"] = 4 }),
        ["set to nothing"] = map => map.Set(null),
    };

    [Theory]
    [InlineData("overwrite", true)]
    [InlineData("overwrite with the same", false)]
    [InlineData("remove", true)]
    [InlineData("remove a missing key", false)]
    [InlineData("remove a pair with another value", false)]
    [InlineData("clear", true)]
    [InlineData("set to the same", false)]
    [InlineData("set to its own view", false)]
    [InlineData("set to others", true)]
    [InlineData("set to nothing", true)]
    public void Only_an_effective_write_moves_a_map_version_and_fails_a_running_walk(string write, bool effective)
    {
        // A map built from a dictionary starts at version 1, and one effective write makes it 2,
        // even when it replaces all pairs as "set to others" does.
        var map = new VersionedMap<string, int>(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 });
        using IEnumerator<string> walk = map.AsReadOnly.Keys.GetEnumerator();
        // The walk has to be under way before the write. A plain Dictionary lets a walk go on
        // after Remove or Clear, so the map itself must fail it.
        walk.MoveNext();

        MapWrites[write](map);

        Assert.Equal(effective ? 2ul : 1ul, map.AsReadOnly.Version);
        Assert.Equal(effective, Record.Exception(() => walk.MoveNext()) is InvalidOperationException);
    }

    [Fact]
    public void A_map_counts_each_change_but_lists_and_sets_count_once_per_reading()
    {
        var map = new VersionedMap<int, int> { [1] = 1, [2] = 2 };
        VersionedList<int> list = [1, 2];
        VersionedSet<int> set = [1, 2];

        // The map goes from 1 to 3, one step for each of its two writes. The list and the set also
        // took two additions, but nobody read their version in between, so they stand at 2, and a
        // second reading moves nothing.
        Assert.Equal([3ul, 2ul, 2ul, 2ul], [map.Version, list.Version, set.Version, list.Version]);

        list.Add(3);
        // MarkDirty counts by itself: together with the Add before it, it moves the version from 2
        // to 4 although no reading lies between them.
        list.MarkDirty();
        Assert.Equal(4ul, list.Version);
    }

    [Fact]
    public void Writes_that_change_nothing_leave_lists_and_sets_at_their_version()
    {
        var list = new VersionedList<int>([1, 2]);
        list[0] = 1;
        list.Remove(7);
        list.Set([1, 2]);

        var set = new VersionedSet<int>([1, 2]);
        set.Add(1);
        set.UnionWith([2]);
        // The other set holds all the elements already here, so the intersection removes nothing.
        set.IntersectWith([1, 2, 3]);

        // Order and the repeated 1 do not matter to a set, so this is the same content and Set
        // returns false.
        Assert.False(set.Set([2, 1, 1]));
        Assert.Equal([1ul, 1ul], [list.Version, set.Version]);
    }

    [Fact]
    public void A_collection_can_be_set_from_a_query_over_itself()
    {
        VersionedList<int> list = [1, 2, 3];
        VersionedSet<int> set = [1, 2, 3];
        PropList<int> props = [1, 2, 3];

        // The query is lazy and reads the list it is about to replace, so Set must finish reading
        // before it clears anything.
        list.Set(list.Where(int.IsOddInteger));
        set.Set(set.Where(int.IsOddInteger));
        props.SetItems(props);

        Assert.Equal([1, 3], list.AsReadOnly);
        Assert.Equal([1, 3], set.AsReadOnly.Order());
        Assert.Equal([1, 2, 3], props);
    }

    [Fact]
    public void Removing_from_a_set_fails_a_running_walk()
    {
        // A plain HashSet would let the walk go on after Remove, so the exception has to come from
        // the versioned set.
        VersionedSet<int> set = [1, 2];

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var item in set)
                set.Remove(item);
        });
    }

    [Fact]
    public void A_filtered_view_follows_its_list_filter_and_sort_and_otherwise_does_no_work()
    {
        VersionedList<int> list = [3, 1, 4, 2];
        var (smallest, passes) = (2, 0);
        var view = new FilteredVersionedList<int>(list) { Filter = item => item >= smallest, PreFilter = () => passes++ };
        // The first pass. Without a sort, the items keep the order of the list.
        Assert.Equal([3, 4, 2], view);

        view.Sort = (a, b) => a - b;
        Assert.Equal([2, 3, 4], view);

        // The view cannot see that a captured variable changed, so it keeps its old result until
        // MarkDirty.
        smallest = 4;
        var before = view.Version;
        Assert.Equal([2, 3, 4], view);
        view.MarkDirty();
        Assert.Equal([4], view);
        Assert.True(view.Version > before);

        before = view.Version;
        // The 0 fails the filter, yet the version rises. Reading the version is enough to bring
        // the view up to date, which makes the third pass.
        list.Add(0);
        Assert.True(view.Version > before);
        // A new order filters nothing again.
        Assert.Equal(3, passes);
    }

    /// <summary>
    /// A sorter that counts how often it is asked to sort a whole list instead of being called pair
    /// by pair.
    /// </summary>
    private sealed class ByLength : IListSorter<string>
    {
        public int Lists;

        public int Compare(string a, string b) => a.Length - b.Length;

        /// <summary>
        /// Delegates are equal when target and method are, so a new delegate of this instance's
        /// Compare is recognized, and one of another instance is not.
        /// </summary>
        public bool SortsLike(Comparison<string> comparison) => comparison == (Comparison<string>)Compare;

        public void SortList(List<string> items)
        {
            Lists++;
            items.Sort(Compare);
        }
    }

    [Fact]
    public void A_new_sort_or_a_resort_orders_the_passed_items_again_without_filtering_and_a_sorter_sorts_whole_lists()
    {
        VersionedList<string> list = ["bramble", "ash", "cinder", "dusk"];
        var (shortest, passes) = (4, 0);
        var sorter = new ByLength();
        var view = new FilteredVersionedList<string>(list) { Filter = item => item.Length >= shortest, PreFilter = () => passes++ };
        Assert.Equal(["bramble", "cinder", "dusk"], view);

        var before = view.Version;
        view.Sort = sorter.Compare;
        Assert.Equal(["dusk", "cinder", "bramble"], view);
        // The view was given only the delegate sorter.Compare, but the sort still went through
        // SortList, once.
        Assert.Equal((1, 1), (passes, sorter.Lists));
        Assert.True(view.Version > before);

        // A resort reads what the order is made of anew, and still filters nothing.
        var reversed = false;
        view.Sort = (a, b) => reversed ? string.CompareOrdinal(b, a) : string.CompareOrdinal(a, b);
        Assert.Equal(["bramble", "cinder", "dusk"], view);
        (reversed, shortest) = (true, 0);
        // Only the order is renewed. The filter would now let "ash" in, but it is not asked, so
        // "ash" stays out until the list changes.
        view.Resort();
        Assert.Equal(["dusk", "cinder", "bramble"], view);
        Assert.Equal(1, passes);

        // A change of the list filters again, under the order of the moment.
        list.Add("ember");
        Assert.Equal(["ember", "dusk", "cinder", "bramble", "ash"], view);
        Assert.Equal(2, passes);
    }

    [Fact]
    public void A_refilter_keeps_the_last_order_without_sorting_while_a_marked_or_changed_list_sorts_again()
    {
        VersionedList<string> list = ["cinder", "ash", "bramble", "dusk"];
        var rank = new Dictionary<string, int>
        {
            ["ash"] = 1,
            ["bramble"] = 2,
            ["cinder"] = 3,
            ["dusk"] = 4,
        };
        // The comparison delegate counts its calls, so a count of 0 proves that no sort ran.
        var (shortest, comparisons) = (0, 0);
        var view = new FilteredVersionedList<string>(list)
        {
            Filter = item => item.Length >= shortest,
            Sort = (a, b) =>
            {
                comparisons++;
                return rank[a] - rank[b];
            },
        };
        Assert.Equal(["ash", "bramble", "cinder", "dusk"], view);

        comparisons = 0;
        shortest = 5;
        var before = view.Version;
        // With 5 as the limit, "ash" and "dusk" drop out. When the limit falls back to 0 they
        // return to their old places, still without a comparison.
        view.Refilter();
        Assert.Equal(["bramble", "cinder"], view);
        shortest = 0;
        view.Refilter();
        Assert.Equal(["ash", "bramble", "cinder", "dusk"], view);
        Assert.Equal(0, comparisons);
        Assert.True(view.Version > before);

        // The order's data changed: only a marked list sorts again; a refilter after it keeps the new order.
        (rank["ash"], shortest) = (5, 4);
        view.MarkDirty();
        Assert.Equal(["bramble", "cinder", "dusk"], view);
        shortest = 0;
        // "ash" was filtered out when the list was marked, but it comes back at its new place,
        // rank 5 behind the 4 of "dusk".
        view.Refilter();
        Assert.Equal(["bramble", "cinder", "dusk", "ash"], view);

        // Fewer items of the list keep their places without a sort; an item that has no place makes one.
        comparisons = 0;
        list.Remove("cinder");
        view.Refilter();
        Assert.Equal(["bramble", "dusk", "ash"], view);
        Assert.Equal(0, comparisons);

        // The rank can follow the addition because Add sorts nothing; the comparison first needs
        // it when the view is read.
        list.Add("ember");
        rank["ember"] = 0;
        Assert.Equal(["ember", "bramble", "dusk", "ash"], view);
    }

    [Fact]
    public void A_filtered_view_sees_what_its_pre_filter_adds_in_the_same_pass()
    {
        VersionedList<int> list = [1];
        // The pre-filter adds a 2 on every run, so [1, 2] needs exactly one pass, which reads the
        // list after the call.
        var view = new FilteredVersionedList<int>(list) { Filter = _ => true, PreFilter = () => list.Add(2) };

        Assert.Equal([1, 2], view);
    }

    [Fact]
    public void A_deep_collection_version_rises_when_an_element_changes_or_leaves()
    {
        VersionedValue<int> busy = new(),
            idle = new();
        DeepVersionedList<VersionedValue<int>> list = [busy, idle];
        DeepVersionedSet<VersionedValue<int>> set = [busy, idle];

        // The steps build on each other and must run in this order, since a later one needs busy
        // in or out as the one before left it.
        Action[] changes =
        [
            () =>
            {
                busy.Value = 1;
                busy.Value = 2;
            },
            () =>
            {
                // The element that leaves is the one that changed. Its own version goes with it,
                // but the collection's must not fall.
                list.Remove(busy);
                set.Remove(busy);
            },
            () =>
            {
                list.Add(busy);
                set.Add(busy);
            },
            () =>
            {
                list.Set([idle]);
                set.IntersectWith([idle]);
            },
            () =>
            {
                list[0] = busy;
                set.Set([busy]);
            },
            () =>
            {
                list.Clear();
                set.Clear();
            },
        ];
        foreach (var change in changes)
        {
            // Both versions are read afresh before each step, so each step has to raise them by
            // itself.
            var (listBefore, setBefore) = (list.Version, set.Version);
            change();
            Assert.True(list.Version > listBefore);
            Assert.True(set.Version > setBefore);
        }
    }

    /// <summary>
    /// Pages start at 0, 3, 6 and 9. Going round, a step back from 0 gives 9 with pages, and from 1
    /// without them 1 - 3 + 10 = 8. Without going round, a start at 15 is held to the last page, 9,
    /// so the steps give 6 and 9; without pages it is held to 10, so they give 7 and 10.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, 9, 3)]
    [InlineData(true, true, 9, 6, 0)]
    [InlineData(true, false, 1, 8, 4)]
    [InlineData(false, true, 0, 0, 3)]
    [InlineData(false, true, 15, 6, 9)]
    [InlineData(false, false, 15, 7, 10)]
    public void Stepping_through_ten_items_by_three(bool circular, bool pages, int from, int previous, int next)
    {
        var index = new StepableIndex
        {
            TotalItems = 10,
            StepSize = 3,
            Circular = circular,
            UsePages = pages,
        };

        index.StepToIndex(from);
        index.StepPrevious();
        Assert.Equal(previous, index.Index);

        // StepPrevious has moved the index, so the second half starts over from the same place.
        index.StepToIndex(from);
        index.StepNext();
        Assert.Equal(next, index.Index);
    }

    [Fact]
    public void Read_only_wrappers_are_live_and_refuse_writes()
    {
        var (dictionary, list, set) = (new Dictionary<int, int>(), new List<int>(), new HashSet<int>());
        IDictionary<int, int> dictionaryView = new ReadOnlyDictionary<int, int>(dictionary);
        // The wrappers are made while the collections are empty, so the 5 they show later proves
        // that they are views and not copies.
        ICollection<int>[] views = [new ReadOnlyList<int>(list), new ReadOnlyHashSet<int>(set), dictionaryView.Keys];

        dictionary[5] = 6;
        list.Add(5);
        set.Add(5);

        Assert.Throws<NotSupportedException>(() => dictionaryView[5] = 7);
        Assert.All(views, view => Assert.Throws<NotSupportedException>(view.Clear));
        Assert.All(views, view => Assert.Equal([5], view));
    }

    [Fact]
    public void A_refused_write_leaves_a_bijective_map_as_it_was()
    {
        var map = new BijectiveMap<string, int>();
        map.Add("a", 1);
        map.Add("b", 2);

        // The 2 belongs to "b". The refusal must come before the old pair is taken out, or "a"
        // would lose its 1.
        Assert.Throws<ArgumentException>(() => map["a"] = 2);
        Assert.Throws<ArgumentException>(() => map[1] = "b");
        Assert.Equal((1, "a", 2), (map["a"], map[1], map["b"]));

        // Moving "a" to 3 must also free the 1 on the other side of the map.
        map["a"] = 3;
        Assert.Equal("a", map[3]);
        Assert.False(map.ContainsInRange(1));
    }
}
