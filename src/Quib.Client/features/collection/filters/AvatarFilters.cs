namespace jux.collection;

/// <summary>Passes the avatar items of one wardrobe slot.</summary>
public sealed class AvatarGroupFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly AvatarTypes.Group group;

    public AvatarGroupFilter(AvatarTypes.Group group)
    {
        this.group = group;
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item) => item.TryGetOne<AvatarItemData>()?.Group == group;
}

/// <summary>Passes the avatar items of one figure.</summary>
public sealed class AvatarGenderFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly GenderTypes gender;

    public AvatarGenderFilter(GenderTypes gender)
    {
        this.gender = gender;
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item) => item.TryGetOne<AvatarItemData>()?.Gender == gender;
}

/// <summary>
/// Passes the avatar items of one outfit. An outfit's name is its items' collection text without the last character, which
/// tells the figures apart, so that both figures' items of one outfit share a filter.
/// </summary>
public sealed class AvatarCollectionFilter : TypedFilterModel<ArchetypeComponent>
{
    /// <summary>The collection text of an item that belongs to no outfit.</summary>
    public const string NoCollection = AvatarTexts.NoCollection;

    private readonly string collectionName;

    public AvatarCollectionFilter(string collectionName)
    {
        this.collectionName = collectionName;
        SetFilterState(false);
        Label = collectionName;
    }

    public string CollectionName => collectionName;

    public override bool Filter(ArchetypeComponent item) =>
        string.Equals(collectionName, GetAvatarCollectionName(item), StringComparison.Ordinal);

    public static string GetAvatarCollectionName(ArchetypeComponent item)
    {
        // A card is in no outfit, so it fails every outfit's filter.
        if (item.TryGetOne<AvatarItemData>() is not { Group: not AvatarTypes.Group.UNSET } data)
            return "";

        var text = data.Collection.DisplayText ?? "";
        return text.Length == 0 || text == NoCollection ? text : text[..^1];
    }

    /// <summary>One unchecked filter for every outfit, by name.</summary>
    public static List<AvatarCollectionFilter> GetAvatarCollectionFilters()
    {
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        var taken = new HashSet<string>();
        var filters = new List<AvatarCollectionFilter>();
        foreach (var id in util.AvatarArchetypes)
        {
            if (util.GetArchetype(id) is not { } item || item.TryGetOne<AvatarItemData>() is null)
                continue;

            var name = GetAvatarCollectionName(item);
            if (name.Length > 0 && name != NoCollection && taken.Add(name))
                filters.Add(new(name));
        }
        filters.Sort(SortAlphabetical);
        return filters;
    }

    public static int SortAlphabetical(AvatarCollectionFilter left, AvatarCollectionFilter right) =>
        TextLocalization.CurrentCompareInfo.Compare(left.collectionName, right.collectionName);
}
