/*
 * Compares the achievement art that the build step plans, by the bytes each asset makes. One test
 * draws the category frames of a size, the other the achievements' pictures together with the
 * fallback, and both count the distinct results.
 */
using Quib.Content.Art.Avatars;
using Quib.Content.Building;
using Quib.Content.Building.Steps;
using Quib.Contract;

namespace Quib.Content.Tests.Building;

public sealed class AchievementArtTests
{
    /// <summary>
    /// ToDictionary throws on a repeated path, so two assets planned under one path fail every test
    /// here.
    /// </summary>
    private readonly Dictionary<string, Asset> assets = new AchievementsStep().Plan(null!).ToDictionary(asset => asset.Path);

    /// <summary>
    /// Base64 turns the bytes into a string, which Distinct compares by content; arrays would be
    /// compared by reference.
    /// </summary>
    private static string Drawn(Asset asset) => Convert.ToBase64String(asset.Make());

    [Theory]
    [InlineData(ArtNames.AchievementFrameLarge)]
    [InlineData(ArtNames.AchievementFrameSmall)]
    public void Every_category_colour_has_a_frame_of_each_size_and_no_two_colours_look_alike(string size)
    {
        // The asset built here only yields the path to look up; its empty content is not drawn. A
        // frame missing from the plan throws.
        var frames = ArtNames.AchievementFrameColours.Select(colour =>
            assets[Asset.BuiltIn($"{string.Format(ArtNames.AchievementFramePattern, size, colour)}.png", () => []).Path]
        );

        Assert.Equal(ArtNames.AchievementFrameColours.Count, frames.Select(Drawn).Distinct().Count());
    }

    /// <summary>
    /// The client asks for an achievement's picture in the bundle by the achievement's name; the star stands in for the rest.
    /// </summary>
    [Fact]
    public void Every_achievement_has_a_picture_of_its_own_under_its_name_and_none_looks_like_the_stand_in()
    {
        var pictures = AchievementArt
            .Names.Select(name => assets.Values.Single(asset => asset.Bundle == BundleNames.Achievements && asset.Path == $"{name}.png"))
            .Append(assets[Asset.BuiltIn($"{ArtNames.AchievementFallback}.png", () => []).Path])
            .Select(Drawn);

        Assert.Equal(AchievementArt.Names.Count + 1, pictures.Distinct().Count());
    }
}
