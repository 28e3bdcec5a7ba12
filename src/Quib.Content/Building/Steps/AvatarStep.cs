using Quib.Content.Art.Avatars;
using Quib.Content.Art.Kit;
using Quib.Content.Avatars;

namespace Quib.Content.Building.Steps;

/// <summary>
/// The layers of every avatar item in their bundle, the builder's pictures of the items in theirs, and the built-in figures that the
/// skin colour tints.
/// </summary>
public sealed class AvatarStep : IContentStep
{
    /// <summary>The side of an item's picture in the builder's list.</summary>
    public const int ThumbnailSize = 128;

    public IEnumerable<Asset> Plan(Sources sources) =>
        Wardrobe
            .Items.SelectMany(item =>
                Pictures(item)
                    .Select(picture =>
                        Asset.Bundled(
                            $"{BundleNames.Avatar}/{picture.Name}.png",
                            () => Layer(canvas => AvatarPainter.Paint(canvas, item, picture.Part)),
                            $"{item.Asset} {picture.Part}"
                        )
                    )
            )
            .Concat(
                Wardrobe
                    .Items.DistinctBy(item => item.ThumbnailName)
                    .Select(item =>
                        Asset.Bundled(
                            $"{BundleNames.AvatarThumbnails}/{item.ThumbnailName}.png",
                            () => Picture.Png(ThumbnailSize, ThumbnailSize, canvas => Thumbnail(canvas, item)),
                            item.ThumbnailName
                        )
                    )
            )
            .Concat(
                Wardrobe.Outfits.Select(outfit =>
                    Asset.BuiltIn(
                        $"{outfit.Key}.png",
                        () => Picture.Png(ThumbnailSize, ThumbnailSize, canvas => OutfitPicture(canvas, outfit.Value)),
                        outfit.Value
                    )
                )
            )
            .Append(Asset.BuiltIn($"{AvatarArt.MaleFigure}.png", () => Layer(canvas => AvatarPainter.Figure(canvas, GenderTypes.Male))))
            .Append(Asset.BuiltIn($"{AvatarArt.FemaleFigure}.png", () => Layer(canvas => AvatarPainter.Figure(canvas, GenderTypes.Female))))
            .Append(
                Asset.BuiltIn(
                    $"{string.Format(ArtNames.TrainerPortraitPattern, ArtNames.DefaultTrainer)}.png",
                    () => Portrait(WardenGround, TrainerFigure)
                )
            )
            .Append(
                Asset.BuiltIn($"{string.Format(ArtNames.TrainerFullBodyPattern, ArtNames.DefaultTrainer)}.png", () => Layer(TrainerFigure))
            )
            .Concat(
                TrainingWire.Trainers.Select(trainer =>
                    Asset.BuiltIn(
                        $"{string.Format(ArtNames.TrainerPortraitPattern, trainer)}.png",
                        () => Portrait(TrainerLooks.All[trainer[OpponentNames.KeyPrefix.Length..]])
                    )
                )
            )
            .Concat(ArtNames.ComputerTrainers.SelectMany(ComputerTrainer));

    /// <summary>
    /// The pictures that draw an item: a layer of the whole figure for most; for hair its front and perhaps its back, and for a hat its
    /// layer and the mask of the hair under it. Hair and masks are named by the asset name as it stands.
    /// </summary>
    private static IEnumerable<(string Name, AvatarPainter.Part Part)> Pictures(AvatarItem item)
    {
        if (!item.IsHair)
            yield return (item.PictureName, AvatarPainter.Part.Layer);
        else if (item.Draws)
            yield return ($"{item.Asset}{AvatarArt.HairFrontSuffix}", AvatarPainter.Part.HairFront);
        if (item.HasBack)
            yield return ($"{item.Asset}{AvatarArt.HairBackSuffix}", AvatarPainter.Part.HairBack);
        if (item.IsHat)
            yield return ($"{item.Asset}{AvatarArt.HatMaskSuffix}", AvatarPainter.Part.HatMask);
    }

    /// <summary>A computer trainer's portrait and full figure, in the trainer's own looks.</summary>
    private static IEnumerable<Asset> ComputerTrainer(string trainer)
    {
        var look = TrainerLooks.All[trainer];
        var picture = ArtNames.TrainerPicture(trainer);
        yield return Asset.BuiltIn($"{string.Format(ArtNames.TrainerPortraitPattern, picture)}.png", () => Portrait(look));
        yield return Asset.BuiltIn($"{string.Format(ArtNames.TrainerFullBodyPattern, picture)}.png", () => Layer(FigureOf(look)));
    }

