namespace jux.cards;

/// <summary>A component that knows its place in an order worked out at load time; 0 until then.</summary>
public interface IPresorted
{
    int PresortedIndex { get; set; }
}

/// <summary>An order of cards whose ties go by set, number, foil and id.</summary>
public abstract class PresortComparer<T> : IComparer<T>
    where T : DataComponent, IPresorted
{
    public int Compare(T? x, T? y)
    {
        var order = compare(x!, y!);
        if (order == 0 && x!.TryGetOne<CardSetData>() is { } a && y!.TryGetOne<CardSetData>() is { } b)
            order = (a.SetNumber, a.CollectionNumber).CompareTo((b.SetNumber, b.CollectionNumber));
        if (order == 0 && x!.TryGetOne<FoilLookup>() is { } foil)
            order = Nullable.Compare(foil.IsFoil, y!.TryGetOne<FoilLookup>()?.IsFoil);
        return order != 0 ? order : x!.GetHashCode().CompareTo(y!.GetHashCode());
    }

    /// <summary>Numbers the components from 1.</summary>
    public void Number(IEnumerable<T> components)
    {
        var index = 0;
        foreach (var component in components.Order(this))
            component.PresortedIndex = ++index;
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

    public int PresortedIndex { get; set; }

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

        private System.Globalization.SortKey keyOf(PresortedNameData name)
        {
            if (!keys.TryGetValue(name, out var key))
                keys[name] = key = language.GetSortKey(name.sortName);
            return key;
        }
    }
}
