/*
 * Turns an achievement's category into a colour word, formats that with a size word into a
 * resource path, and loads the frame texture found there.
 */
using System.Globalization;

namespace jux.avatar;

/// <summary>The frame that an achievement's picture sits in, coloured by its category.</summary>
public static class AchievementUtil
{
    /// <summary>
    /// Filled with the size word as {0} and the colour word as {1}.
    /// </summary>
    public const string FramePathFormat = ArtNames.AchievementFramePattern;
    public const string Small = ArtNames.AchievementFrameSmall;
    public const string Large = ArtNames.AchievementFrameLarge;

    public static Texture? FrameTexture(AchievementDefinition? achievement) => FrameTexture(achievement, small: false);

    public static Texture? FrameTexture(AchievementDefinition? achievement, bool small) =>
        Resources.Load<Texture>(
            string.Format(CultureInfo.InvariantCulture, FramePathFormat, small ? Small : Large, FrameColour(achievement))
        );

    /// <summary>
    /// A null achievement reaches the default arm, as do NONE, Tournament and Avatar, so each gives
    /// "blue".
    /// </summary>
    public static string FrameColour(AchievementDefinition? achievement) =>
        achievement?.Category switch
        {
            AchievementDefinition.Categories.TrainerChallenge => "yellow",
            AchievementDefinition.Categories.General => "purple",
            AchievementDefinition.Categories.Versus => "green",
            _ => "blue",
        };
}
