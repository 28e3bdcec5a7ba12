using Quib.Content.Building;
using Quib.Content.Building.Steps;
using Quib.Contract;
using SkiaSharp;

namespace Quib.Content.Tests.Building;

public sealed class TrainerArtTests
{
    [Theory]
    [InlineData(ArtNames.TrainerPortraitPattern)]
    [InlineData(ArtNames.TrainerFullBodyPattern)]
    public void Every_computer_trainer_has_a_picture_of_their_own(string pattern)
    {
        var assets = new AvatarStep().Plan(null!).ToDictionary(asset => asset.Path);

        var pictures = ArtNames
            .ComputerTrainers.Select(trainer =>
                assets[Asset.BuiltIn($"{string.Format(pattern, ArtNames.TrainerPicture(trainer))}.png", () => []).Path].Make()
            )
            .Append(assets[Asset.BuiltIn($"{string.Format(pattern, ArtNames.DefaultTrainer)}.png", () => []).Path].Make())
            .Select(Convert.ToBase64String)
            .ToList();

        Assert.Equal(ArtNames.ComputerTrainers.Count + 1, pictures.Distinct().Count());
    }

    /// <summary>A trainer of the training run wears on its steps the very portrait of the match against them.</summary>
    [Fact]
    public void A_training_trainer_wears_the_portrait_of_their_match()
    {
        var assets = new AvatarStep().Plan(null!).ToDictionary(asset => asset.Path);
        byte[] picture(string path) => assets[Asset.BuiltIn($"{path}.png", () => []).Path].Make();

        foreach (var trainer in TrainingWire.Trainers)
            Assert.True(
                picture(string.Format(ArtNames.TrainerPortraitPattern, trainer))
                    .SequenceEqual(
                        picture(
                            string.Format(
                                ArtNames.TrainerPortraitPattern,
                                ArtNames.TrainerPicture(trainer[OpponentNames.KeyPrefix.Length..])
                            )
                        )
                    ),
                $"{trainer} looks like someone else on the training steps."
            );
    }

    /// <summary>
    /// The board's corner shows a computer trainer by their portrait and the versus intro by their full
    /// figure: inside its ring the portrait is the figure's head and shoulders, pixel for pixel wherever
    /// the figure is drawn but for the smoothing of its finest lines, so that the two are one face.
    /// </summary>
    [Fact]
    public void A_computer_trainers_portrait_is_the_head_and_shoulders_of_their_full_figure()
    {
        var assets = new AvatarStep().Plan(null!).ToDictionary(asset => asset.Path);
        SKBitmap picture(string pattern, string name) =>
            SKBitmap.Decode(assets[Asset.BuiltIn($"{string.Format(pattern, name)}.png", () => []).Path].Make());

        foreach (var name in ArtNames.ComputerTrainers.Select(ArtNames.TrainerPicture).Append(ArtNames.DefaultTrainer))
        {
            using var portrait = picture(ArtNames.TrainerPortraitPattern, name);
            using var figure = picture(ArtNames.TrainerFullBodyPattern, name);
            var (compared, alike) = TrainerFaces.Compare(
                (x, y) => rgba(portrait.GetPixel(x, y)),
                portrait.Width,
                (x, y) => rgba(figure.GetPixel(x, y)),
                figure.Width,
                figure.Height
            );
            Assert.True(
                compared > portrait.Width * portrait.Height / 6,
                $"{name}'s portrait shows little of the figure: {compared} pixels"
            );
            Assert.True(alike > 0.85f * compared, $"{name}'s portrait is another face than the figure: {alike} of {compared} pixels alike");
        }
    }

    private static (int R, int G, int B, int A) rgba(SKColor color) => (color.Red, color.Green, color.Blue, color.Alpha);
}
