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
            );

    private const int TrainerPortraitSize = 256;

    private static byte[] Layer(Action<SKCanvas> paint) => Picture.Png(AvatarArt.LayerWidth, AvatarArt.LayerHeight, paint);
}
