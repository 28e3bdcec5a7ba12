namespace Quib.Journeys.Versus;

/// <summary>What the journeys of versus games share, wherever the game is reached from.</summary>
public static class VersusSteps
{
    /// <summary>The options of the versus games' journeys, whose screenshots share one folder.</summary>
    public static readonly JourneyOptions VersusScreens = new() { ScreenFolder = "versus" };
}
