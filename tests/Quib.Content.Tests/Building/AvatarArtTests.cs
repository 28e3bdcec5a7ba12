using Quib.Content.Avatars;
using Quib.Content.Building;
using Quib.Content.Building.Steps;
using Quib.Contract;
using Quib.enums;

namespace Quib.Content.Tests.Building;

public sealed class AvatarArtTests
{
    private static readonly Dictionary<(string?, string), Asset> Assets = new AvatarStep()
        .Plan(null!)
        .ToDictionary(asset => (asset.Bundle, asset.Path));

    private static string Made(string bundle, string name) => Convert.ToBase64String(Assets[(bundle, $"{name}.png")].Make());

    /// <summary>The woman's face is her own: none of its parts is painted as the man's is.</summary>
    [Theory]
    [InlineData("Figure")]
    [InlineData("EyesBright")]
    [InlineData("EyesSleepy")]
    [InlineData("BrowsArched")]
    [InlineData("BrowsHeavy")]
    [InlineData("MouthSmile")]
    [InlineData("MouthGrin")]
    public void The_womans_face_is_not_painted_as_the_mans(string asset)
    {
        var male = Wardrobe.Items.Single(item => item.Asset == $"M{asset}");
        var female = Wardrobe.Items.Single(item => item.Asset == $"F{asset}");

        Assert.NotEqual(Made(BundleNames.Avatar, male.PictureName), Made(BundleNames.Avatar, female.PictureName));
    }

    /// <summary>Items of both figures share their names; their pictures in the builder's and the outfits' lists tell them apart.</summary>
    [Fact]
    public void Every_item_of_the_woman_has_a_picture_in_the_list_apart_from_the_mans_item_of_its_name()
    {
        var alike = Wardrobe
            .Items.Where(item => item.Gender == GenderTypes.Female)
            .Select(female => (female, male: Wardrobe.Items.Single(item => item.Gender == GenderTypes.Male && item.Match == female.Match)))
            .Where(pair =>
                Made(BundleNames.AvatarThumbnails, pair.female.ThumbnailName) == Made(BundleNames.AvatarThumbnails, pair.male.ThumbnailName)
            )
            .Select(pair => pair.female.Name);

        Assert.Empty(alike);
    }
}
