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
        ["juniper"] = new(
            GenderTypes.Female,
            new(0xFF3A5A4A),
            new(0xFFD98A3A),
            Lantern,
            new(0xFF6A3A1E),
            false,
            true,
            ["EyesBright", "BrowsArched", "NoseButton", "MouthGrin", "HairTousled", "ShirtStriped", "TrousersMoss", "ShoesBoots", "HatCap"]
        ),
        ["kestrel"] = new(
            GenderTypes.Male,
            new(0xFF5A3A2A),
            new(0xFF4A6A8A),
            Birch,
            new(0xFFC9A26A),
            false,
            false,
            [
                "EyesBright",
                "BrowsHeavy",
                "NoseButton",
                "MouthSmile",
                "HairTousled",
                "ShirtStriped",
                "TrousersMoss",
                "ShoesBoots",
                "JacketField",
            ]
        ),
        ["linnet"] = new(
            GenderTypes.Female,
            new(0xFF2A4A6A),
            new(0xFFE5B454),
            Umber,
            new(0xFF111118),
            true,
            true,
            [
                "EyesSleepy",
                "BrowsArched",
                "NoseButton",
                "MouthSmile",
                "HairBraid",
                "ShirtStriped",
                "TrousersCanvas",
                "ShoesClogs",
                "HatWide",
            ]
        ),
        ["marl"] = new(
            GenderTypes.Male,
            new(0xFF4A4A3A),
            new(0xFF7A6A5A),
            Walnut,
            new(0xFF3A2A1E),
            false,
            false,
            ["EyesSleepy", "BrowsHeavy", "NoseButton", "MouthGrin", "Bald", "ShirtLinen", "TrousersMoss", "ShoesClogs"]
        ),
        ["nettle"] = new(
            GenderTypes.Female,
            new(0xFF3A6A3A),
            new(0xFF5FAE6B),
            Birch,
            new(0xFF8A4A2A),
            false,
            false,
            [
                "EyesBright",
                "BrowsArched",
                "NoseButton",
                "MouthSmile",
                "HairTousled",
                "Spectacles",
                "ShirtLinen",
                "TrousersMoss",
                "ShoesBoots",
                "JacketField",
            ]
        ),
        ["osier"] = new(
            GenderTypes.Male,
            new(0xFF6A5A2A),
            new(0xFF9B6BD3),
            Umber,
            new(0xFFB8B0A0),
            false,
            true,
            [
                "EyesSleepy",
                "BrowsHeavy",
                "NoseButton",
                "MouthSmile",
                "HairTousled",
                "Spectacles",
                "ShirtLinen",
                "TrousersMoss",
                "ShoesBoots",
                "HatCap",
            ]
        ),
        ["perrin"] = new(
            GenderTypes.Male,
            new(0xFF2A5A5A),
            new(0xFFB5563F),
            Lantern,
            new(0xFFE5B454),
            false,
            true,
            [
                "EyesBright",
                "BrowsHeavy",
                "NoseButton",
                "MouthGrin",
                "HairTousled",
                "ShirtStriped",
                "TrousersCanvas",
                "ShoesClogs",
                "HatWide",
            ]
        ),
        ["quill"] = new(
            GenderTypes.Female,
            new(0xFF5A2A4A),
            new(0xFF2F7F7A),
            Umber,
            new(0xFF6A4330),
            true,
            false,
            [
                "EyesBright",
                "BrowsArched",
                "NoseButton",
                "MouthGrin",
                "HairBraid",
                "Spectacles",
                "ShirtStriped",
                "TrousersMoss",
                "ShoesBoots",
                "JacketField",
            ]
        ),
    };
}
