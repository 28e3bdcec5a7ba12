namespace jux.avatar;

/// <summary>One avatar as it is drawn or edited: a gender and the item worn in each group.</summary>
public sealed class AvatarConfiguration
{
    /// <summary>A new avatar wears only the default skin of a male figure.</summary>
    public AvatarConfiguration()
    {
        if (Finder.TryFind<ArchetypesUtil>()?.DefaultItemForGroup(AvatarTypes.Group.Skin_color, GenderTypes.Male) is { } skin)
            Items[AvatarTypes.Group.Skin_color] = skin;
    }

    public GenderTypes Gender { get; set; } = GenderTypes.Male;

    /// <summary>A group without an entry shows the default item of its group.</summary>
    public Dictionary<AvatarTypes.Group, ArchetypeID> Items { get; } = [];

    public DeckID? DeckID { get; set; }

    /// <summary>Items that are not avatar items, or that have no group, are left out; of two in one group the later is worn.</summary>
    public static AvatarConfiguration BuildFromDeck(DeckRecord deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        var configuration = new AvatarConfiguration { DeckID = deck.DeckID };
        foreach (var guid in deck.Piles.Values.SelectMany(pile => pile))
        {
            if (
                util.GetArchetypeID(guid) is { } id
                && util.AvatarItems.Contains(id)
                && util.GetArchetype(id)?.Attributes.Peek(GameAttributes.AvatarGroup) is { } group
            )
                configuration.Items[group] = id;
        }
        configuration.Gender = AvatarUtil.Gender(deck);
        return configuration;
    }

    /// <summary>The colour of the skin, from the last six characters (RRGGBB) of the skin item's asset name.</summary>
    public Color SkinColor()
    {
        var asset = Items.TryGetValue(AvatarTypes.Group.Skin_color, out var skin) ? AvatarUtil.AssetName(skin) : null;
        return asset is null || asset == ArchetypesUtil.EmptyClip || asset.Length < 6
            ? ColorUtil.Hex(AvatarArt.FallbackSkin)
            : ColorUtil.Hex(asset[^6..]);
    }
}
