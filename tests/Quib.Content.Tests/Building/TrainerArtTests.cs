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
                picture(string.Format(TrainingWire.PortraitFormat, trainer))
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
    /// The board's corner shows a computer trainer by their portrait and the versus intro by their full figure: inside its ring the
    /// portrait is the figure's head and shoulders, pixel for pixel wherever the figure is drawn but for the smoothing of its finest lines, so that the two are one face.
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
            var region = AvatarStep.PortraitRegion;
            var scale = region.Width / portrait.Width;
            var (compared, alike) = (0, 0);
            // Inside the ring, where the figure is opaque all around the pixel that the portrait shows there.
            for (var y = 0; y < portrait.Height; y++)
            for (var x = 0; x < portrait.Width; x++)
            {
                var (dx, dy) = (x - portrait.Width / 2f, y - portrait.Height / 2f);
                if (dx * dx + dy * dy > 0.8f * portrait.Width / 2f * (0.8f * portrait.Width / 2f))
                    continue;
                var (fx, fy) = ((int)(region.Left + (x + 0.5f) * scale), (int)(region.Top + (y + 0.5f) * scale));
                if (!OpaqueAround(figure, fx, fy))
                    continue;
                compared++;
                alike += Near(portrait.GetPixel(x, y), figure.GetPixel(fx, fy)) ? 1 : 0;
            }
            Assert.True(
                compared > portrait.Width * portrait.Height / 6,
                $"{name}'s portrait shows little of the figure: {compared} pixels"
            );
            Assert.True(alike > 0.85f * compared, $"{name}'s portrait is another face than the figure: {alike} of {compared} pixels alike");
        }
    }

    private static bool OpaqueAround(SKBitmap bitmap, int x, int y)
    {
        for (var j = y - 2; j <= y + 2; j++)
        for (var i = x - 2; i <= x + 2; i++)
            if (i < 0 || j < 0 || i >= bitmap.Width || j >= bitmap.Height || bitmap.GetPixel(i, j).Alpha < 255)
                return false;
        return true;
    }

    /// <summary>Alike but for the smoothing of edges where a line of the drawing crosses the pixel.</summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 60;
}
