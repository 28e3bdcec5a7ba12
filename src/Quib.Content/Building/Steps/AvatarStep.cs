using Quib.Content.Art.Avatars;
using Quib.Content.Art.Kit;
using Quib.Content.Avatars;

namespace Quib.Content.Building.Steps;

/// <summary>The layers of every avatar item in their bundle, and the built-in figures that the skin colour tints.</summary>
public sealed class AvatarStep : IContentStep
{
    public IEnumerable<Asset> Plan(Sources sources) =>
        Wardrobe
            .Items.Select(item =>
                Asset.Bundled(
                    $"{BundleNames.Avatar}/{item.PictureName}.png",
                    () => Layer(canvas => AvatarPainter.Paint(canvas, item)),
                    item.Asset
                )
            )
            .Append(Asset.BuiltIn($"{AvatarArt.MaleFigure}.png", () => Layer(canvas => AvatarPainter.Figure(canvas, GenderTypes.Male))))
            .Append(Asset.BuiltIn($"{AvatarArt.FemaleFigure}.png", () => Layer(canvas => AvatarPainter.Figure(canvas, GenderTypes.Female))))
            .Append(
                Asset.BuiltIn(
                    $"{string.Format(ArtNames.TrainerPortraitPattern, ArtNames.DefaultTrainer)}.png",
                    () =>
                        Picture.Png(TrainerPortraitSize, TrainerPortraitSize, canvas => TutorPortraits.Trainer(canvas, TrainerPortraitSize))
                )
            )
            .Append(
                Asset.BuiltIn($"{string.Format(ArtNames.TrainerFullBodyPattern, ArtNames.DefaultTrainer)}.png", () => Layer(TrainerFigure))
            )
            .Concat(
                TrainingWire.Trainers.Select(trainer =>
                    Asset.BuiltIn(
                        $"{string.Format(TrainingWire.PortraitFormat, trainer)}.png",
                        () =>
                            Picture.Png(
                                TrainerPortraitSize,
                                TrainerPortraitSize,
                                canvas => TutorPortraits.TrainingTrainer(canvas, TrainerPortraitSize, trainer)
                            )
                    )
                )
            )
            .Concat(ArtNames.ComputerTrainers.SelectMany(ComputerTrainer));

    /// <summary>A computer trainer's portrait and full figure, in the trainer's own looks.</summary>
    private static IEnumerable<Asset> ComputerTrainer(string trainer)
    {
        var look = TrainerLooks.All[trainer];
        var picture = ArtNames.TrainerPicture(trainer);
        yield return Asset.BuiltIn(
            $"{string.Format(ArtNames.TrainerPortraitPattern, picture)}.png",
            () => Picture.Png(TrainerPortraitSize, TrainerPortraitSize, canvas => TutorPortraits.Trainer(canvas, TrainerPortraitSize, look))
        );
        yield return Asset.BuiltIn(
            $"{string.Format(ArtNames.TrainerFullBodyPattern, picture)}.png",
            () => Layer(canvas => Figure(canvas, look.Gender, look.Skin, look.Outfit))
        );
    }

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
        Figure(canvas, GenderTypes.Male, TrainerSkin, TrainerOutfit.Select(asset => asset[1..]));

    /// <summary>A trainer in full figure: the figure tinted in the trainer's skin, and the outfit's layers over it.</summary>
    /// <param name="outfit">Wardrobe items without their gender's letter.</param>
    private static void Figure(SKCanvas canvas, GenderTypes gender, SKColor skin, IEnumerable<string> outfit)
    {
        // The figure is drawn white for the client to tint; a trainer's is tinted here.
        using (var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(skin, SKBlendMode.Modulate) })
        {
            canvas.SaveLayer(tint);
            AvatarPainter.Figure(canvas, gender);
            canvas.Restore();
        }
        var letter = gender == GenderTypes.Male ? "M" : "F";
        foreach (var asset in outfit)
            AvatarPainter.Paint(canvas, Wardrobe.Items.Single(item => item.Asset == letter + asset));
    }

    private const int TrainerPortraitSize = 256;

    private static byte[] Layer(Action<SKCanvas> paint) => Picture.Png(AvatarArt.LayerWidth, AvatarArt.LayerHeight, paint);
}
