using Quib.Content.Building;
using Quib.Content.Building.Steps;
using Quib.Contract;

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

    [Theory]
    [InlineData(ArtNames.AchievementFrameLarge)]
    [InlineData(ArtNames.AchievementFrameSmall)]
    public void Every_category_colour_has_a_frame_of_each_size_and_no_two_colours_look_alike(string size)
    {
        var assets = new AvatarStep().Plan(null!).ToDictionary(asset => asset.Path);

        var frames = ArtNames
            .AchievementFrameColours.Select(colour =>
                assets[Asset.BuiltIn($"{string.Format(ArtNames.AchievementFramePattern, size, colour)}.png", () => []).Path].Make()
            )
            .ToList();

        Assert.Equal(ArtNames.AchievementFrameColours.Count, frames.Select(Convert.ToBase64String).Distinct().Count());
    }
}
