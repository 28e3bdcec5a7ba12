using Quib.Content.Art.Avatars;
using Quib.Content.Avatars;
using Quib.Content.Building;
using Quib.Content.Building.Steps;
using Quib.Contract;
using Quib.enums;
using SkiaSharp;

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

    /// <summary>
    /// The two figures are told apart by their outlines, not by their faces alone: the woman's trunk is clearly narrower at the
    /// shoulders than the man's and, unlike his, at least as wide at the hips.
    /// </summary>
    [Fact]
    public void The_womans_trunk_is_narrower_at_the_shoulders_and_wider_at_the_hips_than_the_mans()
    {
        static float across(SKPath trunk, float y) => Enumerable.Range(0, AvatarArt.LayerWidth).Count(x => trunk.Contains(x + 0.5f, y));
        var (man, woman) = (AvatarBody.Of(GenderTypes.Male).Torso, AvatarBody.Of(GenderTypes.Female).Torso);
        const float Shoulders = 220f;
        const float Hips = 338f;

        Assert.True(across(woman, Shoulders) <= 0.8f * across(man, Shoulders), "her shoulders are nearly as wide as his");
        Assert.True(across(woman, Hips) >= across(woman, Shoulders), "her hips are narrower than her shoulders");
        Assert.True(across(woman, Hips) > across(man, Hips), "her hips are no wider than his");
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

    /// <summary>Every layer is drawn whole inside its picture: nothing of it is cut off at the picture's edge.</summary>
    [Fact]
    public void No_layer_is_cut_off_at_the_edge_of_its_picture()
    {
        var cut = Assets
            .Values.Where(asset => asset.Bundle == BundleNames.Avatar && !asset.Path.EndsWith($"{AvatarArt.HatMaskSuffix}.png"))
            .Where(asset =>
            {
                using var layer = SKBitmap.Decode(asset.Make());
                var (right, bottom) = (layer.Width - 1, layer.Height - 1);
                return Enumerable.Range(0, layer.Width).Any(x => layer.GetPixel(x, 0).Alpha > 0 || layer.GetPixel(x, bottom).Alpha > 0)
                    || Enumerable.Range(0, layer.Height).Any(y => layer.GetPixel(0, y).Alpha > 0 || layer.GetPixel(right, y).Alpha > 0);
            })
            .Select(asset => asset.Path);

        Assert.Empty(cut);
    }

    /// <summary>
    /// Dressed in any shirt, trousers and shoes, a figure shows no skin below the neckline but its arms and hands: the shirt reaches
    /// over the trousers, the trousers into the shoes, and the shoes cover the feet.
    /// </summary>
    [Theory]
    [InlineData(GenderTypes.Male)]
    [InlineData(GenderTypes.Female)]
    public void Clothes_leave_no_skin_showing_between_them(GenderTypes gender)
    {
        var arms = AvatarBody.Of(gender).Arms;
        string[][] choices =
        [
            ["ShirtLinen", "ShirtStriped"],
            ["TrousersCanvas", "TrousersMoss"],
            ["ShoesBoots", "ShoesClogs"],
        ];
        var outfits =
            from shirt in choices[0]
            from trousers in choices[1]
            from shoes in choices[2]
            select (string[])[shirt, trousers, shoes];
        foreach (var outfit in outfits)
        {
            using var doll = new SKBitmap(AvatarArt.LayerWidth, AvatarArt.LayerHeight);
            using (var canvas = new SKCanvas(doll))
            {
                canvas.Clear(SKColors.Transparent);
                // A skin that no cloth is dyed, so that every pixel of it that shows is found.
                FigurePortrait.Dressed(canvas, gender, new SKColor(0xFFFF00FF), outfit);
            }
            var bare = 0;
            for (var y = 222; y < doll.Height; y++)
            for (var x = 0; x < doll.Width; x++)
            {
                var pixel = doll.GetPixel(x, y);
                if (pixel.Red > 150 && pixel.Blue > 150 && pixel.Green < pixel.Red - 60 && !arms.Contains(x + 0.5f, y + 0.5f))
                    bare++;
            }
            Assert.True(bare < 12, $"{gender} in {string.Join(", ", outfit)} shows {bare} pixels of skin between the clothes");
        }
    }
}