    private static Action<SKCanvas> FigureOf(TrainerLook look) =>
        canvas => FigurePortrait.Dressed(canvas, look.Gender, look.Skin, look.Outfit);

    private static byte[] Portrait(TrainerLook look) => Portrait(look.Ground, FigureOf(look));

    /// <summary>
    /// A trainer's portrait: the head and shoulders of the very figure that the versus intro and the challenge show whole, on the
    /// trainer's ground in a brass ring.
    /// </summary>
    private static byte[] Portrait(SKColor ground, Action<SKCanvas> figure) =>
        Picture.Png(
            TrainerPortraitSize,
            TrainerPortraitSize,
            canvas => FigurePortrait.Paint(canvas, SKRect.Create(TrainerPortraitSize, TrainerPortraitSize), ground, figure)
        );

    /// <summary>The default trainer's ground, the panel's teal.</summary>
    private static readonly SKColor WardenGround = new(0xFF33606A);

    /// <summary>What the computer trainers wear in full figure: a field coat and a lantern hat, over the wardrobe's own layers.</summary>
    private static readonly string[] TrainerOutfit =
    [
        "MEyesBright",
        "MBrowsHeavy",
        "MNoseButton",
        "MMouthSmile",
        "MHairTousled",
        "MShirtStriped",
        "MTrousersMoss",
        "MShoesBoots",
        "MJacketField",
        "MSpectacles",
        "MHatWide",
    ];

    private static readonly SKColor TrainerSkin = SKColor.Parse("#9A6544");

    private static void TrainerFigure(SKCanvas canvas) =>
        FigurePortrait.Dressed(canvas, GenderTypes.Male, TrainerSkin, TrainerOutfit.Select(asset => asset[1..]));

    private const int TrainerPortraitSize = 256;

    private static readonly SKColor Silhouette = new(0x5533606A);

    /// <summary>An outfit's picture: a figure in the outfit's items, whole, on a square.</summary>
    private static void OutfitPicture(SKCanvas canvas, string[] outfit)
    {
        var region = new SKRect(-128, 0, 384, 512);
        canvas.Scale(ThumbnailSize / region.Width);
        canvas.Translate(-region.Left, -region.Top);
        var worn = Wardrobe.Starting(GenderTypes.Male).Where(item => item.Group != "Skin_color").Select(item => item.Asset[1..]);
        var groups = outfit.Select(asset => Wardrobe.Items.First(item => item.Asset == "M" + asset).Group).ToHashSet();
        var under = worn.Where(asset => !groups.Contains(Wardrobe.Items.First(item => item.Asset == "M" + asset).Group));
        FigurePortrait.Dressed(canvas, GenderTypes.Male, TrainerSkin, [.. under, .. outfit]);
    }

    /// <summary>
    /// The part of the figure where an item is worn, shown over a faint figure; a skin colour is the white head and shoulders, cut
    /// off across the chest as a bust is, for the client to tint.
    /// </summary>
    private static void Thumbnail(SKCanvas canvas, AvatarItem item)
    {
        var region = item.Group switch
        {
            "Shape" => new SKRect(-128, 0, 384, 512),
            "Shirt" or "Jacket" => new SKRect(18, 160, 238, 380),
            "Trousers" => new SKRect(28, 300, 228, 500),
            "Shoes" => new SKRect(48, 380, 208, 540),
            "Hat" => new SKRect(28, 4, 228, 204),
            "Skin_color" => new SKRect(28, 34, 228, 234),
            _ => new SKRect(48, 30, 208, 190),
        };
        canvas.Scale(ThumbnailSize / region.Width);
        canvas.Translate(-region.Left, -region.Top);
        if (item.Group == "Skin_color")
        {
            AvatarPainter.Figure(canvas, item.Gender);
            return;
        }
        using (var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Silhouette, SKBlendMode.SrcIn) })
        {
            canvas.SaveLayer(tint);
            AvatarPainter.Silhouette(canvas, item.Gender);
            canvas.Restore();
        }
        AvatarPainter.Paint(canvas, item);
    }

    private static byte[] Layer(Action<SKCanvas> paint) => Picture.Png(AvatarArt.LayerWidth, AvatarArt.LayerHeight, paint);
}
