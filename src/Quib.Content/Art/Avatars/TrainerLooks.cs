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

/// <summary>The nine computer trainers of the challenge, each told apart by face, hair, hat and clothes.</summary>
public static class TrainerLooks
{
    private static readonly SKColor Birch = new(0xFFF1D2B6);
    private static readonly SKColor Lantern = new(0xFFE2B48C);
    private static readonly SKColor Walnut = new(0xFF9A6544);
    private static readonly SKColor Umber = new(0xFF6A4330);

    public static readonly IReadOnlyDictionary<string, TrainerLook> All = new Dictionary<string, TrainerLook>
    {
        ["alder"] = new(
            GenderTypes.Male,
            new(0xFF3E5C3A),
            new(0xFF6B4A2E),
            Walnut,
            new(0xFF2A1A12),
            false,
            true,
            [
                "EyesBright",
                "BrowsHeavy",
                "NoseButton",
                "MouthSmile",
                "HairTousled",
                "ShirtLinen",
                "TrousersCanvas",
                "ShoesBoots",
                "JacketField",
                "HatCap",
            ]
        ),
        ["briony"] = new(
            GenderTypes.Female,
            new(0xFF6A3A4A),
            new(0xFF3F8FB5),
            Birch,
            new(0xFFB5563F),
            true,
            false,
            ["EyesBright", "BrowsArched", "NoseButton", "MouthGrin", "HairBraid", "ShirtStriped", "TrousersMoss", "ShoesClogs"]
        ),
        ["corvin"] = new(
            GenderTypes.Male,
            new(0xFF2A3A5A),
            new(0xFF2A2A34),
            Lantern,
            new(0xFF111118),
            false,
            false,
            [
                "EyesSleepy",
                "BrowsHeavy",
                "NoseButton",
                "MouthSmile",
                "HairTousled",
                "Spectacles",
                "ShirtStriped",
                "TrousersCanvas",
                "ShoesBoots",
                "JacketField",
            ]
        ),
        ["dunlin"] = new(
            GenderTypes.Female,
            new(0xFF5A6A3A),
            new(0xFFE5B454),
            Umber,
            new(0xFF1A120C),
            true,
            true,
            [
                "EyesBright",
                "BrowsArched",
                "NoseButton",
                "MouthSmile",
                "HairBraid",
                "ShirtLinen",
                "TrousersMoss",
                "ShoesBoots",
                "JacketField",
                "HatWide",
            ]
        ),
        ["elowen"] = new(
            GenderTypes.Female,
            new(0xFF4A3A6A),
            new(0xFF6CC17A),
            Birch,
            new(0xFFE5B454),
            true,
            false,
            [
                "EyesSleepy",
                "BrowsArched",
                "NoseButton",
                "MouthGrin",
                "HairBraid",
                "Spectacles",
                "ShirtLinen",
                "TrousersCanvas",
                "ShoesClogs",
            ]
        ),
        ["fenwick"] = new(
            GenderTypes.Male,
            new(0xFF6A4A2A),
            new(0xFF8A8A84),
            Lantern,
            new(0xFF9DB4B3),
            false,
            true,
            [
                "EyesSleepy",
                "BrowsHeavy",
                "NoseButton",
                "MouthSmile",
                "Bald",
                "Spectacles",
                "ShirtStriped",
                "TrousersMoss",
                "ShoesClogs",
                "JacketField",
                "HatWide",
            ]
        ),
        ["gorse"] = new(
            GenderTypes.Male,
            new(0xFF7A5A1A),
            new(0xFFE8705F),
            Umber,
            new(0xFFE5B454),
            false,
            false,
            ["EyesBright", "BrowsHeavy", "NoseButton", "MouthGrin", "HairTousled", "ShirtLinen", "TrousersCanvas", "ShoesBoots"]
        ),
        ["hazel"] = new(
            GenderTypes.Female,
            new(0xFF2B6470),
            new(0xFF7A4A2A),
            Walnut,
            new(0xFF4A3424),
            true,
            true,
            [
                "EyesBright",
                "BrowsArched",
                "NoseButton",
                "MouthSmile",
                "HairBraid",
                "ShirtStriped",
                "TrousersCanvas",
                "ShoesBoots",
                "JacketField",
                "HatCap",
            ]
        ),
        ["isolde"] = new(
            GenderTypes.Female,
            new(0xFF3A2A4A),
            new(0xFFB5563F),
            Lantern,
            new(0xFFF3EDDC),
            true,
            true,
            [
                "EyesSleepy",
                "BrowsArched",
                "NoseButton",
                "MouthSmile",
                "HairBraid",
                "Spectacles",
                "ShirtLinen",
                "TrousersMoss",
                "ShoesClogs",
                "JacketField",
                "HatWide",
            ]
        ),
    };
}
