using System.Globalization;
using Quib.Content.Art.Avatars;
using Quib.Content.Art.Kit;

namespace Quib.Content.Building.Steps;

/// <summary>
/// The achievements' pictures in their bundle, the built-in picture for one that has none, and the built-in frames that they sit in:
/// a large and a small one in the colour of each category.
/// </summary>
public sealed class AchievementsStep : IContentStep
{
    /// <summary>The side of a picture, that of the large frame, which it fills.</summary>
    public const int PictureSize = 256;

    private const int SmallFrameSize = 96;

    public IEnumerable<Asset> Plan(Sources sources) =>
        AchievementArt
            .Names.Select(name =>
                Asset.Bundled(
                    $"{BundleNames.Achievements}/{name}.png",
                    () => Picture.Png(PictureSize, PictureSize, canvas => AchievementArt.Picture(canvas, PictureSize, name)),
                    name
                )
            )
            .Append(
                Asset.BuiltIn(
                    $"{ArtNames.AchievementFallback}.png",
                    () => Picture.Png(PictureSize, PictureSize, canvas => AchievementArt.Fallback(canvas, PictureSize))
                )
            )
            .Concat(
                from colour in ArtNames.AchievementFrameColours
                from size in new[]
                {
                    (Name: ArtNames.AchievementFrameLarge, Side: PictureSize),
                    (Name: ArtNames.AchievementFrameSmall, Side: SmallFrameSize),
                }
                select Asset.BuiltIn(
                    $"{string.Format(CultureInfo.InvariantCulture, ArtNames.AchievementFramePattern, size.Name, colour)}.png",
                    () =>
                        Picture.Png(
                            size.Side,
                            size.Side,
                            canvas => AchievementArt.Frame(canvas, size.Side, AchievementArt.FrameHues[colour])
                        )
                )
            );
}
