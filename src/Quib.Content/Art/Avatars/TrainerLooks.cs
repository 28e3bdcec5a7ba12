/*
 * Describes the computer trainers' figures as data and paints nothing itself. Male and Female
 * start a look with its gender, ground and skin but nothing on, and a Wearing call returns a copy
 * with more items at the end, so that a chain of calls spells out the stacking from the eyes
 * outwards. The finished looks sit in one dictionary under lower-case keys, built once when the
 * class is initialised. The gender is held apart from the item names because these leave out the
 * letter that would tell a man's item from a woman's.
 */
namespace Quib.Content.Art.Avatars;

/// <summary>How one computer trainer looks: the full figure's build, skin and clothes, and the ground behind their portrait.</summary>
/// <param name="Outfit">Wardrobe items without their gender's letter, worn over the figure in this order.</param>
public sealed record TrainerLook(GenderTypes Gender, SKColor Ground, SKColor Skin, string[] Outfit);

/// <summary>
/// The computer trainers, those of the challenge and those met in practice
/// and in the tutorial, each told apart by face, hair, hat and clothes.
/// </summary>
public static class TrainerLooks
{
    /// <summary>
    /// The skins must stay above All: static fields are set in the order they are written, and a
    /// skin declared below the table would still be the default colour, fully transparent, when the
    /// table reads it. The digits are alpha, red, green and blue, so FF at the front makes a skin
    /// opaque.
    /// </summary>
    private static readonly SKColor Birch = new(0xFFF1D2B6);
    private static readonly SKColor Lantern = new(0xFFE2B48C);
    private static readonly SKColor Walnut = new(0xFF9A6544);
    private static readonly SKColor Umber = new(0xFF6A4330);

    /// <summary>
    /// Keys match by exact case, and a key written twice would not fail: the later entry would
    /// replace the earlier. For alder the first Wearing adds five items of face and hair and the
    /// second five of clothing, so Outfit holds ten, from EyesBright to HatCap. A jacket stands
    /// after the shirt and a hat last, because a later item covers an earlier one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, TrainerLook> All = new Dictionary<string, TrainerLook>
    {
        ["alder"] = Male(ground: 0xFF3E5C3A, skin: Walnut)
            .Wearing("EyesBright BrowsHeavy NoseButton MouthSmile HairTousled")
            .Wearing("ShirtLinen TrousersCanvas ShoesBoots JacketField HatCap"),
        ["briony"] = Female(ground: 0xFF6A3A4A, skin: Birch)
            .Wearing("EyesBright BrowsArched NoseButton MouthGrin HairBraid")
            .Wearing("ShirtStriped TrousersMoss ShoesClogs"),
        ["corvin"] = Male(ground: 0xFF2A3A5A, skin: Lantern)
            .Wearing("EyesSleepy BrowsHeavy NoseButton MouthSmile HairTousled Spectacles")
            .Wearing("ShirtStriped TrousersCanvas ShoesBoots JacketField"),
        ["dunlin"] = Female(ground: 0xFF5A6A3A, skin: Umber)
            .Wearing("EyesBright BrowsArched NoseButton MouthSmile HairBraid")
            .Wearing("ShirtLinen TrousersMoss ShoesBoots JacketField HatWide"),
        ["elowen"] = Female(ground: 0xFF4A3A6A, skin: Birch)
            .Wearing("EyesSleepy BrowsArched NoseButton MouthGrin HairBraid Spectacles")
            .Wearing("ShirtLinen TrousersCanvas ShoesClogs"),
        ["fenwick"] = Male(ground: 0xFF6A4A2A, skin: Lantern)
            .Wearing("EyesSleepy BrowsHeavy NoseButton MouthSmile Bald Spectacles")
            .Wearing("ShirtStriped TrousersMoss ShoesClogs JacketField HatWide"),
        ["gorse"] = Male(ground: 0xFF7A5A1A, skin: Umber)
            .Wearing("EyesBright BrowsHeavy NoseButton MouthGrin HairTousled")
            .Wearing("ShirtLinen TrousersCanvas ShoesBoots"),
        ["hazel"] = Female(ground: 0xFF2B6470, skin: Walnut)
            .Wearing("EyesBright BrowsArched NoseButton MouthSmile HairBraid")
            .Wearing("ShirtStriped TrousersCanvas ShoesBoots JacketField HatCap"),
        ["isolde"] = Female(ground: 0xFF3A2A4A, skin: Lantern)
            .Wearing("EyesSleepy BrowsArched NoseButton MouthSmile HairBraid Spectacles")
            .Wearing("ShirtLinen TrousersMoss ShoesClogs JacketField HatWide"),
        ["juniper"] = Female(ground: 0xFF3A5A4A, skin: Lantern)
            .Wearing("EyesBright BrowsArched NoseButton MouthGrin HairTousled")
            .Wearing("ShirtStriped TrousersMoss ShoesBoots HatCap"),
        ["kestrel"] = Male(ground: 0xFF5A3A2A, skin: Birch)
            .Wearing("EyesBright BrowsHeavy NoseButton MouthSmile HairTousled")
            .Wearing("ShirtStriped TrousersMoss ShoesBoots JacketField"),
        ["linnet"] = Female(ground: 0xFF2A4A6A, skin: Umber)
            .Wearing("EyesSleepy BrowsArched NoseButton MouthSmile HairBraid")
            .Wearing("ShirtStriped TrousersCanvas ShoesClogs HatWide"),
        ["marl"] = Male(ground: 0xFF4A4A3A, skin: Walnut)
            .Wearing("EyesSleepy BrowsHeavy NoseButton MouthGrin Bald")
            .Wearing("ShirtLinen TrousersMoss ShoesClogs"),
        ["nettle"] = Female(ground: 0xFF3A6A3A, skin: Birch)
            .Wearing("EyesBright BrowsArched NoseButton MouthSmile HairTousled Spectacles")
            .Wearing("ShirtLinen TrousersMoss ShoesBoots JacketField"),
        ["osier"] = Male(ground: 0xFF6A5A2A, skin: Umber)
            .Wearing("EyesSleepy BrowsHeavy NoseButton MouthSmile HairTousled Spectacles")
            .Wearing("ShirtLinen TrousersMoss ShoesBoots HatCap"),
        ["perrin"] = Male(ground: 0xFF2A5A5A, skin: Lantern)
            .Wearing("EyesBright BrowsHeavy NoseButton MouthGrin HairTousled")
            .Wearing("ShirtStriped TrousersCanvas ShoesClogs HatWide"),
        ["quill"] = Female(ground: 0xFF5A2A4A, skin: Umber)
            .Wearing("EyesBright BrowsArched NoseButton MouthGrin HairBraid Spectacles")
            .Wearing("ShirtStriped TrousersMoss ShoesBoots JacketField"),
    };

    /// <summary>
    /// The empty outfit is what the first Wearing adds to. That method splits at single spaces, so
    /// a doubled space would put an empty item name in the list.
    /// </summary>
    private static TrainerLook Male(uint ground, SKColor skin) => new(GenderTypes.Male, new(ground), skin, []);

    /// <summary>
    /// Differs from Male only in the gender, which settles whose version of an item such as
    /// ShirtLinen is meant.
    /// </summary>
    private static TrainerLook Female(uint ground, SKColor skin) => new(GenderTypes.Female, new(ground), skin, []);

    /// <summary>Adds wardrobe items, named without their gender's letter and apart by spaces, over those already worn.</summary>
    private static TrainerLook Wearing(this TrainerLook look, string items) => look with { Outfit = [.. look.Outfit, .. items.Split(' ')] };
}
