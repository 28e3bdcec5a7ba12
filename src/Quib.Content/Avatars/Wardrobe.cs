namespace Quib.Content.Avatars;

/// <summary>One thing that an avatar can wear. Its group is named as the client's item groups are.</summary>
/// <param name="Asset">Names the picture of its layer; a skin item's ends in its colour as RRGGBB.</param>
/// <param name="Match">Items of both genders that stand for each other share it.</param>
public sealed record AvatarItem(string Name, string Group, GenderTypes Gender, string Asset, int Match, bool IsDefault = false)
{
    public Guid Id { get; } = StableId.Of($"avatar/{Asset}");

    /// <summary>The collection that it belongs to; its key ends in the gender's marker.</summary>
    public string Collection => $"avatar.collection.field_{(Gender == GenderTypes.Male ? "m" : "f")}";

    public string PictureName => $"{Asset.ToLowerInvariant()}{AvatarArt.Separator}{AvatarArt.LayerSuffix}";
}

/// <summary>Every avatar item of the game. Each group has a default for each gender, and every item is free to wear.</summary>
public static class Wardrobe
{
    // The first of each group is its default. Asset names are shared with the painter.
    private static readonly (string Group, (string Name, string Asset)[] Items)[] Pairs =
    [
        ("Skin_color", [("Lantern", "Skin_E2B48C"), ("Birch", "Skin_F1D2B6"), ("Walnut", "Skin_9A6544"), ("Umber", "Skin_6A4330")]),
        ("Shape", [("Field figure", "Figure")]),
        ("Eyes", [("Bright eyes", "EyesBright"), ("Sleepy eyes", "EyesSleepy")]),
        ("Eyebrows", [("Arched brows", "BrowsArched"), ("Heavy brows", "BrowsHeavy")]),
        ("Nose", [("Button nose", "NoseButton")]),
        ("Mouth", [("Smile", "MouthSmile"), ("Grin", "MouthGrin")]),
        ("Hair", [("Tousled hair", "HairTousled"), ("Long braid", "HairBraid"), ("No hair", "Bald")]),
        ("Hat", [("No hat", "NoHat"), ("Field cap", "HatCap"), ("Lantern hat", "HatWide")]),
        ("Face_prop", [("No spectacles", "NoGlasses"), ("Round spectacles", "Spectacles")]),
        ("Shirt", [("Linen shirt", "ShirtLinen"), ("Striped shirt", "ShirtStriped")]),
        ("Jacket", [("No jacket", "NoJacket"), ("Field coat", "JacketField")]),
        ("Trousers", [("Canvas trousers", "TrousersCanvas"), ("Moss trousers", "TrousersMoss")]),
        ("Shoes", [("Trail boots", "ShoesBoots"), ("Marsh clogs", "ShoesClogs")]),
    ];

    public static IReadOnlyList<AvatarItem> Items { get; } = [.. Both()];

    /// <summary>What a new player wears.</summary>
    public static IEnumerable<AvatarItem> Starting(GenderTypes gender) => Items.Where(item => item.Gender == gender && item.IsDefault);

    private static IEnumerable<AvatarItem> Both()
    {
        var match = 0;
        foreach (var (group, names) in Pairs)
        {
            for (var i = 0; i < names.Length; i++)
            {
                match++;
                var (name, asset) = names[i];
                yield return new(name, group, GenderTypes.Male, $"M{asset}", match, IsDefault: i == 0);
                yield return new(name, group, GenderTypes.Female, $"F{asset}", match, IsDefault: i == 0);
            }
        }
    }
}
