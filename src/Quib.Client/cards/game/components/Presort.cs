namespace jux.cards;

/// <summary>A component that knows its place in an order worked out at load time; 0 until then.</summary>
public interface IPresorted
{
    int PresortedIndex { get; set; }
}

/// <summary>
/// The numberings that a load leaves to be worked out when a place is first read: numbering tens of thousands of cards makes the
/// components of every one of them, which the sign-in need not wait for, as the landing page sorts none of them.
/// </summary>
public static class PresortNumbering
{
    private static readonly List<Action> due = [];

    static PresortNumbering() => StaticState.OnReset(due.Clear);

    /// <summary>Runs <paramref name="numbering"/> before the next place is read, once however often it is deferred meanwhile.</summary>
    public static void Defer(Action numbering)
    {
        if (!due.Contains(numbering))
            due.Add(numbering);
    }

    /// <summary>Runs the numberings that are due; a place that they read as they number finds none due.</summary>
    public static void Settle()
    {
        while (due.Count > 0)
        {
            var numbering = due[0];
            due.RemoveAt(0);
            numbering();
        }
    }
}

/// <summary>An order of cards whose ties go by set, number, foil and id.</summary>
public abstract class PresortComparer<T> : IComparer<T>
    where T : DataComponent, IPresorted
{
    public int Compare(T? x, T? y)
    {
        var order = compare(x!, y!);
        return order != 0 ? order : compareTies(x!, y!);
    }

    /// <summary>Numbers the components from 1. Components that compare equal keep the order they came in.</summary>
    public void Number(IEnumerable<T> components)
    {
        var items = components.ToArray();
        var order = new int[items.Length];
        for (var i = 0; i < order.Length; i++)
            order[i] = i;

        var comparison = comparisonOf(items);
        Array.Sort(order, (a, b) => comparison(a, b) is var byItem && byItem != 0 ? byItem : a.CompareTo(b));
        for (var place = 0; place < order.Length; place++)
            items[order[place]].PresortedIndex = place + 1;
    }

    /// <summary>
    /// Compares the items at two places in the array, as <see cref="Compare"/> does; a subclass may work out each item's key once
    /// here, since a sort compares every item many times.
    /// </summary>
    protected virtual Comparison<int> comparisonOf(T[] items) => (a, b) => Compare(items[a], items[b]);

    protected static int compareTies(T x, T y)
    {
        var order = 0;
        if (x.TryGetOne<CardSetData>() is { } a && y.TryGetOne<CardSetData>() is { } b)
            order = (a.SetNumber, a.CollectionNumber).CompareTo((b.SetNumber, b.CollectionNumber));
        if (order == 0 && x.TryGetOne<FoilLookup>() is { } foil)
            order = Nullable.Compare(foil.IsFoil, y.TryGetOne<FoilLookup>()?.IsFoil);
        return order != 0 ? order : x.GetHashCode().CompareTo(y.GetHashCode());
    }

    protected abstract int compare(T x, T y);
}

/// <summary>An archetype's name and its place in the alphabet.</summary>
public sealed class PresortedNameData : NameData, IPresorted
{
    private readonly Attribute<LocalizableText> nameAttr;
    private readonly TypedID archetypeID;
    private readonly string sortName;

    public PresortedNameData(Attribute<LocalizableText> nameAttr, TypedID archetypeID)
        : this(nameAttr, archetypeID, (nameAttr.Value?.DisplayText ?? "").Replace("<i>", "").Replace("</i>", "").ToLower()) { }

    private PresortedNameData(Attribute<LocalizableText> nameAttr, TypedID archetypeID, string sortName)
        : base(nameAttr) => (this.nameAttr, this.archetypeID, this.sortName) = (nameAttr, archetypeID, sortName);

    public int PresortedIndex
    {
        get
        {
            PresortNumbering.Settle();
            return field;
        }
        set;
    }

    public override PresortedNameData Clone() => new(nameAttr, archetypeID, sortName) { PresortedIndex = PresortedIndex };

    public override int GetHashCode() => archetypeID.GetHashCode();

    /// <summary>By name, in the current language.</summary>
    public sealed class NameComparer : PresortComparer<PresortedNameData>
    {
        private readonly System.Globalization.CompareInfo language = TextLocalization.CurrentCompareInfo;

        // A sort key orders as the language compares, and is worked out once per name instead of once per comparison.
        private readonly Dictionary<PresortedNameData, System.Globalization.SortKey> keys = new(ReferenceEqualityComparer.Instance);

        protected override int compare(PresortedNameData x, PresortedNameData y) =>
            System.Globalization.SortKey.Compare(keyOf(x), keyOf(y));

        protected override Comparison<int> comparisonOf(PresortedNameData[] items)
        {
            var sortKeys = Array.ConvertAll(items, item => language.GetSortKey(item.sortName));
            return (a, b) =>
                System.Globalization.SortKey.Compare(sortKeys[a], sortKeys[b]) is var order && order != 0
                    ? order
                    : compareTies(items[a], items[b]);
        }

        private System.Globalization.SortKey keyOf(PresortedNameData name)
        {
            if (!keys.TryGetValue(name, out var key))
                keys[name] = key = language.GetSortKey(name.sortName);
            return key;
        }
    }
}
