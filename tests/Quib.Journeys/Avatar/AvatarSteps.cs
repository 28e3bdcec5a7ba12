namespace Quib.Journeys.Avatar;

/// <summary>What the journeys of the avatar builder and the profile share.</summary>
public static class AvatarSteps
{
    /// <summary>The options of the avatar's and the profile's journeys, whose screenshots share one folder.</summary>
    public static readonly JourneyOptions AvatarScreens = new() { ScreenFolder = "avatar" };
}
