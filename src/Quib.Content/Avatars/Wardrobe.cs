namespace Quib.Content.Avatars;

/// <summary>One thing that an avatar can wear. Its group is named as the client's item groups are.</summary>
/// <param name="Asset">Names the picture of its layer; a skin item's ends in its colour as RRGGBB.</param>
/// <param name="Match">Items of both genders that stand for each other share it.</param>
/// <param name="Availability">Whether anyone may wear it, a new account is given it, or it has to be earned.</param>
public sealed record AvatarItem(
    string Name,
    string Group,
    GenderTypes Gender,
    string Asset,
    int Match,
    bool IsDefault = false,
    AvatarItem.Availabilities Availability = AvatarItem.Availabilities.Given
)
{
    public enum Availabilities
    {
        Free,
        Given,
        Earned,
    }

    public bool IsFree => Availability == Availabilities.Free;

    /// <summary>What an item that has to be earned costs in the shop, in tokens.</summary>
    public const int EarnedPrice = 300;

    /// <summary>The shop sells what has to be earned; what anyone wears or a new account is given is not for sale.</summary>
    public int Price => Availability == Availabilities.Earned ? EarnedPrice : 0;

    /// <summary>Free items are common; what a new account is given is uncommon, what has to be earned rare.</summary>
    public Rarities Rarity =>
        Availability switch
        {
            Availabilities.Free => Rarities.Common,
            Availabilities.Given => Rarities.Uncommon,
            _ => Rarities.Rare,
        };

    public Guid Id { get; } = StableId.Of($"avatar/{Asset}");

    /// <summary>
    /// The outfit that it belongs to, or <see cref="AvatarTexts.NoCollection"/>; an outfit's key ends in the gender's marker, and
    /// its name, the key without the marker, is also the path of its built-in picture.
    /// </summary>
    public string Collection =>
        Wardrobe.OutfitOf(Asset[1..]) is { } outfit
            ? $"{outfit}{(Gender == GenderTypes.Male ? "m" : AvatarTexts.FemaleCollectionMarker)}"
            : AvatarTexts.NoCollection;

    public string PictureName => $"{Asset.ToLowerInvariant()}{AvatarArt.Separator}{AvatarArt.LayerSuffix}";

    public bool IsHair => Group == "Hair";

    /// <summary>Hair that also falls behind the figure, drawn in a layer of its own.</summary>
    public bool HasBack => IsHair && Wardrobe.BackHair.Contains(Asset[1..]);

    /// <summary>Hair or a hat that draws something; the others stand for wearing none.</summary>
    public bool Draws => !AvatarArt.Bald.Contains(Asset) && !AvatarArt.Empty.Contains(Asset);

    public bool IsHat => Group == "Hat" && Draws;

    /// <summary>
    /// The name of its picture in the builder's list: skin colours share one picture for each gender, which the client tints, and
    /// hair other than none shows its front.
    /// </summary>
    public string ThumbnailName =>
        (Group, Asset) switch
        {
            ("Skin_color", _) => Gender == GenderTypes.Male ? AvatarArt.MaleSkinThumbnail : AvatarArt.FemaleSkinThumbnail,
            ("Hair", _) when !AvatarArt.Bald.Contains(Asset) => string.Format(AvatarArt.HairThumbnailFormat, Asset),
            _ => Asset,
        } + AvatarArt.ThumbnailSuffix;
}

/// <summary>
/// Every avatar item of the game. Each group has a default for each gender, which anyone may wear; a new account is given most of
/// the others, and a few have to be earned.
/// </summary>
public static class Wardrobe
{
    // The first of each group is its default. Asset names are shared with the painter.
    private static readonly (string Group, (string Name, string Asset)[] Items)[] Pairs =
    [
        ("Skin_color", [("Lantern", "SkinxE2B48C"), ("Birch", "SkinxF1D2B6"), ("Walnut", "Skinx9A6544"), ("Umber", "Skinx6A4330")]),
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

    /// <summary>The outfits by name, and the items, without their gender's letter, that make them up.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Outfits = new Dictionary<string, string[]>
    {
        ["collections/fieldkit_"] = ["HatCap", "JacketField", "TrousersMoss"],
        ["collections/lantern_"] = ["HatWide", "Spectacles", "ShirtStriped", "ShoesClogs"],
    };

    public static string? OutfitOf(string asset) => Outfits.FirstOrDefault(outfit => outfit.Value.Contains(asset)).Key;

    /// <summary>The hair, without its gender's letter, that also falls behind the figure.</summary>
    public static readonly string[] BackHair = ["HairBraid"];

    // Not given to a new account.
    private static readonly string[] Earned = ["HatWide", "ShoesClogs"];

    public static IReadOnlyList<AvatarItem> Items { get; } = [.. Both()];

    /// <summary>What a new account owns besides what anyone may wear.</summary>
    public static IEnumerable<AvatarItem> Given => Items.Where(item => item.Availability == AvatarItem.Availabilities.Given);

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
                var availability =
                    i == 0 ? AvatarItem.Availabilities.Free
                    : Earned.Contains(asset) ? AvatarItem.Availabilities.Earned
                    : AvatarItem.Availabilities.Given;
                yield return new(name, group, GenderTypes.Male, $"M{asset}", match, i == 0, availability);
                yield return new(name, group, GenderTypes.Female, $"F{asset}", match, i == 0, availability);
            }
        }
    }
}
