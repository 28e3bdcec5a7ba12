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

    /// <summary>
    /// A trainer of the training run looks on its steps as in the match against them: the same ground, coat, hair and hat, with only the
    /// face's mood of its own, so that most of the two pictures is alike.
    /// </summary>
    [Fact]
    public void A_training_trainer_wears_the_looks_of_their_match_portrait()
    {
        var assets = new AvatarStep().Plan(null!).ToDictionary(asset => asset.Path);
        SKBitmap picture(string path) => SKBitmap.Decode(assets[Asset.BuiltIn($"{path}.png", () => []).Path].Make());

        foreach (var trainer in TrainingWire.Trainers)
        {
            using var training = picture(string.Format(TrainingWire.PortraitFormat, trainer));
            using var match = picture(
                string.Format(ArtNames.TrainerPortraitPattern, ArtNames.TrainerPicture(trainer[OpponentNames.KeyPrefix.Length..]))
            );
            var alike = 0;
            for (var y = 0; y < training.Height; y++)
            for (var x = 0; x < training.Width; x++)
                alike += training.GetPixel(x, y) == match.GetPixel(x, y) ? 1 : 0;
            Assert.True(alike > 0.9f * training.Width * training.Height, $"{trainer} looks like someone else on the training steps.");
        }
    }
}
