using Quib.Content.Art.Skin;

namespace Quib.Content.Art.Avatars;

/// <summary>
/// The tutorial's guides, head and shoulders in a brass ring as the computer trainers are, each figure dressed and coloured as their
/// own, with a mood of their own: the eyes, brows and mouth change, the rest stays, so that a guide is known at once whatever it feels.
/// </summary>
public static class TutorPortraits
{
    private const int Size = 128;

    /// <summary>How one guide looks: the figure, its ground, skin and hair, and what it wears.</summary>
    /// <param name="Brows">The brows' colour where it is not the wardrobe's dark brown.</param>
    /// <param name="Jacket">The cloth of a field jacket over the shirt, if any.</param>
    /// <param name="Hat">A hat of the wardrobe, named without its gender's letter, and its felt, if any.</param>
    private sealed record Guide(
        GenderTypes Gender,
        SKColor Ground,
        SKColor Skin,
        string Hair,
        SKColor HairColour,
        SKColor? Brows,
        string Shirt,
        SKColor? Jacket,
        (string Asset, SKColor Felt)? Hat
    );

    private static readonly Dictionary<string, Guide> Guides = new()
    {
        // The host: grey-haired and grey-browed, in a moss-green coat and a wide hat of darker green.
        ["tulk"] = new(
            GenderTypes.Male,
            Ground: new(0xFF2B6470),
            Skin: new(0xFFE8C39E),
            Hair: "HairTousled",
            HairColour: new(0xFF8A8A84),
            Brows: new(0xFF6E6E68),
            Shirt: "ShirtLinen",
            Jacket: new(0xFF5E7F4A),
            Hat: ("HatWide", new(0xFF3E5A30))
        ),
        // Dark hair down her back, in a blue striped shirt.
        ["onya"] = new(
            GenderTypes.Female,
            Ground: new(0xFF7A4A2A),
            Skin: new(0xFFC98E62),
            Hair: "HairBraid",
            HairColour: new(0xFF2A1A12),
            Brows: null,
            Shirt: "ShirtStriped",
            Jacket: null,
            Hat: null
        ),
        // A golden braid under a wide hat of dark red, in a russet coat.
        ["tasni"] = new(
            GenderTypes.Female,
            Ground: new(0xFF4A3A6A),
            Skin: new(0xFFF0D2B4),
            Hair: "HairBraid",
            HairColour: new(0xFFE5B454),
            Brows: new(0xFF9A6A2A),
            Shirt: "ShirtLinen",
            Jacket: new(0xFFB5563F),
            Hat: ("HatWide", new(0xFF6A2A24))
        ),
        // The trading post's keeper: dark auburn hair under a cap, in a striped shirt and a deep blue coat.
        [TutorArt.Keeper] = new(
            GenderTypes.Female,
            Ground: new(0xFF2E4E3A),
            Skin: new(0xFFD9A47C),
            Hair: "HairTousled",
            HairColour: new(0xFF6A2E1E),
            Brows: new(0xFF4A2416),
            Shirt: "ShirtStriped",
            Jacket: new(0xFF2F4F86),
            Hat: ("HatCap", new(0xFF8A6A2A))
        ),
    };

    /// <summary>Each guide in each mood, and the keeper of the trading post in the first.</summary>
    public static IEnumerable<SkinPiece> All() =>
        (from guide in TutorArt.Guides from mood in TutorArt.Moods select piece(guide, mood)).Append(
            piece(TutorArt.Keeper, TutorArt.Moods[0])
        );

    private static SkinPiece piece(string guide, string mood) =>
        new(
            TutorArt.Portrait(guide, mood),
            Size,
            Size,
            0,
            (canvas, box) => FigurePortrait.Paint(canvas, box, Guides[guide].Ground, figure => Paint(figure, Guides[guide], mood))
        );

    /// <summary>The guide stacked as the doll is: hair behind, the figure, the clothes, the face, the hair in front, the hat.</summary>
    private static void Paint(SKCanvas canvas, Guide guide, string mood)
    {
        var hat = guide.Hat?.Asset;
        FigurePortrait.Masked(canvas, hat, () => AvatarPainter.Hair(canvas, guide.Hair, front: false, guide.HairColour));
        FigurePortrait.Dressed(canvas, guide.Gender, guide.Skin, [guide.Shirt]);
        if (guide.Jacket is { } cloth)
            AvatarPainter.Jacket(canvas, guide.Gender, cloth);
        AvatarPainter.Face(canvas, guide.Gender, mood, guide.Brows);
        FigurePortrait.Masked(canvas, hat, () => AvatarPainter.Hair(canvas, guide.Hair, front: true, guide.HairColour));
        if (guide.Hat is var (asset, felt))
            AvatarPainter.Hat(canvas, asset, felt);
    }
}
