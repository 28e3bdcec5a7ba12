namespace Quib.Content.Art.Avatars;

/// <summary>How one computer trainer looks: the portrait's ground, coat and hair, and the full figure's build and clothes.</summary>
/// <param name="Outfit">Wardrobe items without their gender's letter, worn over the figure in this order.</param>
public sealed record TrainerLook(
    GenderTypes Gender,
    SKColor Ground,
    SKColor Coat,
    SKColor Skin,
    SKColor Hair,
    bool LongHair,
    bool Hat,
    string[] Outfit
);

/// <summary>The computer trainers, those of the challenge and those met in practice and in the tutorial, each told apart by face, hair, hat and clothes.</summary>
public static class TrainerLooks
{
    private static readonly SKColor Birch = new(0xFFF1D2B6);
    private static readonly SKColor Lantern = new(0xFFE2B48C);
    private static readonly SKColor Walnut = new(0xFF9A6544);
    private static readonly SKColor Umber = new(0xFF6A4330);

    public static readonly IReadOnlyDictionary<string, TrainerLook> All = new Dictionary<string, TrainerLook>
    {
        ["alder"] = Male(ground: 0xFF3E5C3A, coat: 0xFF6B4A2E, skin: Walnut, hair: 0xFF2A1A12)
            .Wearing("EyesBright BrowsHeavy NoseButton MouthSmile HairTousled")
            .Wearing("ShirtLinen TrousersCanvas ShoesBoots JacketField HatCap"),
        ["briony"] = Female(ground: 0xFF6A3A4A, coat: 0xFF3F8FB5, skin: Birch, hair: 0xFFB5563F)
            .Wearing("EyesBright BrowsArched NoseButton MouthGrin HairBraid")
            .Wearing("ShirtStriped TrousersMoss ShoesClogs"),
        ["corvin"] = Male(ground: 0xFF2A3A5A, coat: 0xFF2A2A34, skin: Lantern, hair: 0xFF111118)
            .Wearing("EyesSleepy BrowsHeavy NoseButton MouthSmile HairTousled Spectacles")
            .Wearing("ShirtStriped TrousersCanvas ShoesBoots JacketField"),
        ["dunlin"] = Female(ground: 0xFF5A6A3A, coat: 0xFFE5B454, skin: Umber, hair: 0xFF1A120C)
            .Wearing("EyesBright BrowsArched NoseButton MouthSmile HairBraid")
            .Wearing("ShirtLinen TrousersMoss ShoesBoots JacketField HatWide"),
        ["elowen"] = Female(ground: 0xFF4A3A6A, coat: 0xFF6CC17A, skin: Birch, hair: 0xFFE5B454)
            .Wearing("EyesSleepy BrowsArched NoseButton MouthGrin HairBraid Spectacles")
            .Wearing("ShirtLinen TrousersCanvas ShoesClogs"),
        ["fenwick"] = Male(ground: 0xFF6A4A2A, coat: 0xFF8A8A84, skin: Lantern, hair: 0xFF9DB4B3)
            .Wearing("EyesSleepy BrowsHeavy NoseButton MouthSmile Bald Spectacles")
            .Wearing("ShirtStriped TrousersMoss ShoesClogs JacketField HatWide"),
        ["gorse"] = Male(ground: 0xFF7A5A1A, coat: 0xFFE8705F, skin: Umber, hair: 0xFFE5B454)
            .Wearing("EyesBright BrowsHeavy NoseButton MouthGrin HairTousled")
            .Wearing("ShirtLinen TrousersCanvas ShoesBoots"),
        ["hazel"] = Female(ground: 0xFF2B6470, coat: 0xFF7A4A2A, skin: Walnut, hair: 0xFF4A3424)
            .Wearing("EyesBright BrowsArched NoseButton MouthSmile HairBraid")
            .Wearing("ShirtStriped TrousersCanvas ShoesBoots JacketField HatCap"),
        ["isolde"] = Female(ground: 0xFF3A2A4A, coat: 0xFFB5563F, skin: Lantern, hair: 0xFFF3EDDC)
            .Wearing("EyesSleepy BrowsArched NoseButton MouthSmile HairBraid Spectacles")
            .Wearing("ShirtLinen TrousersMoss ShoesClogs JacketField HatWide"),
        ["juniper"] = Female(ground: 0xFF3A5A4A, coat: 0xFFD98A3A, skin: Lantern, hair: 0xFF6A3A1E)
            .Wearing("EyesBright BrowsArched NoseButton MouthGrin HairTousled")
            .Wearing("ShirtStriped TrousersMoss ShoesBoots HatCap"),
        ["kestrel"] = Male(ground: 0xFF5A3A2A, coat: 0xFF4A6A8A, skin: Birch, hair: 0xFFC9A26A)
            .Wearing("EyesBright BrowsHeavy NoseButton MouthSmile HairTousled")
            .Wearing("ShirtStriped TrousersMoss ShoesBoots JacketField"),
        ["linnet"] = Female(ground: 0xFF2A4A6A, coat: 0xFFE5B454, skin: Umber, hair: 0xFF111118)
            .Wearing("EyesSleepy BrowsArched NoseButton MouthSmile HairBraid")
            .Wearing("ShirtStriped TrousersCanvas ShoesClogs HatWide"),
        ["marl"] = Male(ground: 0xFF4A4A3A, coat: 0xFF7A6A5A, skin: Walnut, hair: 0xFF3A2A1E)
            .Wearing("EyesSleepy BrowsHeavy NoseButton MouthGrin Bald")
            .Wearing("ShirtLinen TrousersMoss ShoesClogs"),
        ["nettle"] = Female(ground: 0xFF3A6A3A, coat: 0xFF5FAE6B, skin: Birch, hair: 0xFF8A4A2A)
            .Wearing("EyesBright BrowsArched NoseButton MouthSmile HairTousled Spectacles")
            .Wearing("ShirtLinen TrousersMoss ShoesBoots JacketField"),
        ["osier"] = Male(ground: 0xFF6A5A2A, coat: 0xFF9B6BD3, skin: Umber, hair: 0xFFB8B0A0)
            .Wearing("EyesSleepy BrowsHeavy NoseButton MouthSmile HairTousled Spectacles")
            .Wearing("ShirtLinen TrousersMoss ShoesBoots HatCap"),
        ["perrin"] = Male(ground: 0xFF2A5A5A, coat: 0xFFB5563F, skin: Lantern, hair: 0xFFE5B454)
            .Wearing("EyesBright BrowsHeavy NoseButton MouthGrin HairTousled")
            .Wearing("ShirtStriped TrousersCanvas ShoesClogs HatWide"),
        ["quill"] = Female(ground: 0xFF5A2A4A, coat: 0xFF2F7F7A, skin: Umber, hair: 0xFF6A4330)
            .Wearing("EyesBright BrowsArched NoseButton MouthGrin HairBraid Spectacles")
            .Wearing("ShirtStriped TrousersMoss ShoesBoots JacketField"),
    };

    private static TrainerLook Male(uint ground, uint coat, SKColor skin, uint hair) => Look(GenderTypes.Male, ground, coat, skin, hair);

    private static TrainerLook Female(uint ground, uint coat, SKColor skin, uint hair) =>
        Look(GenderTypes.Female, ground, coat, skin, hair);

    private static TrainerLook Look(GenderTypes gender, uint ground, uint coat, SKColor skin, uint hair) =>
        new(gender, new(ground), new(coat), skin, new(hair), LongHair: false, Hat: false, []);

    /// <summary>
    /// Adds wardrobe items, named without their gender's letter and apart by spaces, over those already worn. The portrait shows long
    /// hair where the figure wears a braid, and a hat where it wears one.
    /// </summary>
    private static TrainerLook Wearing(this TrainerLook look, string items)
    {
        string[] outfit = [.. look.Outfit, .. items.Split(' ')];
        return look with
        {
            Outfit = outfit,
            LongHair = outfit.Contains("HairBraid"),
            Hat = outfit.Any(item => item.StartsWith("Hat", StringComparison.Ordinal)),
        };
    }
}
